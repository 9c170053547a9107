namespace Ostrevel.Game;

/// <summary>A booster that borrows its cell for a piece of its own, which goes off there.</summary>
public abstract class BlastBooster : TargetedBooster
{
    /// <summary>Clears the cell, lets <paramref name="blast"/> have it, and puts back a piece that was to survive.</summary>
    protected static Routine InBorrowed(Slot slot, Routine blast)
    {
        var survivor = Clear(slot);
        yield return blast;
        if (survivor is { destroing: false })
            slot.SetChip(survivor);
    }

    protected static T Place<T>(Node piece, Slot slot)
        where T : Chip
    {
        var chip = piece.Require<T>();
        slot.SetChip(chip);
        piece.Position = slot.Node.Position;
        return chip;
    }

    /// <summary>Gives the piece that survives: one under a block, or one that nothing can destroy.</summary>
    private static Chip? Clear(Slot slot)
    {
        if (slot.block is not null)
        {
            Board.BlockCrush(slot.x, slot.y, radius: false);
            return slot.GetChip();
        }

        var chip = slot.GetChip();
        if (chip is null or { destroyable: false })
            return chip;
        chip.DestroyChip(-1, Side.Null, ignoreBlockCrush: false);
        return null;
    }
}
