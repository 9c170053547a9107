namespace Ostrevel.Game;

/// <summary>Decides where a cell's resting piece goes next: down its fall, or else diagonally into a cell that nothing is about to fill.</summary>
public sealed class SlotGravity(Slot slot) : Component, ITellsWhenNeeded
{
    /// <summary>Some cell of the board is not fed straight from upstream, so pieces may slide. It is the same in all cells.</summary>
    public bool shadow;

    public static void Reshading()
    {
        if (BoardManager.main is not { slotGroup: not null } board)
            return;

        var shadow = ScanForShadow(board);
        foreach (var cell in board.slots)
            cell?.slotGravity.shadow = shadow;
    }

    public void Shading() => shadow = ScanForShadow(BoardManager.main);

    /// <summary>Hands the piece on if it can go anywhere, and answers whether it went straight down.</summary>
    public bool GravityReaction()
    {
        if (slot.GetChip() is not { canMove: true } chip)
            return false;

        if (slot.GetNearSlotDropDown() is { IsOpen: true } down)
        {
            if (!CanLeave(chip))
                return false;
            down.SetChip(chip);
            return true;
        }

        if (slot.DropLock)
            return false;

        var (left, right) = (SlideTarget(slot.GetNearSlotDropDownLeft()), SlideTarget(slot.GetNearSlotDropDownRight()));
        if ((left ?? right) is { } target && CanLeave(chip))
            (left != null && right != null && Rng.Rules.Value > 0.5f ? right : target).SetChip(chip);
        return false;
    }

    /// <summary>A cell is needed while its piece could go somewhere; where it goes is left to the hook, which draws the side.</summary>
    public double SecondsUntilNeeded() => slot.GetChip() is { canMove: true } chip && CanLeave(chip)
        && (slot.GetNearSlotDropDown() is { IsOpen: true } || (!slot.DropLock && (SlideTarget(slot.GetNearSlotDropDownLeft()) ?? SlideTarget(slot.GetNearSlotDropDownRight())) is not null))
        ? 0
        : double.PositiveInfinity;

    protected override void OnStart() => Shading();

    protected override void OnUpdate() => GravityReaction();

    private static bool ScanForShadow(BoardManager board)
    {
        for (var x = 0; x < board.width; x++)
        {
            for (var y = 0; y < board.height; y++)
            {
                var cell = board.GetSlot(x, y);
                if (cell is { block: null, teleportTarget: true })
                    break;
                if (cell is not { gravity: true, isPausingGravity: false } || cell.GetNearSlotDropUp() == null)
                    return true;
            }
        }

        return false;
    }

    /// <summary>A straight fall always wins: a cell that a piece upstream will reach is never filled from the side.</summary>
    private static Slot? SlideTarget(Slot? cell) => cell is { IsOpen: true } && cell.GetShadow() && !cell.GetChipShadow() ? cell : null;

    private bool CanLeave(Chip chip) => chip.Node.Position.IsAt(Node.Position) && BoardManager.main.LetsPiecesFall;
}
