namespace Ostrevel.Game;

// The codes of pieces ("N2H") and obstacles ("O8.H2.C1") in the level text.
public sealed partial class MapData
{
    /// <summary>The most hits that any block, button or knot takes.</summary>
    public const int MaxHits = 3;

    public static string GetChipJsonFormat(ChipType type, int id) => type switch
    {
        ChipType.None => "0",
        ChipType.Empty => "E",
        _ => PieceKinds.Of(type)?.Code(id) ?? $"N{id}",
    };

    /// <summary>The kind of a complete chip code. A coloured kind with the colour 0 is none.</summary>
    public static ChipType GetChipTypeFromString(string code)
    {
        if (code is not ['N', var colour, .. var letter])
            return code == "E" ? ChipType.Empty : ChipType.None;

        var type = GetChipTypeFromLetter(letter);
        return (IsColourless(type) ? colour == '0' : colour is >= '1' and <= '6') ? type : ChipType.None;
    }

    public static int GetChipColorFromString(string code) => code.StartsWith('N') ? LevelText.Digit(code, 1) ?? 0 : 0;

    /// <summary>The code of an obstacle; empty for the kinds that have none.</summary>
    public static string GetBlockJsonFormat(IBlockType type) => BlockKinds.Member(type)?.Code ?? "";

    public static IBlockType GetBlockTypeFromString(string code) => BlockKinds.Read(code);

    internal static ChipType GetChipTypeFromLetter(string letter) => PieceKinds.OfLetter(letter)?.Type ?? ChipType.None;
}
