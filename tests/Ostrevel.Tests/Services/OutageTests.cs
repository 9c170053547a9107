/*
 * Plays a short journey while the outside services fail, and checks that the game goes on and that
 * no popup, overlay or frozen clock is left behind. BreakServices swaps in the failing
 * advertisements, login and prices, and BrokenNetwork answers the HTTP requests in the manner that
 * the Outage names. A second test covers recovery, where a failed price list is fetched again once
 * the server answers.
 */
using System.Net;

namespace Ostrevel.Tests;

/// <summary>The game with every service failing at once: servers, advertisements, the social network, prices and the data folder.</summary>
public sealed class OutageTests
{
    public enum Outage
    {
        /// <summary>
        /// The only case in which the device itself reports no network. Its requests fail in the
        /// same way as those of Refusing.
        /// </summary>
        Offline,
        Refusing,
        Silent,
        Erring,
        Rubbish,
    }

    [Theory]
    [InlineData(Outage.Offline)]
    [InlineData(Outage.Refusing)]
    [InlineData(Outage.Silent)]
    [InlineData(Outage.Erring)]
    [InlineData(Outage.Rubbish)]
    public void The_game_plays_on_and_nothing_stays_on_the_screen(Outage outage)
    {
        using var http = new HttpClient(new BrokenNetwork(outage));
        // The data folder is placed beneath the path of the assembly, which is a file, so the
        // folder cannot be created and nothing can be saved.
        var ports = new Ports
        {
            Http = http,
            Device = new HeadlessDevice { IsNetworkReachable = outage != Outage.Offline },
            Files = new FolderFiles(Path.Combine(typeof(OutageTests).Assembly.Location, "a folder inside a file")),
        };
        using var app = new TestJourney(BreakServices, ports);

        app.Tap("Options");
        app.Tap("POPUP_SETTING_LOG_IN");
        LeaveEveryPopup(app);
        app.Tap("Add coins");
        LeaveEveryPopup(app);

        app.StartLevel();
        app.Win();
        app.Tap("Close");
        app.AwaitScene(SceneType.Lobby);
        LeaveEveryPopup(app);

        app.StartLevel();
        app.RunOutOfMoves();
        LeaveEveryPopup(app);

        app.Run(20);
        // One win leads to level 2, one loss leaves four hearts, and the login was refused.
        Assert.Equal((2, 4, false), (app.Player.CurrentLevelNo, app.Player.HeartCount, FacebookManager.Instance.IsLogin));
        Assert.False(UIManager.Instance.IsModalLoading || Input.IsBlocked || app.World.Time.IsFrozen);
        Assert.Equal(PopupType.PopupNone, app.TopPopup);
        app.OpenStartPopup();
    }

    [Fact]
    public void A_price_list_that_failed_is_asked_for_again_when_the_server_answers()
    {
        using var device = new Installation();
        device.Start();
        FailPrices();
        // Setting a working list does not fetch it, so the store is still not initialized after a
        // step. Only the server's answer in CheckData brings the new request.
        IAPManager.Instance.PriceList = new DollarPriceList();
        _ = IRVManager.Instance;
        device.Game.Step();
        Assert.False(IAPManager.Instance.IsStoreInitialized);

        device.CheckData();

        Assert.True(IAPManager.Instance.IsStoreInitialized);
    }

    private static void BreakServices(PlayerDataManager player)
    {
        TestJourney.WithAds(player);
        // With both steps at 0 level 1 already lies above the step, so interstitials are due from
        // the first exits and their failure is met as well.
        ServerDataTable.Instance.InterstitialAdGameLevelStep1 = ServerDataTable.Instance.InterstitialAdGameClearCountStep1 = 0;
        AdNetworkManager.Instance.AdNetworkInit(new FailingAdSdk());
        FacebookManager.Sdk = new RefusingSocialNetwork();
        FacebookManager.Sdk.Init(() => { });
        FailPrices();
    }

    private static void FailPrices()
    {
        // The list has to be in place before Initialize, which asks it for prices and gets null at
        // once.
        IAPManager.Instance.PriceList = new NoPrices();
        IAPManager.Instance.Initialize();
    }

    /// <summary>By the back key, which an overlay that had stuck would swallow.</summary>
    private static void LeaveEveryPopup(TestJourney app)
    {
        app.Run(3);
        // Loading scenes are waited for too, since a popup may open when they end. Ten presses are
        // the limit, so that a stuck popup fails the test instead of looping forever.
        for (var presses = 0; app.TopPopup != PopupType.PopupNone || SceneControlManager.Instance.IsLoadingScene; presses++)
        {
            Assert.True(presses < 10, $"{app.TopPopup} does not go away.");
            app.Press(Key.Escape);
            app.Run(3);
        }
    }

    private sealed class BrokenNetwork(Outage outage) : HttpMessageHandler
    {
        /// <summary>
        /// The silent task never completes and ignores its cancellation token, so not even
        /// HttpClient's timeout ends it and the game has to stop waiting by itself. Rubbish comes
        /// with status 200, so only reading the body reveals it.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) => outage switch
        {
            Outage.Silent => new TaskCompletionSource<HttpResponseMessage>().Task,
            Outage.Erring => Task.FromResult(new HttpResponseMessage(HttpStatusCode.ServiceUnavailable)),
            Outage.Rubbish => Task.FromResult(new HttpResponseMessage { Content = new StringContent("<html>Welcome to the hotel</html>") }),
            _ => Task.FromException<HttpResponseMessage>(new HttpRequestException("Connection refused")),
        };
    }

    private sealed class RefusingSocialNetwork : LocalSocialNetwork
    {
        /// <summary>
        /// Neither an error nor an answer, which the game treats as a failed login and not as a
        /// cancelled one.
        /// </summary>
        public override void LogIn(Action<LoginResult> onComplete) => onComplete(new LoginResult(null, ""));
    }

    private sealed class NoPrices : IPriceList
    {
        public void Request(Action<IReadOnlyDictionary<string, StoreProductInfo>?> answer) => answer(null);
    }
}
