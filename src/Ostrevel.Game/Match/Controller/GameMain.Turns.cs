namespace Ostrevel.Game;

// The play routine, and the frame around one move.
public sealed partial class GameMain
{
    private const int FewMovesWarning = 5;

    /// <summary>The level is lost, and waits for the player to buy moves.</summary>
    public bool waitContinue;

    private bool IsOutOfMoves => moveCount <= 0 && isTurnResultEnd;

    public void StartSession()
    {
        StopLevelRoutines();
        if (Level.target != GoalTarget.Jelly)
            Slot.isFirstJellyComplete = true;

        SetUpGoals();
        ActiveNumberChocolate(1);
        lifelines = [new(() => StartRoutine(GamePlaySession())), new(() => StartRoutine(ShowingHintRoutine())), new(() => LevelScheduler.Run(FindingSolutionsRoutine()))];
        bestMove = null;
        AnimationController.Instance.ProcessAnimation();
    }

    public void TurnStart()
    {
        Time.TargetFrameRate = GlobalSetting.FPS;
        ComboCount = 0;
        Board.boardData.listMovingSlot.ForEach(region => region.TurnStartGamePlay());
        Board.boardData.listRotationSlot.ForEach(region => region.TurnStartGamePlay());
    }

    /// <summary>Spends a move, and lets the board settle and take its own turn.</summary>
    public void TurnEnd()
    {
        bestMove = null;
        MoveCount--;
        usedMoveCount++;
        AppEventManager.m_TempBox.UsedMoveCount++;
        StartRoutine(While(Busy.TurnResult, WaitTurnResult()));
    }

    public void TurnEndAfterUsingBooster()
    {
        bestMove = null;
        StartRoutine(While(Busy.TurnResult, WaitBoosterResult()));
    }

    private void StopLevelRoutines()
    {
        lifelines = [];
        LevelScheduler.KillAll();
        StopAllRoutines();
    }

    private Routine GamePlaySession()
    {
        var boardIsIdle = Wait.UntilState(IsIdleInPlay);
        var nextFrame = Wait.NextFrame(SecondsUntilSessionDecides);
        while (true)
        {
            yield return boardIsIdle;
            if (IsGameSuccess())
            {
                ResultGameWin();
                yield break;
            }

            // What is still on its way to the goals may yet win the level, even with no move left.
            // A board that was tested for moves since the last event is only watched: waiting for it again, turn after
            // turn, would start a new wait every few frames while the player thinks.
            var isUndecided = IsAsGoodAsWon() || (IsOutOfMoves && AreGoalItemsUnderway());
            if (!isUndecided && IsOutOfMoves)
                yield return LoseUntilContinued();
            else if (!isUndecided && shuffleOrder < eventCount)
                yield return KeepBoardPlayable();
            yield return nextFrame;
        }
    }

    private bool IsIdleInPlay() => isPlaying && CanIWait();

    // An idle board in play that is neither won, out of moves nor owed a test for moves has nothing to decide until the
    // game's code changes one of those.
    private double SecondsUntilSessionDecides() =>
        !IsIdleInPlay() || IsGameSuccess() || IsOutOfMoves || shuffleOrder < eventCount ? 0 : double.PositiveInfinity;

    private Routine LoseUntilContinued()
    {
        ResultGameLose(score < Level.scorePoint[0] ? GameFailResultReason.ScoreNoStar : GameFailResultReason.MissionFailed);
        waitContinue = true;
        yield return Wait.Until(() => !waitContinue);
    }

    private Routine KeepBoardPlayable()
    {
        yield return Utils.WaitFor(CanINextTurn, SettleTime);
        if (shuffleOrder < eventCount && !IsOutOfMoves && !IsAsGoodAsWon())
            yield return Shuffle(force: false);
    }

    // Run under a hold of the turn, which hands it back however the wait ends: a turn result that never came would leave
    // the player no move. With a booster's result beside it, the turn is handed back when the later of the two ends.
    private Routine WaitTurnResult()
    {
        try
        {
            yield return Wait.Frame;
            yield return UntilAtRest();
            if (!isGameResult && !isConnectedQuorvale && !IsAsGoodAsWon())
            {
                yield return waitDynamicBoard(firstMove: false, delayTime: 0);
                if (!isGameResult && moveCount == FewMovesWarning)
                    yield return ShowTextEffect(SpawnStringEffectType.TextEffect5Move);
            }
        }
        finally
        {
            SlowDown();
        }
    }

    private Routine WaitBoosterResult()
    {
        try
        {
            if (!isGameResult && !isConnectedQuorvale)
            {
                yield return Wait.Frame;
                yield return UntilAtRest();
                yield return waitDynamicBoardCommon(moveBoardForce: false);
                yield return FinishTurn();
            }
        }
        finally
        {
            SlowDown();
        }

        EventCounter();
    }

    /// <summary>A board that waits for the player is drawn at the low frame rate.</summary>
    private static void SlowDown() => Time.TargetFrameRate = GlobalSetting.LOW_FPS;
}
