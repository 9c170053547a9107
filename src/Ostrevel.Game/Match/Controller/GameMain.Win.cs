/*
 * A won level goes through three stages: ResultGameWin ends play and updates the streaks, the
 * routine it starts celebrates and then calls PopupOpenWin to record the score, and
 * OnEventWinPopupClose removes the board and leaves for the lobby.
 */
using static Ostrevel.Game.AppEventManager;

namespace Ostrevel.Game;

// The win: its celebration, its record and the way back to the lobby.
public sealed partial class GameMain
{
    public void ResultGameWin()
    {
        // A refused end stops here, so that call logs no clear and raises no streak.
        if (!TryEndPlay(LastGamePlayStatus.Cleared))
            return;

        NetRequestLevelClearRateLog.RequestLevelClear(Level.gid, usedMoveCount);
        SoundManager.StopMusic();
        StartRoutine(ProcessSweetFestival());
        Player.IncreaseWinningStreakCount();
        ServerDataTable.Instance.IncreaseDynamicBalancingWinningStreakCount();
        SetLevelFailStreak(0);
    }

    public void PopupOpenWin()
    {
        ReportClear();
        SaveKeys.IsDecreasingLife.Set(0);
        Player.UpdateLevelScore(Level.gid, score, ReportedStars);
        DoGameResultProcess(isSuccess: true);
    }

    public void OnEventWinPopupClose()
    {
        Board.RemoveBoard();
        AdNetworkManager.Instance.ShowInterstitialAdAtGameOut(AdAccessedBy.Game_Clear);
        GotoGameToLobby();
    }

    private Routine ProcessSweetFestival()
    {
        // GlobalSetting.FPS holds only until the text effect ends; LOW_FPS is set before the
        // result is processed.
        Time.TargetFrameRate = GlobalSetting.FPS;
        CloseAllPopups();
        SoundSFX.Play(SFXIndex.GameClearBGM);
        yield return ShowTextEffect(SpawnStringEffectType.TextEffectSweetParty);
        Time.TargetFrameRate = GlobalSetting.LOW_FPS;
        PopupOpenWin();
    }
}
