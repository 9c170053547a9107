namespace Ostrevel.Game;

/// <summary>The holder of a cell's piece. Every move between cells goes through it, which keeps the chip grid true.</summary>
public sealed partial class SlotForChip(Slot slot) : Component
{
    public readonly Slot slot = slot;
    public Chip? chip;

    public Slot? this[Side side] => slot.nearSlot[side];

    public Chip? GetChip() => chip;

    /// <summary>Takes a piece from its old cell. The piece stays where it is, and gets here by falling or by the caller's animation.</summary>
    public void SetChip(Chip? c)
    {
        if (c == null)
            return;

        var chips = BoardManager.main.boardData.chips;
        if (chip?.parentSlot == this)
            chip.parentSlot = null;

        // A pooled piece may still name the cell of its last life, which holds another piece by now.
        if (c.parentSlot is { } old && old.chip == c)
        {
            old.chip = null;
            if (old.Exists())
                chips[old.slot.x, old.slot.y] = MapBoardData.NoChip;
        }

        (chip, c.parentSlot) = (c, this);
        c.Node.SetParent(Node);
        chips[slot.x, slot.y] = c.chipType == ChipType.BringDown ? (int)ChipType.BringDown : c.id;
    }
}
