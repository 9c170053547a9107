namespace Ostrevel.Tests;

public sealed class NoticeGiftTests
{
    private const int Gift = 50;

    private readonly MemoryStore store = new();

    private readonly Dictionary<string, string> settings = new()
    {
        [SettingNames.Notices] = Json.Write(new PackageDataUserCSRewardData[] { new() { nid = 7, item_idx = (int)ServerItemIndex.Coin, item_count = Gift, message = "A gift" } }),
    };

    [Fact]
    public void A_gift_is_paid_once_though_the_server_never_heard_that_it_was_read()
    {
        var coins = PlayUntilTheGiftIsSeen();

        Assert.Equal(coins, PlayUntilTheGiftIsSeen(expectGift: false));
    }

    /// <summary>Starts the game on the same save and server, as after a kill that came before the server heard of the gift.</summary>
    private int PlayUntilTheGiftIsSeen(bool expectGift = true)
    {
        var ports = new Ports { Store = store, Settings = settings }.WithBuiltInServer(out var server);
        using var app = new TestApp(ports with { Http = new HttpClient(new LostReadReceipts(new BuiltInServer(server))) });
        app.BootToLobby();
        if (expectGift)
            app.RunUntil(() => app.Popups.CurrentPopup is PopupRewardItems);
        else
            app.Run(10);

        Assert.Equal(expectGift, app.Popups.CurrentPopup is PopupRewardItems);
        return app.Player.Coin;
    }

    private sealed class LostReadReceipts(HttpMessageHandler server) : DelegatingHandler(server)
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            request.RequestUri!.AbsolutePath.EndsWith("read_user_notice", StringComparison.Ordinal)
                ? Task.FromException<HttpResponseMessage>(new HttpRequestException("The connection was lost."))
                : base.SendAsync(request, cancellationToken);
    }
}
