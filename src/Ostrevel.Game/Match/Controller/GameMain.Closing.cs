namespace Ostrevel.Game;

// The closing step of a turn: full jam jars spew, the road flows, and the digging board scrolls.
public sealed partial class GameMain
{
    private const float SpewSettleTime = 0.2f;

    /// <summary>The board scrolls while its dig blocks lie no deeper than this from the edge where lines enter.</summary>
    private const int ScrollDepth = 2;
    private const float FastScrollShare = 0.3f;

    /// <summary>The window in which full candy factories may spew.</summary>
    public bool canBombCandyFactory;

    public float movingSlotTime = BoardManager.MOVING_SLOT_TIME;
    public Ease movingSlotEase = Ease.Linear;

    /// <summary>Whether the digging board should scroll now. It also sets the pace: fast through empty ground.</summary>
    public bool CheckDiggingCondition()
    {
        var depth = Board.SearchHighestDigBlock();
        (movingSlotEase, movingSlotTime) = depth < ScrollDepth
            ? (Ease.Linear, BoardManager.MOVING_SLOT_TIME * FastScrollShare)
            : (Ease.OutBounce, BoardManager.MOVING_SLOT_TIME);
        return depth <= ScrollDepth && !Board.DigCheckLineDataIndexEnd();
    }

    private static bool IsAnyFactoryFull() => Board.listCandyFactory.Exists(factory => factory.Exists() && !factory.completeBombCandyFactory);

    /// <summary>Each of the three can set off a cascade that gives the others more to do.</summary>
    private Routine FinishTurn()
    {
        while (true)
        {
            yield return UntilAtRest();
            if (isGameResult)
                yield break;

            if (IsAnyFactoryFull())
                yield return LetFactoriesSpew();
            else if (Level.target == GoalTarget.Quorvale && DryRoadCells() is [_, ..] dry)
                yield return FloodRoad(dry);
            else if (Level.target == GoalTarget.Digging && CheckDiggingCondition())
                yield return WithBoardHeld(Board.ProcessDigMoveNextLine());
            else
                yield break;
        }
    }

    private Routine LetFactoriesSpew()
    {
        // Swaps are refused while the factories may spew, so that window closes however the wait ends.
        canBombCandyFactory = true;
        try
        {
            yield return Wait.Until(() => isGameResult || (CanIWait() && !IsAnyFactoryFull()));
        }
        finally
        {
            canBombCandyFactory = false;
        }

        yield return Utils.WaitFor(CanISpewCandyFactory, SpewSettleTime);
    }
}
