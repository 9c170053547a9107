namespace Ostrevel.Game;

// The shuffles. Only plain pieces that no obstacle holds change their cells.
public sealed partial class GameMain
{
    private const int MaxShufflePasses = 1001;
    private const float ShuffleDelay = 0.2f;
    private const float GatherTime = 1 / 3f, SwirlTime = 1, SwirlSpreadTime = 0.5f;

    /// <summary>The <see cref="eventCount"/> at which the board was last tested for moves.</summary>
    public int shuffleOrder;

    public int shuffleOccurredCount;

    private bool MayShuffle => isPlaying && !isGameResult && CanIShuffle();

    /// <summary>The player's shuffle. <paramref name="onRearranged"/> is called at its end, unless the board stayed as it was.</summary>
    public Routine ShuffleBooster(Action onRearranged)
    {
        if (!MayShuffle)
            yield break;
        yield return Wait.Seconds(ShuffleDelay);
        if (!MayShuffle || !TryRearrange())
            yield break;

        yield return WithBoardHeld(Swirl());
        bestMove = null;
        onRearranged();
    }

    /// <summary>Tests the board for moves, and shuffles it if it has none. While the gate refuses, the test stays due.</summary>
    private Routine Shuffle(bool force)
    {
        if (!MayShuffle)
            yield break;
        yield return Wait.Seconds(ShuffleDelay);
        if (!MayShuffle || !IsBoardAtRest())
            yield break;

        shuffleOrder = eventCount;
        if (force || !HasMove())
            yield return WithBoardHeld(GatherAndDeal());
    }

    private Routine GatherAndDeal()
    {
        yield return ShowTextEffect(SpawnStringEffectType.TextEffectShuffle);
        yield return MovePlainPieces(GatherTime, (start, _, t) => Vector2.Lerp(start, BoardCentre, t));
        var isPlayable = TryRearrange();
        yield return MovePlainPieces(GatherTime, Vector2.Lerp);

        bestMove = null;
        if (isPlayable)
            shuffleOccurredCount++;
        else
            ResultGameLose(GameFailResultReason.ShuffleLimit);
    }

    private static Routine Swirl()
    {
        yield return MovePlainPieces(SwirlTime, (start, _, t) =>
        {
            var middle = (start + BoardCentre) / 2;
            return middle + Vector2.Transform(start - middle, Matrix3x2.CreateRotation(MathF.PI * t));
        });
        yield return MovePlainPieces(SwirlSpreadTime, Vector2.Lerp);
    }

    private static Vector2 BoardCentre => Board.slotGroup!.Position;

    private static List<Slot> LoosePlainCells() => [.. Board.Cells.Where(HoldsLoosePlainPiece)];

    private static bool HoldsLoosePlainPiece(Slot cell) => cell.block is null && cell.GetChip() is SimpleChip;

    /// <summary>Moves each along a path of where it starts, where its cell is, and the progress.</summary>
    private static Routine MovePlainPieces(float seconds, Func<Vector2, Vector2, float, Vector2> path)
    {
        var pieces = LoosePlainCells().ConvertAll(cell => (cell.GetChip()!.Node, Start: cell.GetChip()!.Node.Position, Home: cell.Node.Position));
        for (var t = 0f; t < 1;)
        {
            t = Math.Min(1, t + Time.UnscaledDelta / seconds);
            foreach (var (piece, start, home) in pieces)
                piece.Position = path(start, home, t);
            yield return Wait.Frame;
        }
    }

    /// <summary>Deals the pieces anew until the board has a move and no ready match; failing that, puts them back.</summary>
    private bool TryRearrange()
    {
        var cells = Board.Cells.ToList();
        var before = LoosePlainCells().ConvertAll(cell => (Cell: cell, Piece: cell.GetChip()));
        for (var pass = 0; pass < MaxShufflePasses; pass++)
        {
            EventCounter();
            for (var i = 0; i < cells.Count; i++)
            {
                var other = cells[Rng.Rules.Range(0, i - 1)];
                if (HoldsLoosePlainPiece(cells[i]) && HoldsLoosePlainPiece(other))
                    AnimationAssistant.main.SwapTwoItemNow(cells[i].GetChip(), other.GetChip());
            }

            if (FindSolutions().Count == 0 && HasMove())
                return true;
        }

        foreach (var (cell, piece) in before)
            AnimationAssistant.main.SwapTwoItemNow(cell.GetChip(), piece);
        return false;
    }
}
