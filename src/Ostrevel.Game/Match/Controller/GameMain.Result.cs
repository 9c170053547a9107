using static Ostrevel.Game.AppEventManager;

namespace Ostrevel.Game;

// The end of a level: the win, the loss with its chance to continue, and the quit.
public sealed partial class GameMain
{
    private const string LevelFailStreakKey = "lastLevelStreakFailCount";
    private const int StarterPackLevel = 21;

    /// <summary>The pieces that tempt a player to continue, from so many failures in a row.</summary>
    private static readonly (int Failures, Buff[] Buffs)[] FailStreakHelp =
    [
        (6, [Buff.AreaBomb, Buff.AreaBomb, Buff.RowBomb, Buff.ColumnBomb]),
        (3, [Buff.AreaBomb, Buff.AreaBomb]),
    ];

    public int StarPoint;
    public int remainMoveCount;

    /// <summary>The result popups are up.</summary>
    public bool outOfGame;

    /// <summary>The help pieces of a fail streak are being placed.</summary>
    public bool isRecvLevelFailBonus;

    /// <summary>Moves were given for an advertisement once in this level.</summary>
    public bool alredyGetMoveByAD;

    /// <summary>Not the moves left against the budget: gifts and purchases can raise those above it again.</summary>
    private bool HasUsedAMove => usedMoveCount > 0;

    /// <summary>Won, lost for good or already quit: a quit would only undo or repeat that.</summary>
    private bool IsOver => outOfGame || (isGameResult && lastGamePlayStatus != LastGamePlayStatus.Failed);

    public void ResultGameWin()
    {
        if (!TryEndPlay(LastGamePlayStatus.Cleared))
            return;

        NetRequestLevelClearRateLog.RequestLevelClear(Level.gid, usedMoveCount);
        SoundManager.StopMusic();
        StartRoutine(ProcessSweetFestival());
        Player.IncreaseWinningStreakCount();
        ServerDataTable.Instance.IncreaseDynamicBalancingWinningStreakCount();
        SetLevelFailStreak(0);
    }

    public void ResultGameLose(GameFailResultReason reason)
    {
        if (!TryEndPlay(LastGamePlayStatus.Failed))
            return;

        SoundSFX.Play(SFXIndex.GameFailPopup);
        CountFailedTry();
        SetLevelFailStreak(Player.lastLevelStreakFailCount + 1);
        StartRoutine(PopupFiveMoveMore(reason));
    }

    /// <summary>Resumes a lost level once the bought moves have arrived.</summary>
    public void DoGameContinue()
    {
        PlayGameBGM();
        waitContinue = isGameResult = false;
        isPlaying = true;
        Player.RestoreWinningStreakCount();
    }

    public void PopupOpenWin()
    {
        ReportClear();
        Prefs.SetInt(LocalDataString.GetString(StringIndex.IsDecreasingLife), 0);
        Player.UpdateLevelScore(Level.gid, score, ReportedStars);
        DoGameResultProcess(isSuccess: true);
    }

    /// <summary>The final loss: the game-over popup has closed without a continue.</summary>
    public void PopupOpenLose()
    {
        HideCoinBar();
        AppEventGameFail();
        CheckDecreaseHeart(PlayerAction.Game_Over);
        DoGameResultProcess(isSuccess: false);
        DecreaseSeasonCoin();
    }

    public void OnEventWinPopupClose()
    {
        Board.RemoveBoard();
        AdNetworkManager.Instance.ShowInterstitialAdAtGameOut(AdAccessedBy.Game_Clear);
        GotoGameToLobby();
    }

    /// <summary>Sets the result. False when nothing more is to be done: there was one already, or this is a test play.</summary>
    private bool TryEndPlay(LastGamePlayStatus status)
    {
        if (isGameResult)
            return false;

        EndPlay(status);
        if (!IsTestPlay)
            return true;

        // From here on the scenes have changed places, and this no longer reads as a test play.
        BackToMapTool();
        return false;
    }

    private void EndPlay(LastGamePlayStatus status)
    {
        CancelBooster();
        (isPlaying, isGameResult, lastGamePlayStatus) = (false, true, status);
        StarPoint = Level.scorePoint.Count(needed => score >= needed);
        remainMoveCount = moveCount;
    }

    private Routine ProcessSweetFestival()
    {
        Time.TargetFrameRate = GlobalSetting.FPS;
        CloseAllPopups();
        SoundSFX.Play(SFXIndex.GameClearBGM);
        yield return ShowTextEffect(SpawnStringEffectType.TextEffectSweetParty);
        Time.TargetFrameRate = GlobalSetting.LOW_FPS;
        PopupOpenWin();
    }

    private Routine PopupFiveMoveMore(GameFailResultReason reason)
    {
        var failures = Player.lastLevelStreakFailCount;
        if (Array.Find(FailStreakHelp, help => failures >= help.Failures).Buffs is { } buffs)
        {
            isRecvLevelFailBonus = true;
            yield return playWithBuffItems(buffs);
            yield return Wait.Seconds(LastBuffPause);
            isRecvLevelFailBonus = false;
        }

        // More moves are of no use on a board that has none.
        if (reason == GameFailResultReason.ShuffleLimit && FindMoves().Count == 0)
        {
            PopupOpenLose();
            yield break;
        }

        OpenGameOverPopup();
        OpenSpecialOfferIfDue(failures);
    }

    private void DoGameResultProcess(bool isSuccess)
    {
        outOfGame = true;
        if (isSuccess)
        {
            Player.PiggyBankClearedStage();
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

    private void CheckDecreaseHeart(PlayerAction playerAction)
    {
        if (HasUsedAMove)
            Player.DecreaseHeart(playerAction, Level.gid);
    }

    private static void CountFailedTry()
    {
        Player.ResetWinningStreakCount();
        ServerDataTable.Instance.IncreaseDynamicBalancingTryCount();
    }

    private static void DecreaseSeasonCoin()
    {
        if (SeasonEventData.IsPlayingSeasonEvent())
            SeasonEventData.DecreaseSeasonEventCoin();
    }

    /// <summary>The streak belongs to the player's current level; a replay leaves it alone.</summary>
    private static void SetLevelFailStreak(int failures)
    {
        if (Level.gid == Player.CurrentLevelNo)
            Prefs.SetInt(LevelFailStreakKey, Player.lastLevelStreakFailCount = failures);
    }
}
