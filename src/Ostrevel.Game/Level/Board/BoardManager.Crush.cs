namespace Ostrevel.Game;

// The crush of one cell: its floor, its piece, its score and the obstacles on and beside it.
public sealed partial class BoardManager
{
    private readonly Stack<DelayedCrush> spareCrushes = new();

    /// <summary>Crushes a cell, and answers whether that hit an obstacle on it that was still whole.</summary>
    /// <param name="radius">Also hit the obstacles beside the cell.</param>
    /// <param name="crushDir">The direction of the line that struck the cell.</param>
    public bool SlotCrush(
        int x, int y, bool radius, ScoreType scoreType, bool includeCrushChip = true, int addScoreBlockCount = 0,
        int fromCrushId = -1, Side crushDir = Side.Null, bool doPaintJelly = false, int subId = -1)
    {
        foreach (var region in boardData.listMovingSlot)
            region.CheckTriggerCrushSlot(x, y);
        foreach (var region in boardData.listRotationSlot)
            region.CheckTriggerCrushSlot(x, y);

        var slot = GetSlot(x, y);
        if (slot is { canBeCrush: false })
            return false;

        if (slot is { block: null })
            CrushFloor(slot, doPaintJelly);

        if (includeCrushChip && slot?.GetChip() is { IsMuteki: false } chip)
        {
            SetScore(x, y, scoreType, chip.id, addScoreBlockCount);
            if (chip.Node.ActiveSelf)
                TurnAcross(chip, slot, crushDir).DestroyChip(fromCrushId, crushDir, false);
        }

        return BlockCrush(x, y, radius, fromCrushId, subId);
    }

    public void DelaySlotCrush(
        int x, int y, bool radius, ScoreType scoreType, bool includeCrushChip, int addScoreBlockCount,
        int fromCrushId, float delay, Side crushDir = Side.Null, bool doPaintJelly = false, int subId = -1)
    {
        var crush = spareCrushes.TryPop(out var spare) ? spare : new DelayedCrush(this);
        crush.Cell = new(x, y, radius, scoreType, includeCrushChip, addScoreBlockCount, fromCrushId, crushDir, doPaintJelly, subId);
        After(delay, crush.Run);
    }

    public void SetScore(int x, int y, ScoreType scoreType, int colorId, int addScoreBlockCount = 0)
    {
        var game = GameMain.main;
        if (IsBossTurn() || scoreType == ScoreType.None || GetSlot(x, y) is not { } slot)
            return;

        var score = ScoreManager.Instance.GetScoreUnit(scoreType) + Math.Max(0, addScoreBlockCount) * ScoreManager.baseBlockScore;
        if (!game.isBonusTime)
            score *= Math.Max(1, game.ComboCount);
        game.Score += score;
        ScoreEffect.SetScoreEffect(score, slot.Node.Position, colorId);
    }

    /// <summary>Hits a cell's obstacle; or, if it has none and <paramref name="radius"/> is set, those beside it.</summary>
    public bool BlockCrush(int x, int y, bool radius, int fromCrushId = -1, int subId = -1)
    {
        var slot = GetSlot(x, y);
        if (slot is { canBeCrush: false })
            return false;

        if (slot?.block is { } block)
        {
            var wasWhole = !block.destroying;
            block.BlockCrush(fromCrushId, subId);
            return wasWhole;
        }

        if (!radius)
            return false;

        foreach (var side in Utils.straightSides)
        {
            if (GetNearSlot(x, y, side) is { canBeCrush: true, block: { } near } && near.CanBeCrushedByNearSlot())
                near.BlockCrush(fromCrushId, subId);
        }

        return false;
    }

    private static bool IsBossTurn() => Goal == GoalTarget.RescueVS && GameMain.main.CurrentTurn == VSTurn.CPU;

    private static void CrushFloor(Slot slot, bool doPaintJelly)
    {
        if (Goal != GoalTarget.Jelly && !IsBossTurn())
            slot.RockCandyCrush();
        else if (doPaintJelly)
            slot.PaintJelly(decreaseCollect: true);
    }

    /// <summary>A line bomb that is struck along its own line fires across it.</summary>
    private Chip TurnAcross(Chip chip, Slot slot, Side crushDir) => (chip, crushDir) switch
    {
        // One that is already going off must not come back as a new bomb.
        ({ destroing: true } or { isCombineBomb: true }, _) => chip,
        ({ chipType: ChipType.HBomb }, Side.Right or Side.Left) => AddPowerup(slot.x, slot.y, Powerup.ColorVBomb)!,
        ({ chipType: ChipType.VBomb }, Side.Top or Side.Bottom) => AddPowerup(slot.x, slot.y, Powerup.ColorHBomb)!,
        _ => chip,
    };

    /// <summary>What a crush of a cell is given.</summary>
    private readonly record struct CellCrush(
        int X, int Y, bool Radius, ScoreType Score, bool IncludesChip, int AddedBlockScores, int FromCrushId, Side Direction, bool PaintsJelly, int SubId);

    /// <summary>
    /// A crush of a cell that waits for its delay, as a rainbow's throw lands: made once with the call that runs it,
    /// and taken again once it has run, where each delay made a closure of its own. One whose call never ran, as the
    /// board went first, is left to the collector.
    /// </summary>
    private sealed class DelayedCrush
    {
        public DelayedCrush(BoardManager board) => Run = () =>
        {
            // Given back first, as the crush may delay another.
            var cell = Cell;
            board.spareCrushes.Push(this);
            board.SlotCrush(cell.X, cell.Y, cell.Radius, cell.Score, cell.IncludesChip, cell.AddedBlockScores, cell.FromCrushId, cell.Direction, cell.PaintsJelly, cell.SubId);
        };

        public CellCrush Cell { get; set; }

        public Action Run { get; }
    }
}
