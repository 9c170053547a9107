using System.Collections.Frozen;

namespace Ostrevel.Game;

// The codes of pieces ("N2H") and obstacles ("O8.H2.C1") in the level text.
public sealed partial class MapData
{
    /// <summary>The most hits that any block, button or knot takes.</summary>
    public const int MaxHits = 3;

    private static readonly FrozenDictionary<ChipType, string> KindLetters = new Dictionary<ChipType, string>
    {
        [ChipType.SimpleChip] = "",
        [ChipType.SimpleBomb] = "B",
        [ChipType.HBomb] = "H",
        [ChipType.VBomb] = "V",
        [ChipType.RainbowBomb] = "W",
        [ChipType.BringDown] = "D",
        [ChipType.CandyChip] = "L",
        [ChipType.ChamelonChip] = "R",
        [ChipType.OreoCracker] = "O",
    }.ToFrozenDictionary();

    private static readonly FrozenDictionary<IBlockType, string> BlockCodes = new[]
    {
        Family(IBlockType.ChocolateJail, 1, _ => "O1"),
        Family(IBlockType.Crunky_HP1, MaxHits, hits => $"O2.{hits}"),
        Family(IBlockType.CandyFactory_1, MaxBlockColor, colour => $"O3.{colour}"),
        Family(IBlockType.Crow, 1, _ => "O4"),
        Family(IBlockType.RescueFriend, 1, _ => "O5"),
        Family(IBlockType.PastryBag, 1, _ => "O6"),
        Family(IBlockType.MagicalCrow, 1, _ => "O7"),
        Family(IBlockType.Digging_HP1, MaxHits, hits => $"O8.H{hits}"),
        Family(IBlockType.Digging_HP1_Collect, MaxHits, hits => $"O8.H{hits}.C1"),
        Family(IBlockType.Digging_HP1_Bomb1, MaxHits, hits => $"O8.H{hits}.B1"),
        Family(IBlockType.Digging_HP1_Bomb2, MaxHits, hits => $"O8.H{hits}.B2"),
        Family(IBlockType.Digging_HP1_Bomb3, MaxHits, hits => $"O8.H{hits}.B3"),
        Family(IBlockType.Digging_HP1_Treasure_G1, MaxHits, hits => $"O8.G{hits}.T1"),
        Family(IBlockType.Digging_HP1_Treasure_G2, MaxHits, hits => $"O8.S{hits}.T1"),
        Family(IBlockType.Digging_HP1_Treasure_G3, MaxHits, hits => $"O8.B{hits}.T1"),
        Family(IBlockType.GreenSlime, 1, _ => "O9"),
        Family(IBlockType.MilkCarton, 1, _ => "O10"),
        Family(IBlockType.SpriteDrink_1_HP1, MaxBlockColor * MaxHits, n => $"O11.{(n - 1) / MaxHits + 1}.H{(n - 1) % MaxHits + 1}"),
        Family(IBlockType.Pocket, 1, _ => "O12"),
        Family(IBlockType.NumberChocolate, MaxBlockColor + 1, n => $"O13.{n - 1}"),
    }.SelectMany(family => family).ToFrozenDictionary();

    private static readonly FrozenDictionary<string, IBlockType> BlocksByCode = BlockCodes.ToFrozenDictionary(row => row.Value, row => row.Key);

    public static string GetChipJsonFormat(ChipType type, int id) => type switch
    {
        ChipType.None => "0",
        ChipType.Empty => "E",
        _ => $"N{(IsColourless(type) ? 0 : id)}{KindLetters.GetValueOrDefault(type)}",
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
    public static string GetBlockJsonFormat(IBlockType type) => BlockCodes.GetValueOrDefault(type, "");

    public static IBlockType GetBlockTypeFromString(string code) => BlocksByCode.GetValueOrDefault(code.Split('.') switch
    {
        ["O8", [var grade, .. var hits], var kind] when kind.Begins("T1") => $"O8.{(grade is 'G' or 'S' ? grade : 'B')}{hits}.T1",
        ["O8", [_, .. var hits], var kind and ("C1" or "B1" or "B2" or "B3")] => $"O8.H{hits}.{kind}",
        ["O8", [_, .. var hits], ..] => $"O8.H{hits}",
        ["O11", var colour, [_, .. var hits], ..] => $"O11.{colour}.H{hits}",
        [var family and ("O2" or "O3" or "O13"), var number, ..] => $"{family}.{number}",
        var parts => parts[0],
    });

    internal static ChipType GetChipTypeFromLetter(string letter) => KindLetters.FirstOrDefault(row => row.Value == letter).Key;

    /// <summary>Consecutive obstacle kinds, with the code of the n-th, counted from 1.</summary>
    private static IEnumerable<KeyValuePair<IBlockType, string>> Family(IBlockType first, int count, Func<int, string> code) =>
        Enumerable.Range(0, count).Select(i => KeyValuePair.Create(first + i, code(i + 1)));
}
