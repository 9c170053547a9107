/*
 * Runs the lobby's entry as one routine, OnSceneShow. It settles which episode is played and shows
 * it, then lets each check queue its popup or start its offer, and last has the popup manager show
 * what was arranged. The checks share the run's memory and the player's data, and several clear a
 * flag as they use it, so their order matters. Preparing the next level goes on in a routine of
 * its own.
 */
namespace Ostrevel.Game;

// What happens at every entry: the episode is shown, and the popups that have fallen due are queued.
public sealed partial class SceneLobby
{
    /// <summary>
    /// The pack starts above this level: not at 20, but at 21.
    /// </summary>
    private const int StarterPackAfterLevel = 20;
    /// <summary>
    /// The first special offer starts at exactly this level, neither before nor after.
    /// </summary>
    private const int FirstSpecialOfferLevel = 101;

    private const float ReadyForPlayAfter = 0.5f;

    public override Routine OnSceneShow()
    {
        Time.TargetFrameRate = GlobalSetting.FPS;
        ShowCurrencyBar();
        // Must come before the episode is shown, as it can turn PlayingEpisodeNo back to the
        // regular episode.
        EndExpiredEventEpisode();
        yield return ShowPlayingEpisode();

        TextCurrentLevel.Text = $"{Player.CurrentLevelNo}";
        Player.LoadLastDailyBonusDate();
        if (ThisRun.firstLobby)
            CheckOnFirstEntry();
        else
            CheckOnReturn();

        QueueOffer();
        QueueWinningStreakInfo();
        QueueAfterFailure();
        // Follows the checks that may start the starter pack or a special offer, so the buttons
        // show what they decided.
        UpdateSpecialProductButtonState();
        StartNextEventEpisode();
        QueueEventCoinPack();
        OpenSeasonPopup();
        Popups.ShowArrangedPopupAtLobby();
        // Cleared only now, because CheckOnFirstEntry and QueueAfterFailure depend on it during
        // this entry.
        ThisRun.firstLobby = false;
        StartRoutine(MakeReadyForPlay());
    }

    /// <summary>Once the entrance has played, what Play leads to is made ready, a piece in each frame: the level it opens and the pools of a level.</summary>
    private static Routine MakeReadyForPlay()
    {
        yield return Wait.Seconds(ReadyForPlayAfter);
        MapData.ReadAhead(Player.CurrentLevelNo);
        yield return Wait.Frame;
        SceneControlManager.Instance.LoadGamePools();
    }

    /// <summary>
    /// The result can be null, so a caller that adds an OK event has to allow for that.
    /// </summary>
    private static Popup? Queue(PopupType type) => Popups.Open(type, checkingLobbyPriority: true);

    private static void ShowCurrencyBar()
    {
        var ui = UIManager.Instance;
        ui.updateSeasonEventCoin.Node.Parent?.SetActive(SeasonEventData.IsPlayingSeasonEvent());
        ui.SetCoinCurrencyMenuLayer(false);
    }

    /// <summary>
    /// Uses the package already in memory when its name is that of the episode to play, and
    /// otherwise waits for the bundle to be reloaded. Either way one more frame passes before the
    /// entry goes on.
    /// </summary>
    private static Routine ShowPlayingEpisode()
    {
        // Tables that arrive after the title has fetched its package may name another.
        if (BuildUpManager.cachedAssetbundle is { } package && package.Name == BuildUpManager.GetEpisodeBundleName(Player.PlayingEpisodeNo))
            BuildUpManager.Instance.LoadEpisodeDataFromAssetBundle(Player.PlayingEpisodeNo, package);
        else
            yield return BuildUpManager.Instance.ReloadEpisodeBundle(Player.PlayingEpisodeNo);
        yield return Wait.Frame;
    }

