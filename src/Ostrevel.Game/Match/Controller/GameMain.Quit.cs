using static Ostrevel.Game.AppEventManager;

namespace Ostrevel.Game;

// Leaving a level: by the player's wish, to the lobby, or back to the editor.
public sealed partial class GameMain
{
    private static readonly WorldLocal<Action?> TestPlayEndedHandlers = new();

    /// <summary>A test play is over, and the change back to the editor's scene has begun.</summary>
    public static event Action? TestPlayEnded
    {
        add => TestPlayEndedHandlers.Value += value;
        remove => TestPlayEndedHandlers.Value -= value;
    }

    public void OnPressButtonExit()
    {
        SoundSFX.Play(SFXIndex.ButtonClick);
        if (IsOver)
            return;

        if (HasUsedAMove && !Player.IsUnlimitHeart())
            OpenQuitPopup();
        else
            OnEventExitYes();
    }

    public void OnEventExitYes()
    {
        if (IsOver)
            return;

        m_TempBox.didPlayerQuit = -1;
        AdNetworkManager.Instance.ShowInterstitialAdAtGameOut(AdAccessedBy.Game_Exit);
        GameQuitProgress();
    }

    private void GameQuitProgress()
    {
        EndPlay(LastGamePlayStatus.Canceled);
        CloseAllPopups();
        StopLevelRoutines();
        AnimationAssistant.main.StopAllRoutines();
        Board.RemoveBoard();
        if (HasUsedAMove)
        {
            CountFailedTry();
            DecreaseSeasonCoin();
        }

        if (IsTestPlay)
        {
            BackToMapTool();
            return;
        }

        CheckDecreaseHeart(PlayerAction.Player_Did_Quit);
        ReportFailure(GameFailResultReason.UserManualQuitButton);
        GotoGameToLobby();
    }

    private static void BackToMapTool()
    {
        LoadScene(SceneType.MapTool);
        TestPlayEndedHandlers.Value?.Invoke();
    }

    private static void GotoGameToLobby()
    {
        LoadScene(SceneType.Lobby);
        AppEventManager.Instance.SendAppEventTimeSpent(SceneType.Game, Level.gid);
    }
}
