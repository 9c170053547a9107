/*
 * Plays one session against the built-in server and checks what it logs and posts at each stage.
 * The constructor records each request that has a body as a short text, and EventLog holds the
 * analytics events. The single test runs four stages on the same app, so each stage starts from
 * the coins, hearts and counters the one before it left. Within a stage, Expect and ExpectPosts
 * cover only what happened since their last call, and Has then looks closer at single events.
 */
using System.Text.Json.Nodes;

namespace Ostrevel.Tests;

/// <summary>What one visit to the game tells analytics and the servers.</summary>
public sealed class ShortPlayTests : IDisposable
{
    /// <summary>
    /// Texts of the requests since the last ExpectPosts, in the order they were answered. Requests
    /// with an empty body are left out.
    /// </summary>
    private readonly List<string> posts = [];
    private readonly TestJourney app;
    /// <summary>
    /// How many logged events earlier checks have covered. Only Expect moves it.
    /// </summary>
    private int eventsSeen;

    public ShortPlayTests()
    {
        var ports = new Ports().WithBuiltInServer(out var server);
        // Subscribed before the app is created, because starting the app already sends the posts
        // that Start checks.
        server.Answered += (request, _) =>
        {
            if (request.Body != "")
                posts.Add(Describe(request));
        };
        app = new TestJourney(ports: ports);
    }

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_start_a_win_a_loss_an_advertisement_and_a_purchase_are_reported_in_order()
    {
        Start();
        WinTheFirstLevel();
        ContinueAndLoseTheSecond();
        WatchAVideoAndBuyCoins();
    }

    private void Start()
    {
        Expect("APP_ACTIVATED", "PLAYER_SESSION_START_M", "SEGMENT_UA_SOURCE_M");
        ExpectPosts("user_engagement", "get_spec_data_version", "progress {step:0}", "get_spec_data", "get_user_notice", "get_xpm_info");
        Has("PLAYER_SESSION_START_M", "SESSION_STARTED_AS=First Launch", "PLAYER_HOURS_SINCE_LAST_SESSION_END=-1", "IS_FIRST_SESSION=YES", "PLATFORM=Mobile Android");
    }

    private void WinTheFirstLevel()
    {
        app.StartLevel();
        // Raised by hand instead of playing a move that matches nothing, so that the win has an
        // unmatched move to report.
        AppEventManager.m_TempBox.GameUnMatchedMoveBlockCount++;
        app.Win();
        // Read while the level is still up, since the texts below are built after the lobby has
        // replaced it.
        var (score, movesUsed) = (app.Game.score, app.Game.usedMoveCount);
        app.Tap("Close");
        BackInTheLobby();

        Expect("LEVEL_STARTED_M", "TIME_SPENT_M_2", "LEVEL_CLEARED_M", "LEVEL_CLEAR_SCORE_M", "MISC_PERFORM_UNMATCHED_MOVE_M", "MISC_SHUFFLE_OCCURRED_M", "TIME_SPENT_M_2");
        ExpectPosts("game_start gid=1 used_move=0", $"game_end gid=1 used_move={movesUsed}", "progress {step:2}");
        Has("LEVEL_CLEARED_M", "LEVEL_NUMBER=1", "IS_FIRST_CLEAR=YES", $"GAME_RESULT_SCORE={score}", "ITEM_TYPE_USED_1=NONE", "LEVEL_PLAY_TYPE=Normal");
        Has("MISC_SHUFFLE_OCCURRED_M", "DID_CLEAR=YES", "IS_THIS_LEVEL_EVER_CLEARED=NO");
        // TIME_SPENT_M_2 was logged twice in this stage. Has reads the later one, which covers the
        // time in the level.
        Has("TIME_SPENT_M_2", "WHERE=In-game");
    }

