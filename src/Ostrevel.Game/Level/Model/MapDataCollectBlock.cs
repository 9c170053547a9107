using System.Collections.Frozen;

namespace Ostrevel.Game;

/// <summary>One collect goal: what to collect, and how many.</summary>
public sealed class MapDataCollectBlock
{
    private static readonly FrozenDictionary<string, CollectBlockType> TypeOfCode = new (CollectBlockType Type, string Codes)[]
    {
        (CollectBlockType.NormalRed, "N1"),
        (CollectBlockType.NormalOrange, "N2"),
        (CollectBlockType.NormalYellow, "N3"),
        (CollectBlockType.NormalGreen, "N4"),
        (CollectBlockType.NormalBlue, "N5"),
        (CollectBlockType.NormalPurple, "N6"),
        (CollectBlockType.RescueGingerMan, "RB"),
        (CollectBlockType.BringDown, "N0D"),
        (CollectBlockType.RockCandy, "B B1 B2"),
        (CollectBlockType.Crow, "O4"),
        (CollectBlockType.RescueFriend, "O5"),
        (CollectBlockType.Crunky, "O2 O2.1 O2.2 O2.3"),
        (CollectBlockType.ChocolateJail, "O1"),
        (CollectBlockType.Jelly, "J"),
        (CollectBlockType.Chameleon, "N0R"),
        (CollectBlockType.PastryBag, "O6"),
        (CollectBlockType.MagicalCrow, "O7"),
        (CollectBlockType.MakeSimpleBomb, "N0B"),
        (CollectBlockType.MakeHBomb, "N0H"),
        (CollectBlockType.MakeVBomb, "N0V"),
        (CollectBlockType.MakeCandyChip, "N0L"),
        (CollectBlockType.MakeRainbowChip, "N0W"),
        (CollectBlockType.DiggingCandy, "O8"),
        (CollectBlockType.DiggingTreasure_G3, "O8.3"),
        (CollectBlockType.DiggingTreasure_G2, "O8.2"),
        (CollectBlockType.DiggingTreasure_G1, "O8.1"),
        (CollectBlockType.OreoCracker, "N0O"),
        (CollectBlockType.CarbonatedDrink, "O11 O11.1 O11.2 O11.3 O11.4 O11.5 O11.6"),
        (CollectBlockType.PocketCandy, "N0P"),
        (CollectBlockType.NumberChocolate, "O13 O13.0 O13.1 O13.2 O13.3 O13.4 O13.5 O13.6"),
    }.SelectMany(row => row.Codes.Split(' '), (row, code) => KeyValuePair.Create(code, row.Type)).ToFrozenDictionary();

    /// <summary>The collect code; empty for no goal.</summary>
    public string blockType = "";
    public int count;

    public static CollectBlockType GetCollectBlockTypeFromString(string code) => TypeOfCode.GetValueOrDefault(code, CollectBlockType.Null);

    public CollectBlockType GetCollectBlockType() => GetCollectBlockTypeFromString(blockType);

    public string GetJsonFormat() => $"{blockType}:{count}";
}
