namespace Ostrevel.Game;

// What the kinds of piece and obstacle mean to each other.
public sealed partial class MapData
{
    private static readonly (ChipType Chip, Powerup Powerup)[] PlaceablePieces =
    [
        (ChipType.SimpleChip, Powerup.None),
        (ChipType.BringDown, Powerup.BringDownObject),
        (ChipType.SimpleBomb, Powerup.SimpleBomb),
        (ChipType.RainbowBomb, Powerup.RainbowBomb),
        (ChipType.HBomb, Powerup.ColorHBomb),
        (ChipType.VBomb, Powerup.ColorVBomb),
        (ChipType.CandyChip, Powerup.CandyChip),
        (ChipType.ChamelonChip, Powerup.Chameleon),
        (ChipType.OreoCracker, Powerup.OreoCracker),
    ];

    public static ChipType GetChipTypeFromPower(Powerup powerup) => Array.Find(PlaceablePieces, row => row.Powerup == powerup).Chip;

    public static Powerup ChipTypeToPowerup(ChipType type) => Array.Find(PlaceablePieces, row => row.Chip == type).Powerup;

    /// <summary>Kinds whose colour the designer cannot choose.</summary>
    public static bool IsColourless(ChipType type) =>
        type is ChipType.RainbowBomb or ChipType.BringDown or ChipType.CandyChip or ChipType.ChamelonChip or ChipType.OreoCracker;

    public static bool IsNumberChocolate(IBlockType b) => b is >= IBlockType.NumberChocolate and <= IBlockType.NumberChocolate_6;

    /// <summary>The two obstacles that hold a piece.</summary>
    public static bool IsBlockTypeIncludingChip(IBlockType b) => b is IBlockType.ChocolateJail or IBlockType.GreenSlimeChild;

    /// <summary>A cell with this obstacle, or with none, has room for a piece.</summary>
    public static bool LeavesRoomForChip(IBlockType b) => b == IBlockType.None || IsBlockTypeIncludingChip(b);

    public static int GetBlockLayerNo(IBlockType b) => IsBlockTypeIncludingChip(b) ? 2 : 1;
}