    private void ContinueAndLoseTheSecond()
    {
        // Steps of 1 make the interstitial due as early as this second level.
        var options = ServerDataTable.Instance;
        (options.InterstitialAdGameLevelStep1, options.InterstitialAdGameClearCountStep1, app.Player.HeartCount) = (1, 1, 2);
        app.StartLevel();
        app.RunOutOfMoves();
        app.Tap("Continue");
        app.RunUntil(() => app.IsPlayersTurn);
        app.RunOutOfMoves();
        // With one heart left, giving up takes the last one, which brings LIFE_NO_MORE_HEARTS and
        // the heart offer.
        app.Player.HeartCount = 1;
        app.Tap("Close");
        app.Tap("AD_HOUSE_SKIP");
        BackInTheLobby();

        Expect(
            "LEVEL_STARTED_M", "TIME_SPENT_M_2", "MOVE_PACK_PURCHASED_M", "COIN_CONSUMED_M", "ITEM_INGAME_USED_M",
            "LEVEL_FAILED_M", "MISC_SHUFFLE_OCCURRED_M", "HEART_CONSUMED", "LIFE_NO_MORE_HEARTS", "INTERSTITIAL_AD_WATCHING_M", "PURCHASE_FUNNEL_POPUP_SHOWN_M_1");
        // No game_end is recorded for the lost level, unlike for the won one.
        ExpectPosts("game_start gid=2 used_move=0", "ad_impression {type:interstitial}");
        Has("MOVE_PACK_PURCHASED_M", "SPECIFIC_TYPE=5 Moves for 50 Coins", "PURCHASE_COUNT_INCLUDING_THIS=1", "THROUGH_WHERE=Game Over Screen - Only 1 left");
        Has("COIN_CONSUMED_M", "CATEGORY=Move+", "PLAYER_COIN_BALANCE_BEFORE_EVENT=100", "PLAYER_COIN_BALANCE_AFTER_EVENT=50", "WHERE=In-game");
        Has("LEVEL_FAILED_M", "LEVEL_NUMBER=2", "DID_PLAYER_QUIT=NO", "NUMBER_OF_ITEMS_USED=1", "NUMBER_OF_MOVES_LEFT=0");
        Has("HEART_CONSUMED", "PLAYER_ACTION=Game Over");
        // The counts span the whole session: two plays are the win of the first stage plus this
        // loss.
        Has("LIFE_NO_MORE_HEARTS", "LEVEL_NUMBER_LAST_PLAYED=2", "COUNT_FAIL_STREAK=1", "SESSION_COUNT_PLAY=2", "SESSION_COUNT_CLEAR=1", "SESSION_COUNT_FAIL=1");
        Has("INTERSTITIAL_AD_WATCHING_M", "ACCESSED_BY=Game Fail");
        Has("PURCHASE_FUNNEL_POPUP_SHOWN_M_1", "TYPE_OF_POPUP=HeartCharge2Hour");
    }

    private void WatchAVideoAndBuyCoins()
    {
        TestJourney.WithAds(app.Player);
        app.Tap("Add coins");
        app.WatchAd("COIN_SHOP_FREE");
        app.Tap("Buy Coin1");

        // COIN_EARNED_M comes twice, first for the video and then for the purchase, so the check
        // by Has below sees the purchase.
        Expect(
            "PURCHASE_FUNNEL_POPUP_SHOWN_M_1", "SHOP_ENTER", "REWARD_AD_WATCHING_COMPLETED_SIMPLE", "COIN_EARNED_M",
            "COIN_EARNED_M", "COIN_PURCHASED_M", "PURCHASES_M", "FIRST_TIME_PURCHASE_M", "PURCHASE_FUNNEL_CONFIRMED_M_1");
        ExpectPosts("ad_impression {type:rewarded}", $"inapp_purchase {{order_id:{PlayerDataManager.GetDeviceID()}-1,product_id:zqp_jewel_1,currency_code:USD,currency_price:4.99}}");
        Has("SHOP_ENTER", "ACCESS_WAY=Currency btn", "LEVEL_NUMBER=2");
        Has("COIN_EARNED_M", "EARNED_BY=Purchased with Real Money", $"PLAYER_COIN_BALANCE_AFTER_EVENT={app.Player.Coin}");
        // The 60 coins are the 50 left after the move pack plus 10 from the video.
        Has("PURCHASES_M", "IS_FIRST_TIME_PURCHASE=YES", "PRICE_IN_DOLLAR=4.99", "PRODUCT_TYPE=Regular Coin Pack", "PLAYER_COIN_BALANCE_BEFORE_EVENT=60", "WHERE=Lobby");
    }

    private void BackInTheLobby()
    {
        app.AwaitScene(SceneType.Lobby);
        app.DismissPopups();
    }

    /// <summary>The events since the last such check.</summary>
    private void Expect(params string[] names)
    {
        var all = EventLog.Read();
        // Compares the whole list, so an extra, missing or reordered event fails, not just a wrong
        // name.
        Assert.Equal(names, all.Skip(eventsSeen).Select(logged => logged.Name));
        eventsSeen = all.Count;
    }

    /// <summary>
    /// Compares every post recorded since the last call and then empties the list, so a post left
    /// unchecked in one stage fails the next.
    /// </summary>
    private void ExpectPosts(params string[] expected)
    {
        Assert.Equal(expected, posts);
        posts.Clear();
    }

    /// <summary>
    /// Checks only the listed keys of the last event of that name. For "PLATFORM=Mobile Android" it
    /// takes the key PLATFORM, looks up the logged value and rebuilds the pair, so a failure shows
    /// both texts whole.
    /// </summary>
    private static void Has(string name, params string[] parameters)
    {
        var logged = EventLog.Last(name);
        Assert.Equal(parameters, parameters.Select(parameter => parameter.Split('=')[0]).Select(key => $"{key}={logged[key]}"));
    }

    private static string Describe(Request request)
    {
        // An analytics post becomes its name and parameters without quotes, such as "progress
        // {step:0}". Trim drops the space left over when the parameters come out empty.
        if (request.Path == "/index.php" && JsonNode.Parse(request.Body) is { } post)
            return $"{post["event_name"]} {post["event_params"]!.ToJsonString().Replace("\"", "")}".Trim();

        // Other requests are named by the last segment of their address, with level and moves
        // added when they carry a gid, as in "game_start gid=1 used_move=0".
        var command = request.Address.Segments[^1];
        return request.Field("gid") is { } gid ? $"{command} gid={gid} used_move={request.Field("used_move")}" : command;
    }
}
