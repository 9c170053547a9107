/*
 * Checks that a gift sent in a server notice is paid once, survives lost receipts and failed
 * saves, and takes nothing from the player whatever its amount. A run is a fresh TestApp on a
 * store that outlives it, so the save carries over as it does between two starts of the game.
 * PlayUntilTheGiftIsSeen plays such a run and returns the coins at its end, and the tests compare
 * these sums from run to run. Gifted instead takes one notice and hands back the balances from
 * before it. LostReadReceipts and FullDisk put the failures between the game and its server or its
 * disk.
 */
namespace Ostrevel.Tests;

public sealed class NoticeGiftTests
{
    private const int Gift = 50;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the runs within a test share
    /// this save and separate tests do not.
    /// </summary>
    private readonly MemoryStore store = new();

    private static readonly Dictionary<string, string> OneGift =
        Notice(new() { nid = 7, item_idx = (int)ServerItemIndex.Coin, item_count = Gift, message = "A gift" });

    [Fact]
    public void A_gift_is_paid_once_though_the_server_never_heard_that_it_was_read()
    {
        using var server = Server(OneGift);
        // The sum is taken after the gift was paid, so an equal sum in the next run means that
        // nothing was added again. The same server serves both runs and is never told of the
        // reading, which leaves the save to remember the payment.
        var coins = PlayUntilTheGiftIsSeen(server, lostReadReceipts: true);

        Assert.Equal(coins, PlayUntilTheGiftIsSeen(server, lostReadReceipts: true, expectGift: false));
    }

    [Fact]
    public void A_gift_is_paid_once_though_a_server_that_heard_it_was_read_sends_it_again()
    {
        int coins;
        using (var heard = Server(OneGift))
        {
            coins = PlayUntilTheGiftIsSeen(heard);
            Assert.Equal(coins, PlayUntilTheGiftIsSeen(heard, expectGift: false));
        }

        // This one forgot what the first heard, as a server whose database was set aside does, or a stale answer.
        using var forgetful = Server(OneGift);
        Assert.Equal(coins, PlayUntilTheGiftIsSeen(forgetful, expectGift: false));
    }

    [Fact]
    public void A_gift_paid_on_a_full_disk_is_offered_again_after_a_quit_that_could_not_save_it()
    {
        var disk = new MemoryStore();
        // A first run without gifts leaves a committed save on the disk, so the run on the full
        // disk starts from a real player rather than from nothing.
        using (var noGifts = Server([]))
            PlayUntilTheGiftIsSeen(noGifts, new FullDisk(disk), expectGift: false);

        using var server = Server(OneGift);
        // The gift is shown and counted in memory, but Commit writes nothing, and the unsaved
        // values vanish with this FullDisk.
        var coins = PlayUntilTheGiftIsSeen(server, new FullDisk(disk) { IsFull = true });

        // Here the gift has to appear again, as expectGift is true by default. With 100 coins on
        // the disk and a gift of 50, both runs end at 150: the second pays from the old balance,
        // not on top of the lost one.
        Assert.Equal(coins, PlayUntilTheGiftIsSeen(server, new FullDisk(disk)));
    }

    /// <summary>
    /// A gift's amount is the server's word, and the balances are the player's: no gift takes anything away, and one
    /// that a balance cannot hold fills it rather than wrapping it round.
    /// </summary>
    [Theory]
    [InlineData(ServerItemIndex.SoftCoin, -5_000)]
    [InlineData(ServerItemIndex.SoftCoin, int.MaxValue)]
    [InlineData(ServerItemIndex.Coin, int.MaxValue)]
    [InlineData(ServerItemIndex.SeasonEventCoin, int.MinValue)]
    [InlineData(ServerItemIndex.BoosterHammer, -3)]
    [InlineData(ServerItemIndex.BoosterHammer, int.MaxValue)]
    [InlineData(ServerItemIndex.Heart, -10)]
    [InlineData(ServerItemIndex.UnlimitHeartHour, int.MaxValue)]
    [InlineData(ServerItemIndex.UnlimitHeartMinute, -60)]
    public void A_gift_of_a_wrong_amount_takes_nothing_away(ServerItemIndex item, int count)
    {
        using var app = Gifted(item, count, out var before);
        Assert.Equal(count > 0, app.Popups.CurrentPopup is PopupRewardItems);
        var afterGift = Balances(app.Player);
        AssertKept(before, afterGift);
        // A positive amount must raise some balance, even int.MaxValue, while zero or less must
        // raise none. A sum that wrapped round would show as a loss in AssertKept.
        Assert.Equal(count > 0, afterGift.Zip(before).Any(balance => balance.First > balance.Second));

        // Packs and rewards whose amounts come from the tables pay through the same door as the gift.
        app.Player.RewardServerItem(item, count, AppEventManager.ItemEarnedBy.SeasonEventShop);
        // The second payment meets balances that the gift has already raised, so with int.MaxValue
        // it adds to one that is already filled.
        AssertKept(afterGift, Balances(app.Player));
    }

    /// <summary>
    /// Taken from the enum, so a new item joins the test by itself; None and Max are left out.
    /// </summary>
    public static TheoryData<ServerItemIndex> EveryItem => [.. Enum.GetValues<ServerItemIndex>().Except([ServerItemIndex.None, ServerItemIndex.Max])];

    /// <summary>The popup shows the gift, so the player must have it.</summary>
    [Theory]
    [MemberData(nameof(EveryItem))]
    public void Every_item_that_a_gift_can_name_is_granted(ServerItemIndex item)
    {
        using var app = Gifted(item, 2, out var before);
        Assert.Contains(Balances(app.Player).Zip(before), balance => balance.First > balance.Second);
    }

