namespace Ostrevel.Game;

// What the kinds of piece and obstacle mean to each other.
public sealed partial class MapData
{
    public static ChipType GetChipTypeFromPower(Powerup powerup) => PieceKinds.OfPowerup(powerup)?.Type ?? ChipType.None;

    public static Powerup ChipTypeToPowerup(ChipType type) => PieceKinds.Of(type)?.Powerup ?? Powerup.None;

    /// <summary>Kinds whose colour the designer cannot choose.</summary>
    public static bool IsColourless(ChipType type) => PieceKinds.Of(type)?.IsColourless ?? false;

    public static bool IsNumberChocolate(IBlockType b) => b is >= IBlockType.NumberChocolate and <= IBlockType.NumberChocolate_6;

    /// <summary>The two obstacles that hold a piece.</summary>
    public static bool IsBlockTypeIncludingChip(IBlockType b) => b is IBlockType.ChocolateJail or IBlockType.GreenSlimeChild;

    /// <summary>A cell with this obstacle, or with none, has room for a piece.</summary>
    public static bool LeavesRoomForChip(IBlockType b) => b == IBlockType.None || IsBlockTypeIncludingChip(b);

    public static int GetBlockLayerNo(IBlockType b) => IsBlockTypeIncludingChip(b) ? 2 : 1;
}