    private static void CheckOnFirstEntry()
    {
        var ui = UIManager.Instance;
        if (GlobalSetting.ConfigData.AppVersionNumber < ServerDataTable.Instance.StoreUpdateAlarmVersion)
            ui.UpdateStoreVersionCheck();
        NetRequestUserCSReward.Request(WaitNetworkUserCSReward);
        ThisRun.lastCheckDataDateTime = Clock.Now;
        ui.ObjAdViewByCoinShopTag.SetActive(Player.RemainAdViewByCoinShop > 0 && AdNetworkManager.Instance.CanViewRewardedAd(true));
        ui.CheckCountryCode();

        // Looked at only on the first entry of a run, so a player who passes the level in mid-run
        // gets the pack at the next start of the game.
        if (Player.CurrentLevelNo > StarterPackAfterLevel && !Player.IsStarterPackAvailable())
            Player.StartStarterPack();
    }

    private static void CheckOnReturn()
    {
        if (ThisRun.lastCheckDataDateTime.Day != Clock.Now.Day)
            GameDataLoadManager.Instance.RefreshCheckData();
        if (PopupGameClear.OpenPiggyBankPopup)
        {
            // Cleared before queueing, so one cleared level brings the popup once.
            PopupGameClear.OpenPiggyBankPopup = false;
            Queue(PopupType.PopupPiggyBank);
        }
    }

    private static void QueueOffer()
    {
        // The starter pack comes first. It counts as shown only if the store can sell it, so while
        // the store is not ready each later entry tries again. The special offer is considered
        // when the pack is unavailable or was already shown in this run.
        if (!ThisRun.showedStarterPack && Player.IsStarterPackAvailable())
        {
            ThisRun.showedStarterPack = IAPManager.Instance.AvailableToPurchaseProduct(IAPManager.StoreProductType.StarterPack);
            if (ThisRun.showedStarterPack)
                Queue(PopupType.PopupStarterPack);
        }
        else if (RunningOffer() is null
            && Player is { lastLevelStreakFailCount: 0, CurrentLevelNo: FirstSpecialOfferLevel, specialOfferSaveDatas: [{ AlreadyPurchased: false } first, ..] })
        {
            // The pattern has bound the first saved offer, the one at index 0, which is why the
            // popup is opened for 0. It is started first, so the popup opens on a running offer.
            first.Start();
            PopupSpecialOffer.OpenFor(0, checkingLobbyPriority: true);
        }
    }

    private static void QueueWinningStreakInfo()
    {
        if (!Player.IsEnableWinningStreakEvent() || !SaveKeys.StreakInfoDue.Get())
            return;

        // Taken down before the popup is queued, so the information is due once for each time the
        // flag is set.
        SaveKeys.StreakInfoDue.Set(false);
        Queue(PopupType.PopupWinningStreakInfo)?.SetOKEvent(() => OpenLevelStart());
    }

    private static void QueueAfterFailure()
    {
        if (GameMain.lastGamePlayStatus != LastGamePlayStatus.Failed)
            return;

        // Reset at once, so a single failure does not bring these popups again at the next entry.
        GameMain.lastGamePlayStatus = LastGamePlayStatus.NonPlay;
        // Out of hearts, the recharge popup is queued ahead of the level's own popup, and both are
        // queued. The first entry of a run skips the recharge.
        if (!ThisRun.firstLobby && Player.HeartCount <= 0 && !Player.IsUnlimitHeart())
            Queue(PopupType.PopupHeartCharge2Hour);
        OpenLevelStart(queued: true);
    }

    private static void OpenSeasonPopup()
    {
        // The news of a new season goes before its sale. The sale opens by itself once a run at
        // most, and its flag stays up until the store is initialized, so a later entry can still
        // show it.
        if (Player.IsNewSeasonEvent())
        {
            Popups.Open(PopupType.PopupSeasonEventOpenAlarm);
        }
        else if (SeasonEventData.IsPlayingSeasonEvent() && ThisRun.seasonEventPackageOpen && !Player.IsReceivedSeasonEventSpecialBonus && IAPManager.Instance.IsStoreInitialized)
        {
            ThisRun.seasonEventPackageOpen = false;
            Popups.Open(PopupType.PopupSeasonEventPackageSale);
        }
    }
}
