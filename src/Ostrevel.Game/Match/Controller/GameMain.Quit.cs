/*
 * Ends a level that the player leaves. OnPressButtonExit asks first when leaving has a cost, or
 * else goes straight to OnEventExitYes; that method and OnEventGameRetry note their choice in
 * didPlayerQuit, as -1 or 1, and meet in GameQuitProgress. There play is ended, the board is
 * removed and the failure is reported, before the lobby or the game scene loads. A test play turns
 * off to the map tool before the report.
 */
using static Ostrevel.Game.AppEventManager;

namespace Ostrevel.Game;

// Leaving a level: by the player's wish, to the lobby, or back to the editor.
public sealed partial class GameMain
{
    public void OnPressButtonExit()
    {
        SoundSFX.Play(SFXIndex.ButtonClick);
        if (IsOver)
            return;

        // The popup says what leaving costs, and leaving a test play costs nothing.
        if (HasUsedAMove && !Player.IsUnlimitHeart() && !IsTestPlay)
            OpenQuitPopup();
        else
            OnEventExitYes();
    }

    public void OnEventExitYes()
    {
        // Checked again, because the popup's OK comes later than the press that opened it. A lost
        // level that still waits for bought moves is not over, so it can be quit.
        if (IsOver)
            return;

        m_TempBox.didPlayerQuit = -1;
        AdNetworkManager.Instance.ShowInterstitialAdAtGameOut(AdAccessedBy.Game_Exit);
        GameQuitProgress(IsExitRetry: false);
    }

    /// <summary>A quit, at the same cost, that starts the level again.</summary>
    public void OnEventGameRetry()
    {
        if (IsOver)
            return;

        m_TempBox.didPlayerQuit = 1;
        GameQuitProgress(IsExitRetry: true);
    }

    private void GameQuitProgress(bool IsExitRetry)
    {
        // Comes first: the Canceled status makes IsOver true, which turns away a second quit, and
        // StarPoint is set for the report below.
        EndPlay(LastGamePlayStatus.Canceled);
        CloseAllPopups();
        StopLevelRoutines();
        AnimationAssistant.main.StopAllRoutines();
        Hud.StopBoosters();
        Board.RemoveBoard();
        if (HasUsedAMove)
        {
            CountFailedTry();
            DecreaseSeasonCoin();
        }

        if (IsTestPlay)
        {
            TestPlayResult.Keep(null);
            BackToMapTool();
            return;
        }

        CheckDecreaseHeart(PlayerAction.Player_Did_Quit);
        // Called directly and not through AppEventGameFail, which would raise the fail streak and
        // set didPlayerQuit back to 0.
        ReportFailure(GameFailResultReason.UserManualQuitButton);
        if (IsExitRetry)
            Restart();
        else
            GotoGameToLobby();
    }

    private void Restart()
    {
        if (!IsGettingItem)
            Analytics.SendAppEventLevelResetWithoutUsingMove(Level.gid);
        SceneControlManager.Instance.ReloadGameScene();
    }

    private static void BackToMapTool() => LoadScene(SceneType.MapTool);

    private static void GotoGameToLobby()
    {
        LoadScene(SceneType.Lobby);
        AppEventManager.Instance.SendAppEventTimeSpent(SceneType.Game, Level.gid);
    }
}
