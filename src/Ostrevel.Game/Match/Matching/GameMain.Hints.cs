namespace Ostrevel.Game;

// The hint for an idle player: once for each change of the board.
public sealed partial class GameMain
{
    private const float HintSettleTime = 0.5f, HintIdleTime = 7;

    // Two rainbows weigh little by their product, but clear the whole board.
    private const int RainbowPairProduct = 25, RainbowPairWeight = 100;
    private const int PlainMatchWeight = 3;

    /// <summary>The hinted move; it stays the same until the board changes.</summary>
    public Move? bestMove;

    private SettleWait? hintSettle;

    /// <summary>Game seconds that the board has been idle since it settled, towards the hint.</summary>
    private float idleForHint;

    public void SetBestMovesNull() => bestMove = null;

    public void ShowHint()
    {
        if (!isPlaying || !HasBoard || IsMovingNextMap)
            return;

        var moves = FindMoves();
        if (moves.Count == 0)
        {
            if (IsExistCandyChipOrRainbowChip())
                Board.Cells.Select(cell => cell.GetChip()).OfType<CandyChip>().FirstOrDefault()?.LookAtMe(eventCount);
            return;
        }

        bestMove = (Board.enabledTutorialOutlineEffect ? moves.FindLast(IsTutorialMove) : null) ?? bestMove ?? ChooseHint(moves);
        foreach (var (x, y) in HintedPositions(bestMove))
            Board.GetSlot(x, y)?.GetChip()?.LookAtMe(eventCount);
    }

    private Routine ShowingHintRoutine()
    {
        var hintOrder = 0;
        hintSettle ??= new(CanIWait, HintSettleTime);
        // Made as the level starts, not when the board first comes to rest, so that a resting board makes nothing.
        var idleFrame = Wait.NextFrame(SecondsUntilIdleEnough);
        while (true)
        {
            yield return hintSettle.Begin();
            for (idleForHint = 0; idleForHint < HintIdleTime && CanIWait(); idleForHint += Time.Delta)
                yield return idleFrame;

            if (idleForHint >= HintIdleTime && hintOrder < eventCount)
            {
                hintOrder = eventCount;
                ShowHint();
            }
        }
    }

    // A board that stops being idle ends the count in the next frame, as a still one does when the idle time is up.
    private double SecondsUntilIdleEnough() => CanIWait() ? Time.RealSeconds(HintIdleTime - idleForHint) : 0;

    private static bool IsTutorialMove(Move move) =>
        move.solution is not null && Board.boardData.AreTutorialCells(new(move.fromX, move.fromY), new(move.toX, move.toY));

    // The pick among equals is decoration: how long the player hesitates must not change the pieces to come.
    private static Move ChooseHint(List<Move> moves) =>
        moves.FindLast(move => move.solution?.Makes == Powerup.RainbowBomb)
        ?? moves.FindLast(move => move.solution is { Makes: not Powerup.None })
        ?? moves.Where(move => HintWeight(move) > PlainMatchWeight).MaxBy(HintWeight)
        ?? Rng.Decor.Pick(moves);

    private static int HintWeight(Move move)
    {
        if (move.solution is { } match)
            return match.potential;

        var product = Board.GetSlot(move.fromX, move.fromY)!.GetChip()!.GetPotential() * Board.GetSlot(move.toX, move.toY)!.GetChip()!.GetPotential();
        return product == RainbowPairProduct ? RainbowPairWeight : product;
    }

    /// <summary>The pieces that will form the match: the one that moves in, and not the one that moves out.</summary>
    private static IEnumerable<BoardPosition> HintedPositions(Move move)
    {
        BoardPosition[] swapped = [new(move.fromX, move.fromY), new(move.toX, move.toY)];
        return move.solution is { } match ? match.Positions().Union(swapped).Where(at => at != new BoardPosition(match.x, match.y)) : swapped;
    }
}
