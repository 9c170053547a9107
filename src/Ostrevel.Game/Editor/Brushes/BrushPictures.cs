namespace Ostrevel.Game.Editor;

/// <summary>The picture for each key of the palettes, the cells and the goals.</summary>
public static class BrushPictures
{
    /// <summary>In the order of the digging families of <see cref="IBlockType"/>.</summary>
    private static readonly ImmutableArray<string> DigKinds = ["plain", "candy", "blast", "moves", "column"];

    /// <summary>Null for a key without a picture. Keys may come from the server, so they are only ever looked up.</summary>
    public static Sprite? Find(string key) =>
        Resources.FindSprite($"Editor/Brush/{key}")
        ?? Resources.FindSprite(OfFitting(key) ?? OfPiece(key) ?? OfBlock(key) ?? $"UI/CollectIcon/{key}");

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

    private static string? OfPiece(string key)
    {
        var colour = PieceColor.All.ElementAtOrDefault(MapData.GetChipColorFromString(key) - 1)?.Name;
        return MapData.GetChipTypeFromString(key) switch
        {
            ChipType.SimpleChip => $"Pieces/Plain/{colour}",
            ChipType.HBomb => $"Pieces/RowBomb/{colour}",
            ChipType.VBomb => $"Pieces/ColumnBomb/{colour}",
            ChipType.SimpleBomb => $"Pieces/AreaBomb/{colour}",
            _ => null,
        };
    }

    /// <summary>Only for an obstacle's exact code: a goal's code such as "O8.1" means something else.</summary>
    private static string? OfBlock(string key) => MapData.GetBlockTypeFromString(key) switch
    {
        var block when MapData.GetBlockJsonFormat(block) != key => null,
        IBlockType.ChocolateJail => "Obstacles/Chocolate/jail",
        IBlockType.GreenSlime => "Obstacles/Slime/parent",
        IBlockType.MilkCarton => "Obstacles/Goal/milk-carton",
        IBlockType.Pocket => "Obstacles/Goal/pocket",
        IBlockType.NumberChocolate => "Pieces/Number/locked-1",
        > IBlockType.NumberChocolate and var block => $"Pieces/Number/{PieceColor.All[block - IBlockType.NumberChocolate_1].Name}-1",
        >= IBlockType.SpriteDrink_1_HP1 and var block => WithHits(block - IBlockType.SpriteDrink_1_HP1, kind => $"Obstacles/Drink/{PieceColor.All[kind].Name}"),
        >= IBlockType.Digging_HP1_Treasure_G1 and var block => WithHits(block - IBlockType.Digging_HP1_Treasure_G1, kind => $"Obstacles/Dig/treasure{kind + 1}"),
        >= IBlockType.Digging_HP1 and var block => WithHits(block - IBlockType.Digging_HP1, kind => $"Obstacles/Dig/{DigKinds[kind]}"),
        >= IBlockType.Crunky_HP1 and <= IBlockType.Crunky_HP3 and var block => $"Obstacles/Crunky/{block - IBlockType.Crunky_HP1 + 1}",
        >= IBlockType.CandyFactory_1 and <= IBlockType.CandyFactory_6 and var block => $"Obstacles/Jam/{PieceColor.All[block - IBlockType.CandyFactory_1].Name}-0",
        _ => null,
    };

    /// <summary>For families in which the hit count, 1 to 3, runs fastest.</summary>
    private static string WithHits(int place, Func<int, string> family) => $"{family(place / MapData.MaxHits)}-{place % MapData.MaxHits + 1}";
}
