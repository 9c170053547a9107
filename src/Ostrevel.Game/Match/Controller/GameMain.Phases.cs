namespace Ostrevel.Game;

// The board's own turn, between two of the player's: rails, crows, pastry bags, slimes, and then the closing step.
public sealed partial class GameMain
{
    public const float CrowMovingTime = 0.583f;

    private const float CrowLandingTime = 0.1f, MagicalCrowAttackTime = 0.4f;

    /// <summary>The magical crows that attacked in the current crow phase.</summary>
    public int magicalCrowHitCount;

    /// <summary>Cleared by a jail that breaks: no pastry bag shoots in that turn.</summary>
    public bool canMakeChocolateJail;

    private int highestNumberCalled;

    /// <summary>Opens the number chocolates of that number.</summary>
    public void ActiveNumberChocolate(int inOrder)
    {
        highestNumberCalled = Math.Max(highestNumberCalled, inOrder);
        foreach (var chocolate in Living(Board.listNumberChocolate))
            chocolate.ActiveNumberChocolate(inOrder);
    }

    /// <summary>Opens the chocolates that have scrolled in after their number was called.</summary>
    public void ActiveOverdueNumberChocolates()
    {
        for (var number = 1; number <= highestNumberCalled; number++)
            ActiveNumberChocolate(number);
    }

    private static List<T> Living<T>(List<T> blocks)
        where T : BlockInterface => blocks.FindAll(block => block.Exists());

    private Routine waitDynamicBoard(bool firstMove, float delayTime)
    {
        yield return Wait.Until(() => Slot.isFirstJellyComplete);
        if (delayTime > 0)
        {
            yield return Wait.Seconds(delayTime);
            opening?.Dispose();
        }

        if (!isGameResult)
        {
            yield return waitDynamicBoardCommon(firstMove);
            if (Board.listPastryBag.Count > 0)
                yield return DoShotPastryBag();
            if (Board.listSlime.Count > 0)
                yield return DoBreedingSlime();
            yield return FinishTurn();
        }

        EventCounter();
    }

    /// <summary>The phases that also follow a booster. At the start of a level they are left out.</summary>
    private Routine waitDynamicBoardCommon(bool moveBoardForce)
    {
        if (isConnectedQuorvale || isGameResult)
            yield break;

        if (!moveBoardForce && Board.listRailStartSlot.Count > 0)
            yield return DoMoveRailBoard();
        if (!moveBoardForce && Living(Board.listCrowBlock).Count > 0)
            yield return DoMoveCrow();
        bestMove = null;
    }

    /// <summary>A phase that moves things, on a board that rests before it and after it.</summary>
    private Routine BoardMove(Routine moving)
    {
        yield return UntilAtRest();
        if (isGameResult)
            yield break;

        yield return WithBoardHeld(moving);
        yield return UntilAtRest();
    }

    private Routine DoMoveRailBoard() => BoardMove(ShiftRails());

    private Routine DoMoveCrow() => BoardMove(MoveCrows());

    private Routine MoveCrows()
    {
        magicalCrowHitCount = 0;
        foreach (var crow in Living(Board.listCrowBlock))
            crow.MoveCrow();

        yield return Wait.Seconds(CrowMovingTime + CrowLandingTime);
        if (magicalCrowHitCount > 0)
            yield return Wait.Seconds(MagicalCrowAttackTime);
    }

    private Routine DoShotPastryBag()
    {
        yield return UntilAtRest();
        yield return Utils.WaitFor(CanIGravity, SettleTime);
        if (isGameResult)
            yield break;

        List<RoutineHandle> shots = [];
        foreach (var bag in Living(Board.listPastryBag))
        {
            if (canMakeChocolateJail)
                shots.Add(StartRoutine(bag.ShotChocolate()));
            yield return Wait.Frame;
        }

        // All of them: the last bag may have had nothing to shoot, and a jail must not land on a moving board.
        foreach (var shot in shots)
            yield return shot;
        canMakeChocolateJail = true;
    }

    private Routine DoBreedingSlime()
    {
        yield return UntilAtRest();
        if (isGameResult)
            yield break;

        foreach (var slime in Living(Board.listSlime))
        {
            slime.Breeding();
            yield return Wait.Frame;
        }
    }
}
