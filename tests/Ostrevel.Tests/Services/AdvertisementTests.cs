/*
 * Exercises AdNetworkManager inside a simulated installation: when interstitials are due, what a
 * rewarded video pays, and how failed loads are repeated. The constructor starts the installation
 * before it takes the manager's instance, and Dispose shuts it down again. The tests set player
 * and server data, pass game time with Run, Step or RunUntil, and then read the counters. Two SDK
 * doubles take the place of the house ads where a test needs a late or a failing network.
 */
namespace Ostrevel.Tests;

public sealed class AdvertisementTests : IDisposable
{
    private readonly Installation installation = new();
    private readonly PlayerDataManager player;
    private readonly AdNetworkManager ads;
    /// <summary>
    /// Raised only by the callbacks handed to ShowRewardAVIAd. xUnit builds a new instance for each
    /// case, so it starts at 0.
    /// </summary>
    private int rewards;

    public AdvertisementTests()
    {
        player = installation.Start();
        ads = AdNetworkManager.Instance;
    }

    private WorldDriver Game => installation.Game;

    public void Dispose() => installation.Dispose();

    /// <summary>
    /// A level must lie above a step to fall under it: level 10 gets no advertisement and level 11
    /// gets one at the fifth exit. The 100 seconds of play replace the count only on the top step,
    /// where 99 seconds still need three exits and 100 need one, while level 20 with 999 seconds
    /// still needs five. Having paid stops interstitials, except in a low-tier country above level
    /// 15.
    /// </summary>
    [Theory]
    [InlineData(10, 0, false, false, 0)]
    [InlineData(11, 0, false, false, 5)]
    [InlineData(20, 999, false, false, 5)]
    [InlineData(21, 0, false, false, 4)]
    [InlineData(31, 99, false, false, 3)]
    [InlineData(31, 100, false, false, 1)]
    [InlineData(31, 999, true, false, 0)]
    [InlineData(15, 0, true, true, 0)]
    [InlineData(16, 0, true, true, 2)]
    public void The_first_interstitial_comes_after_so_many_exits(int level, float secondsPlayed, bool hasPaid, bool lowTier, int exits)
    {
        var options = ServerDataTable.Instance;
        (options.InterstitialAdGameLevelStep1, options.InterstitialAdGameLevelStep2, options.InterstitialAdGameLevelStep3) = (10, 20, 30);
        (options.InterstitialAdGameClearCountStep1, options.InterstitialAdGameClearCountStep2, options.InterstitialAdGameClearCountStep3) = (5, 4, 3);
        (options.LowTierCountryInterstitialAdGameLevel, options.LowTierCountryInterstitialAdGameClearCount) = (15, 2);
        options.InterstitialAdTimeIntervalSec = options.LowTierCountryInterstitialAdTimeIntervalSec = 100;
        (player.CurrentLevelNo, player.PayCount, ads.LowTierInterstitialCountryAD, ads.adCheckTime) = (level, hasPaid ? 1 : 0, lowTier, secondsPlayed);

        // Calls stop at the first exit that shows an advertisement, and its number is the result.
        // FirstOrDefault gives 0 when all nine exits show none, which is why 0 stands for never.
        Assert.Equal(exits, Enumerable.Range(1, 9).FirstOrDefault(_ => ads.ShowInterstitialAdAtGameOut(AppEventManager.AdAccessedBy.Game_Exit)));
    }

    [Theory]
    [InlineData(10, 0)]
    [InlineData(11, 3)]
    public void Only_exits_above_the_first_step_are_counted_also_for_a_player_who_paid(int level, int counted)
    {
        ServerDataTable.Instance.InterstitialAdGameLevelStep1 = 10;
        (player.CurrentLevelNo, player.PayCount) = (level, 1);

        for (var exit = 0; exit < 3; exit++)
            Assert.False(ads.ShowInterstitialAdAtGameOut(AppEventManager.AdAccessedBy.Game_Fail));

        // The count rises although the payer sees no advertisement, and it stays at 0 on level 10,
        // which is not above the step.
        Assert.Equal(counted, ads.GamePlayCountForAD);
    }

