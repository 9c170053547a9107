namespace Ostrevel.Game.Editor;

/// <summary>The picture for each key of the palettes, the cells and the goals.</summary>
public static class BrushPictures
{
    /// <summary>Null for a key without a picture. Keys may come from the server, so they are only ever looked up.</summary>
    public static Sprite? Find(string key) =>
        Resources.FindSprite($"Editor/Brush/{key}")
        ?? Resources.FindSprite(OfFitting(key) ?? OfPiece(key) ?? OfBlock(key) ?? $"UI/CollectIcon/{key}")
        ?? (OfPiecesGoal(key) is { } pieces ? Resources.FindSprite(pieces) : null);

    private static string? OfFitting(string key) => key switch
    {
        "B1" or "B2" => $"Board/Layer/rock-candy-{key[1]}",
        "J" => "Board/Layer/jelly",
        "MK" => "Board/Layer/milk",
        "BDS" => "Board/Marker/entry",
        "BDE" => "Board/Marker/exit",
        "Safe" => "Board/Marker/safe",
        "Rail" => "Board/Rail/plain",
        "ImgRail" => OfFitting("RI5"),
        "ImgTunnel" => OfFitting("TN1"),
        "ImgRibbon" => OfFitting("KNOT.1"),
        "ImgYarn" => OfFitting("CBTN.1"),
        ['R', 'I', .. var number] => $"Board/Rail/{number}",
        ['T', 'N', .. var number] => $"Board/Tunnel/{number}",
        ['R', 'B', 'N', .. var number] => RibbonShape.Find(ToolKit.Number(number) ?? 0)?.Sprite,
        ['R', 'B', var width, var height] => $"Obstacles/Figure/{(char)Math.Min(width, height)}x{(char)Math.Max(width, height)}",
        ['K', 'N', 'O', 'T', '.', var hits] => $"Obstacles/Ribbon/knot-{hits}",
        ['C', 'B', 'T', 'N', '.', var hits] => $"Obstacles/Yarn/button-{hits}",
        _ => null,
    };

    private static string? OfPiece(string key) =>
        PieceKinds.Of(MapData.GetChipTypeFromString(key))?.Pictures is { } pictures
            ? $"{pictures}/{PieceColor.All.ElementAtOrDefault(MapData.GetChipColorFromString(key) - 1)?.Name}"
            : null;

    /// <summary>A goal of a kind's pieces in any colour, "N0H", without an icon of its own shows the kind's first colour.</summary>
    private static string? OfPiecesGoal(string key) =>
        key is ['N', '0', .. var letter] && PieceKinds.OfLetter(letter)?.Pictures is { } pictures ? $"{pictures}/{PieceColor.All[0].Name}" : null;

    /// <summary>Only for an obstacle's exact code: a goal's code such as "O8.1" means something else.</summary>
    private static string? OfBlock(string key) => BlockKinds.WithCode(key)?.Picture;
}
