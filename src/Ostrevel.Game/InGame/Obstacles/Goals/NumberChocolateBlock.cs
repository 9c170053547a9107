/*
 * Holds a colour and an order number until that number is called, then puts a chocolate piece in
 * its own slot and leaves. The two-argument Initialize must run first, since it sets the picture,
 * the block type and the number to compare.
 */
namespace Ostrevel.Game;

/// <summary>A wrapped chocolate that nothing damages. It turns into a piece when its number comes up.</summary>
public sealed partial class NumberChocolateBlock : Obstacle
{
    private const int HighestPicture = 9;

    public int colorID { get; private set; }

    public int inOrder { get; private set; }

    public override bool EnableBoosterHammer => false;

    public void Initialize(int id, int inOrder)
    {
        Initialize();
        (colorID, this.inOrder) = (id, inOrder);
        // A block placed without a colour takes a coloured type here; id counts from 0.
        blockType = IBlockType.NumberChocolate_1 + id;
        // Only the picture is limited: order 12 shows locked-9 but still waits for 12.
        Body.Sprite = $"Pieces/Number/locked-{Math.Clamp(inOrder, 1, HighestPicture)}";
    }

    public override bool CanBeCrushedByNearSlot() => true;

    public void ActiveNumberChocolate(int inOrder)
    {
        // Other numbers are ignored, as is a second call once the block is leaving.
        if (inOrder != this.inOrder || destroying || IsDestroyed)
            return;

        var piece = SpawnStringBlock.GetSpawnBlockObject(SpawnStringBlockType.NumberChocolate).Named($"NumberChocolate_{slot.x}x{slot.y}").Require<NumberChocolateChip>();
        piece.Node.Position = slot.Node.Position;
        piece.Initialize(colorID, inOrder);
        slot.SetChip(piece);
        Leave(DebrisSeconds);
        Unwrap();
    }
}