    /// <summary>
    /// With 1 second the video has time to load before it is asked for, and with 0 it is requested
    /// straight after the network starts. Both must pay the same.
    /// </summary>
    [Theory]
    [InlineData("AD_HOUSE_COLLECT", 1f, 1)]
    [InlineData("AD_HOUSE_COLLECT", 0f, 1)]
    [InlineData("AD_HOUSE_SKIP", 1f, 0)]
    public void A_video_pays_once_when_it_is_finished_and_the_game_stands_still_under_it(string button, float timeToLoad, int paid)
    {
        ads.AdNetworkInit();
        Game.Run(timeToLoad);
        ads.ShowRewardAVIAd(_ => rewards++);
        Game.RunUntil(() => HouseAdScreen.IsShowing);
        var frozenAt = Time.Now;

        using (Input.Hold())
            Game.Tap(button);
        Assert.Equal(frozenAt, Time.Now);
        // Ten more seconds give a second payment the time to show itself.
        Game.Run(10);

        Assert.Equal(paid, rewards);
        Assert.False(UIManager.Instance.IsModalLoading || HouseAdScreen.IsShowing);
        Assert.Equal(PopupType.PopupNone, PopupManager.Instance.CurrentPopupType);
    }

    [Fact]
    public void A_video_that_cannot_be_displayed_pays_nothing_and_lifts_the_overlay()
    {
        ads.AdNetworkInit(new FailingAdSdk());

        ads.ShowRewardAVIAd(_ => rewards++);
        Game.Step();

        Assert.Equal(0, rewards);
        Assert.False(UIManager.Instance.IsModalLoading);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void The_waiting_popup_shows_a_video_once_and_none_after_it_is_closed(bool closesFirst, int shown)
    {
        var sdk = new SlowAdSdk();
        ads.AdNetworkInit(sdk);
        ads.ShowRewardAVIAd(_ => rewards++);
        Game.Step();
        Assert.Equal(PopupType.PopupAdLoading, PopupManager.Instance.CurrentPopupType);

        // Closing the popup must withdraw the request, so the video that becomes ready afterwards
        // stays unshown.
        if (closesFirst)
            PopupManager.Instance.CurrentPopup!.OnEventClose();
        sdk.IsLoaded = true;
        Game.Run(2);

        Assert.Equal((shown, PopupType.PopupNone), (sdk.Shows, PopupManager.Instance.CurrentPopupType));
    }

    [Fact]
    public void Failed_loads_are_asked_for_again_only_after_doubling_waits()
    {
        var sdk = new FailingAdSdk();
        ads.AdNetworkInit(sdk);

        Game.Run(31);

        // The waits are 2, 4, 8 and 16 seconds, which add up to requests at 2, 6, 14 and 30. The
        // next wait of 32 would end at 62, beyond the 31 seconds run.
        Assert.Equal([0, 2, 6, 14, 30], sdk.InterstitialRequests);
    }

    /// <summary>Has a video only once told so, and counts the times it is asked to show one.</summary>
    private sealed class SlowAdSdk : IAdSdk
    {
        /// <summary>
        /// Subscribers are dropped and nothing is raised, so the manager can learn of the video
        /// only by asking IsReady.
        /// </summary>
        public event Action<AdFormat, AdEvent>? Happened
        {
            add { }
            remove { }
        }

        public bool IsLoaded { get; set; }

        public int Shows { get; private set; }

        public void Initialize(string sdkKey, Action onInitialized) => onInitialized();

        public void Load(AdUnit unit) { }

        public bool IsReady(AdUnit unit) => IsLoaded && unit.Format == AdFormat.Rewarded;

        public void Show(AdUnit unit) => Shows++;

        public void Hide(AdUnit unit) { }

        public void Discard(AdUnit unit) { }
    }
}
