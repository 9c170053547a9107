/*
 * Takes the player from choosing a level to playing it. OpenFor checks the level, makes its map
 * current and opens the popup; the play button, or a watched advertisement, then closes the popup
 * and runs StartLevel on the PopupManager. StartLevel records the streak, makes a new map and
 * loads or reloads the game scene. A player without hearts is sent to the heart shop instead.
 */
using static Ostrevel.Game.AppEventManager;

namespace Ostrevel.Game;

/// <summary>The window through which every level is entered: its goals, the pre-boosters, and the winning streak.</summary>
public sealed partial class PopupGameStart : Popup
{
    private const float StartDelay = 0.2f;

    /// <summary>
    /// Written by StartLevel and read by the next popup's OnStart, which lets the streak panel tell
    /// a streak that has ended from one that never began.
    /// </summary>
    private static readonly WorldLocal<int> StreakAtLastStart = new();

    private int nStartLevel;

    /// <summary>The winning streak when the last level was started.</summary>
    public static ref int prevWinningStreakCount => ref StreakAtLastStart.Value;

    public AdCompletedStepReached adCompletedStepReached { get; private set; }

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    /// <summary>Makes a level the current one and opens the popup for it; a level that cannot be played is only shown to be so.</summary>
    public static void OpenFor(int level, bool checkingLobbyPriority = false)
    {
        if (MapData.WhyUnplayable(level) is { } fault)
        {
            Log.Warning($"Level {level} cannot be played, as {fault}.");
            PopupManager.Instance.Create<PopupLevelUnplayable>(PopupType.PopupLevelUnplayable, checkingLobbyPriority).Open(level, PopupLevelUnplayable.BrokenText);
            return;
        }

        // Reached only by a level that passed the check, so an unplayable one leaves the current
        // map untouched.
        MapData.main = MapData.Take(level);
        PopupManager.Instance.Create<PopupGameStart>(PopupType.PopupGameStart, checkingLobbyPriority).Open(level);
    }

    public void Open(int level)
    {
        BaseOpen();
        nStartLevel = level;
        TextLevel.Text = $"{PopupParts.Localised("POPUP_GAME_START_LEVEL")} {level}";
    }

    public void OnEventButtonGamePlay(bool forceStart = false)
    {
        if (IsClosing)
            return;

        // Cleared first, so that closing in order to play does not run the handler meant for a
        // player who backs out.
        eventClose = null;
        OnEventClose();
        // The popup is already closing at this point, so without hearts the shop takes its place
        // and no level starts.
        if (Player.HeartCount <= 0)
            UIManager.Instance.OnPressHeartShop();
        else
            PopupManager.Instance.StartRoutine(StartLevel(nStartLevel));
    }

    public void OnPressAD()
    {
        // Hearts are checked before the advertisement, so nobody watches one only to be sent to
        // the shop. Unlike the play button, this leaves the popup open.
        if (Player.HeartCount <= 0)
        {
            UIManager.Instance.OnPressHeartShop();
            return;
        }

        AdNetworkManager.Instance.ShowRewardAVIAd(watched =>
        {
            if (!watched)
                return;

            UIManager.Instance.HideLoading();
            AppEventManager.Instance.SendAppEventAdCompleteSimple(AdAccessedBy.Game_Start);
            // Set before the start is requested, so the flag is in place when the level begins.
            GameMain.rewardMove3ByADStart = true;
            OnEventButtonGamePlay();
        });
    }

    public void OnPressWinningStreakInfo() => PopupManager.Instance.Open(PopupType.PopupWinningStreakInfo);

    public void SetAdCompletedStepReached(AdCompletedStepReached step) => adCompletedStepReached = step;

    public void SendAppEventAdWatchingFunnel(int beforeLife, AdCompletedStepReached step)
    {
        SetAdCompletedStepReached(step);
        // The cast drops the fraction: 12.9 seconds are reported as 12.
        var seconds = (int)(Clock.Now - m_TempBox.PurchaseFunnelStepElapsedTime).TotalSeconds;
        AppEventManager.Instance.SendAppEventAdWatchingFunnel(step, seconds, beforeLife, Player.Coin, AdRewardType.PlayWithItem, 1, AdAccessedBy.Levelball_from_Lobby);
    }

    protected override void OnStart()
    {
        ObjViewRewardedAd.SetActive(AdNetworkManager.Instance.CanViewRewardedAd(true));
        // The panel and the figure share the right side, so only one of them appears. The previous
        // count is still that of the last start, since StartLevel replaces it only when the next
        // level begins.
        if (Player.IsEnableWinningStreakEvent())
            ObjWinningStreak.Show(Player.WinningStreakCount, prevWinningStreakCount);
        else
            PosCharRight.Add(new MainCharInPopup { MainCharNo = 2 });

        if (SeasonEventData.IsPlayingSeasonEvent())
            seasonHint.Show("SEASONAL_EVENT_GAME_START_DESC");
    }

    /// <summary>Outlives the popup, which is sliding away.</summary>
    private static Routine StartLevel(int level)
    {
        // Rendered now, not in the frame that starts the scene change, which is heavy enough with the lobby and the cover.
        var scenes = SceneControlManager.Instance;
        if (scenes.CurrentSceneType == SceneType.Lobby)
            BuildUpManager.Existing?.CreateGameBackgroundTexture();

        yield return Wait.Seconds(StartDelay);

        // If a level is started at a streak of 3 and the count is 0 when the popup next opens, the
        // panel gets 0 and 3 and plays its failing motion.
        prevWinningStreakCount = Player.WinningStreakCount;
        Player.lastPlayedLevel = level;
        // Replaces the map that OpenFor set for the popup with a new one for play.
        MapData.main = new MapData(level);

        if (scenes.CurrentSceneType == SceneType.Lobby)
        {
            scenes.LoadScene(SceneType.Game, SceneChangeEffect.PaintRoller);
            GameMain.CompleteGameStart();
        }
        else
        {
            // The game scene is already current, so it is reloaded, and only on this path is an
            // interstitial advertisement requested.
            scenes.ReloadGameScene();
            GameMain.CompleteGameStart();
            AdNetworkManager.Instance.ShowInterstitialAdAtGameOut(AdAccessedBy.Game_Next);
        }
    }
}