    /// <summary>Boots into the lobby with a few boosters, unlimited hearts and a heart to spare, and takes the server's one gift.</summary>
    private TestApp Gifted(ServerItemIndex item, int count, out long[] before)
    {
        var ports = new Ports { Store = store, Settings = Notice(new() { nid = 3, item_idx = (int)item, item_count = count }) }.WithBuiltInServer();
        var app = new TestApp(ports);
        // A lambda cannot capture an out parameter, so the callback fills this local, which is
        // copied to before at the end.
        long[] balances = [];
        app.BootToLobby(player =>
        {
            // These give a negative gift something to take, and the missing heart leaves room for
            // a gift of hearts to show.
            player.IncreaseBoosterData(Booster.BoosterType.Hammer, 2, AppEventManager.ItemEarnedBy.Purchased_with_Coins);
            player.SetUnlimitHeart(3600, AppEventManager.ItemEarnedBy.HeartCharge2Hour);
            player.HeartCount--;
            balances = Balances(player);
        });
        // The list of paid notices holds this notice's nid once it is dealt with. Waiting for
        // that, not for a popup, also works for amounts that show none.
        app.RunUntil(() => SaveKeys.PaidNotices.Get() == "[3]");
        app.Run(1);
        before = balances;
        return app;
    }

    private static void AssertKept(long[] before, long[] after) =>
        Assert.All(before.Zip(after), balance => Assert.True(balance.Second >= balance.First, $"{balance.First} became {balance.Second}"));

    /// <summary>
    /// The arrays are compared position by position, so the order has to stay fixed. Unlimited
    /// hearts count by the ticks of their end, or 0 when not running, so a longer time reads as a
    /// larger balance.
    /// </summary>
    private static long[] Balances(PlayerDataManager player) =>
        [player.Coin, player.SoftCoin, player.SeasonEventCoin, player.HeartCount, player.IsUnlimitHeart() ? player.UnlimitHeartEndDateTime.Ticks : 0, .. player.BoosterCount];

    private static Dictionary<string, string> Notice(PackageDataUserCSRewardData notice) =>
        new() { [SettingNames.Notices] = Json.Write(new[] { notice }) };

    private GameServer Server(Dictionary<string, string> settings)
    {
        // The call is made for its server; the Ports that it returns are dropped, as each run
        // builds its own around that server.
        new Ports { Store = store, Settings = settings }.WithBuiltInServer(out var server);
        return server;
    }

    /// <summary>Starts the game on the same save, as after a kill or a quit.</summary>
    private int PlayUntilTheGiftIsSeen(GameServer server, ISettingsStore? on = null, bool lostReadReceipts = false, bool expectGift = true)
    {
        HttpMessageHandler http = new BuiltInServer(server);
        using var app = new TestApp(new Ports { Store = on ?? store, Http = new HttpClient(lostReadReceipts ? new LostReadReceipts(http) : http) });
        app.BootToLobby();
        // A popup that should come can be waited for; one that should not can only be given time,
        // here ten seconds, to turn up wrongly.
        if (expectGift)
            app.RunUntil(() => app.Popups.CurrentPopup is PopupRewardItems);
        else
            app.Run(10);

        Assert.Equal(expectGift, app.Popups.CurrentPopup is PopupRewardItems);
        // Leaves time for what follows the popup, such as saving and the read receipt, before the
        // app is disposed.
        app.Run(2);
        return app.Player.Coin;
    }

    private sealed class LostReadReceipts(HttpMessageHandler server) : DelegatingHandler(server)
    {
        /// <summary>
        /// Fails the receipt before it reaches the server, so the game sees a lost connection and
        /// the server stays ignorant. Other requests pass through.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            request.RequestUri!.AbsolutePath.EndsWith("read_user_notice", StringComparison.Ordinal)
                ? Task.FromException<HttpResponseMessage>(new HttpRequestException("The connection was lost."))
                : base.SendAsync(request, cancellationToken);
    }

    /// <summary>Keeps what a frame wrote in memory while the disk is full, as the real store does, and loses it with the run.</summary>
    private sealed class FullDisk(MemoryStore disk) : ISettingsStore
    {
        /// <summary>
        /// A null value marks a deletion that is still to be written. Get must return it as it is,
        /// without falling back to the disk, or a deleted key would come back.
        /// </summary>
        private readonly Dictionary<string, string?> unsaved = [];

        public bool IsFull { get; init; }

        public bool IsFailing => unsaved.Count > 0;

        public string? Get(string key) => unsaved.TryGetValue(key, out var value) ? value : disk.Get(key);

        /// <summary>
        /// Builds a new collection, which DeleteAll relies on: Delete adds to unsaved while the
        /// loop is running.
        /// </summary>
        public IReadOnlyCollection<string> Keys => [.. disk.Keys.Union(unsaved.Keys).Where(key => Get(key) is not null)];

        public void Set(string key, string value) => unsaved[key] = value;

        public void Delete(string key) => unsaved[key] = null;

        public void DeleteAll()
        {
            foreach (var key in Keys)
                Delete(key);
        }

        public void Commit()
        {
            // Returning early keeps the values readable for the rest of the run and IsFailing
            // true.
            if (IsFull)
                return;
            foreach (var (key, value) in unsaved)
            {
                if (value is null)
                    disk.Delete(key);
                else
                    disk.Set(key, value);
            }

            unsaved.Clear();
        }
    }
}
