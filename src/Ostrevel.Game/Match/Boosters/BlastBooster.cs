namespace Ostrevel.Game;

/// <summary>A booster that borrows its cell for a piece of its own, which goes off there.</summary>
public abstract class BlastBooster : TargetedBooster
{
    /// <summary>Clears the cell, lets <paramref name="blast"/> have it, and puts back a piece that was to survive.</summary>
    protected static Routine InBorrowed(Slot slot, Routine blast)
    {
        var survivor = Clear(slot);
        yield return blast;
        if (survivor is not null)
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
        var isCovered = slot.block is not null;
        if (isCovered)
            Board.BlockCrush(slot.x, slot.y, radius: false);
        var chip = slot.GetChip();
        if (!isCovered)
            chip?.DestroyChip();

        // A candy that is struck is not marked as dying: it just leaves its cell to the one that rolls.
        return chip is { destroing: false } && chip.Slot == slot ? chip : null;
    }
}
