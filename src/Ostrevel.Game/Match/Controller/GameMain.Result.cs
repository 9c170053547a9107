using static Ostrevel.Game.AppEventManager;

namespace Ostrevel.Game;

// The end of a level: what the win, the loss and the quit have in common.
public sealed partial class GameMain
{
    private const int StarterPackLevel = 21;

    public int StarPoint;
    public int remainMoveCount;

    /// <summary>The result popups are up.</summary>
    public bool outOfGame;

    /// <summary>Not the moves left against the budget: gifts and purchases can raise those above it again.</summary>
    private bool HasUsedAMove => usedMoveCount > 0;

    /// <summary>Won, lost for good or already quit: a quit would only undo or repeat that.</summary>
    private bool IsOver => outOfGame || (isGameResult && lastGamePlayStatus != LastGamePlayStatus.Failed);

    /// <summary>Sets the result. False when nothing more is to be done: there was one already, or this is a test play.</summary>
    private bool TryEndPlay(LastGamePlayStatus status)
    {
        if (isGameResult)
            return false;

        EndPlay(status);
        if (!IsTestPlay)
            return true;

        // From here on the scenes have changed places, and this no longer reads as a test play.
        TestPlayResult.Keep(new TestPlayResult(status == LastGamePlayStatus.Cleared, remainMoveCount, score, StarPoint));
        BackToMapTool();
        return false;
    }

    private void EndPlay(LastGamePlayStatus status)
    {
        CancelBooster();
        (isGameResult, lastGamePlayStatus) = (true, status);
        StarPoint = Level.scorePoint.Count(needed => score >= needed);
        remainMoveCount = moveCount;
    }

    private void DoGameResultProcess(bool isSuccess)
    {
        outOfGame = true;
        if (isSuccess)
        {
            Player.PiggyBankClearedStage();
            Player.OweClearReward(PopupGameClear.RewardFor(MoveCount));
            SeasonEventData.ResetSeasonEventCoin();
            if (Player is { enableStarterPack: true, CurrentLevelNo: StarterPackLevel, PayCount: 0 })
                Player.StartStarterPack();
            OpenClearPopup();
        }
        else
        {
            AdNetworkManager.Instance.ShowInterstitialAdAtGameOut(AdAccessedBy.Game_Fail);
            LoadScene(SceneType.Lobby);
        }
    }

    /// <summary>The streak belongs to the player's current level; a replay leaves it alone.</summary>
    private static void SetLevelFailStreak(int failures)
    {
        if (Level.gid == Player.CurrentLevelNo)
            SaveKeys.LevelFailStreak.Set(Player.lastLevelStreakFailCount = failures);
    }
}
