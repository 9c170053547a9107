namespace Ostrevel.Game;

// Match resolution: one match a frame, the heaviest first. It needs no gate, since only resting pieces match.
public sealed partial class GameMain
{
    /// <summary>What making a special piece scores, which goal it serves, and how it is made and counted.</summary>
    private sealed record Making(ScoreType Score, CollectBlockType Goal, Action<Slot, int> Create, Action<AppEventTempBox> Count);

    private const int ComboSounds = 10;

    private static readonly Dictionary<Powerup, Making> Makings = new()
    {
        [Powerup.ColorHBomb] = new(ScoreType.MakeItem4x1, CollectBlockType.MakeHBomb,
            (cell, colour) => Board.GetNewColorHBomb(cell.x, cell.y, cell.Node.Position, colour, true), record => record.howManyMakeBlock4x1++),
        [Powerup.ColorVBomb] = new(ScoreType.MakeItem4x1, CollectBlockType.MakeVBomb,
            (cell, colour) => Board.GetNewColorVBomb(cell.x, cell.y, cell.Node.Position, colour, true), record => record.howManyMakeBlock4x1++),
        [Powerup.SimpleBomb] = new(ScoreType.MakeItem3x3, CollectBlockType.MakeSimpleBomb,
            (cell, colour) => Board.GetNewBomb(cell.x, cell.y, cell.Node.Position, colour, true), record => record.howManyMakeBlock3x3++),
        [Powerup.RainbowBomb] = new(ScoreType.MakeItem5x1, CollectBlockType.MakeRainbowChip,
            (cell, _) => Board.GetNewRainbowBomb(cell.x, cell.y, cell.Node.Position, true), record => record.howManyMakeBlock5x1++),
    };

    public int lastMovementId;

    // Kept from one match to the next, so that resolving a cascade allocates nothing for its cells.
    private readonly List<BoardPosition> matchedPositions = [];
    private readonly List<Slot> matchedCells = [];

    /// <summary>A fresh number for two swapped pieces, by which a match knows which piece the player moved.</summary>
    public int GetMovementID() => ++lastMovementId;

    /// <summary>Every match, once for each of its cells: columns from the left, each from the bottom.</summary>
    public IReadOnlyList<Solution> FindSolutions()
    {
        var board = Board;
        List<Solution>? found = null;
        foreach (var (x, y) in MapBoardData.Positions)
        {
            if (board.GetSlot(x, y)?.slotForChip.MatchAnaliz(board) is { } solution)
                (found ??= []).Add(solution);
        }

        return found ?? (IReadOnlyList<Solution>)[];
    }

    private Routine FindingSolutionsRoutine()
    {
        var nextFrame = Wait.NextFrame(SecondsUntilMatch);
        while (true)
        {
            if (isPlaying && HasBoard && HeaviestSolution() is { } match)
                MatchSolution(match);
            yield return nextFrame;
        }
    }

    // Only resting pieces match, and they rest where the game's code put them.
    private double SecondsUntilMatch() => isPlaying && HasBoard && HasAnySolution() ? 0 : double.PositiveInfinity;

    /// <summary>
    /// The match of <see cref="FindSolutions"/> with the highest potential, the first of equal ones. Only that one
    /// becomes a solution: the others are measured and dropped.
    /// </summary>
    public Solution? HeaviestSolution()
    {
        var board = Board;
        (SlotForChip Cell, SlotForChip.Arms Arms)? heaviest = null;
        foreach (var (x, y) in MapBoardData.Positions)
        {
            if (board.GetSlot(x, y)?.slotForChip is { } cell && cell.Measure(board) is { } arms
                && (heaviest is null || arms.Potential > heaviest.Value.Arms.Potential))
                heaviest = (cell, arms);
        }

        return heaviest is var (found, measured) ? found.SolutionOf(measured) : null;
    }

    private static bool HasAnySolution()
    {
        var board = Board;
        foreach (var (x, y) in MapBoardData.Positions)
        {
            if (board.GetSlot(x, y)?.slotForChip.Matches(board) == true)
                return true;
        }

        return false;
    }

    private void MatchSolution(Solution match)
    {
        EventCounter();
        var cells = CellsOf(match);
        if (!cells[^1].canBeCrush)
            return;

        var focus = PlayersPiece(cells);
        var paintsJelly = Level.target == GoalTarget.Jelly && cells.Exists(cell => cell.IsPaintedJelly);

        if (Makings.TryGetValue(match.Makes, out var making))
        {
            IncCombo();
            MakeSpecialPiece(making, match, focus, paintsJelly);
            foreach (var cell in cells)
            {
                if (cell != focus)
                    MergeInto(focus, cell, match.color, paintsJelly);
            }
        }
        else
        {
            foreach (var cell in cells)
                CrushMatched(cell, match.color, paintsJelly);
            IncCombo();
            Board.SetScore(focus.x, focus.y, ScoreType.Match3, match.color, 0);
        }
    }

    /// <summary>The cells of the match in the order of <see cref="Solution.Positions"/>, in a list kept for the next match.</summary>
    private List<Slot> CellsOf(Solution match)
    {
        matchedPositions.Clear();
        match.AddPositionsTo(matchedPositions);
        matchedCells.Clear();
        foreach (var at in matchedPositions)
            matchedCells.Add(Board.GetSlot(at.x, at.y)!);
        return matchedCells;
    }

    /// <summary>Where the player's piece landed, if this is the player's match: the latest moved piece, the first of equals.</summary>
    private static Slot PlayersPiece(List<Slot> cells)
    {
        var focus = cells[0];
        foreach (var cell in cells)
        {
            if (cell.GetChip()!.movementID > focus.GetChip()!.movementID)
                focus = cell;
        }

        return focus;
    }

    private void IncCombo() => SoundSFX.Play(SFXIndex.Combo_1 + Math.Min(ComboCount++, ComboSounds - 1));

    private void MakeSpecialPiece(Making making, Solution match, Slot cell, bool paintsJelly)
    {
        if (cell.GetChip()!.movementID == lastMovementId && lastMovementId > 0 && currentTurn == VSTurn.Player)
            making.Count(Record);

        Board.SlotCrush(cell.x, cell.y, true, making.Score, true, match.count - 1, match.color, Side.Null, paintsJelly, -1);
        cell.GetChip()?.HideChip(true);
        making.Create(cell, match.color);
        DecreaseCollectMakeSpecialBlock(making.Goal, cell.Node.Position, match.color);
        SoundSFX.PlayCap(SFXIndex.Fusion);
    }

    /// <summary>A plain piece slides into the new one, unless its cell's obstacle took the hit; any other piece goes off.</summary>
    private static void MergeInto(Slot focus, Slot cell, int colour, bool paintsJelly)
    {
        if (cell.GetChip() is not { } piece)
            return;

        var isPlain = piece is SimpleChip;
        if (!CrushMatched(cell, colour, paintsJelly, withPiece: !isPlain) && isPlain)
            piece.CombineBomb(focus.x, focus.y);
    }

    /// <summary>True when an obstacle on the cell took the hit.</summary>
    private static bool CrushMatched(Slot cell, int colour, bool paintsJelly, bool withPiece = true) =>
        Board.SlotCrush(cell.x, cell.y, true, ScoreType.None, withPiece, 0, colour, Side.Null, paintsJelly, -1);
}
