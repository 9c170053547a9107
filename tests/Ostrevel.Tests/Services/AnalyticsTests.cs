/*
 * Checks what the game's analytics write, from the wording of names and the common parameters to
 * the lines of the event file. Events go through AppEventManager to the local social network,
 * which keeps them in a file that EventLog reads back. Nothing is written until
 * FacebookManager.Instance has been touched, so tests that read game events do that first. Time
 * comes from the installation's clock, which the tests move by hand.
 */
using System.Globalization;
using System.Text;
using static Ostrevel.Game.AppEventManager;

namespace Ostrevel.Tests;

public sealed class AnalyticsTests : IDisposable
{
    private readonly Installation installation = new();
    private readonly PlayerDataManager player;
    private readonly AppEventManager events;

    public AnalyticsTests()
    {
        player = installation.Start();
        events = AppEventManager.Instance;
    }

    public void Dispose() => installation.Dispose();

    [Fact]
    public void Events_before_the_network_is_ready_are_dropped_but_still_counted()
    {
        events.SendAppEventCoinConsumed(50, 1, 100, 50, CoinCategory.Move, "Moves", 6);
        Assert.Empty(EventLog.Read());

        _ = FacebookManager.Instance;
        events.SendAppEventCoinConsumed(20, -1, 50, 30, CoinCategory.Heart, "Heart", 0);

        var spent = EventLog.Last("COIN_CONSUMED_M");
        Assert.Equal(("Heart (0)", "N/A", "N/A", "30"), (spent["SPECIFIC_TYPE"], spent["LEVEL_PLAY_TYPE"], spent["IS_THIS_LEVEL_EVER_CLEARED"], spent["PLAYER_COIN_BALANCE_AFTER_EVENT"]));
        Assert.Equal(GlobalSetting.ConfigData.AppContentVersion, spent["VERSION_MOBILE_CLIENT"]);
        // The total is 50 + 20, so the dropped event still counted as spending.
        Assert.Equal(70, m_TempBox.TotalSpentCoin);
    }

    /// <summary>
    /// Single underscores become spaces, while __z_ turns into " +", __y__ into " - " and __x__
    /// into " : ". A name that ends in Level_ gets the last cleared level, which is 11 when the
    /// current one is 12.
    /// </summary>
    [Theory]
    [InlineData("NULL", "N/A")]
    [InlineData("Free__z_5_Moves_for_First_Time_Failure", "Free +5 Moves for First Time Failure")]
    [InlineData("Friend_Help__y__Normal", "Friend Help - Normal")]
    [InlineData("Auto_Popup__x__Cleared_Level_", "Auto Popup : Cleared Level 11")]
    public void Member_names_are_spelt_out(string member, string logged)
    {
        player.CurrentLevelNo = 12;

        Assert.Equal(logged, events.GetLogTypeString(member));
    }

    /// <summary>
    /// Eleven seconds are logged as 20, and 10 dollars over 3 purchases as 3.3. Negative seconds
    /// set the clock back: the session then lasts 0, and a session end that lies in the future
    /// gives -100 for hours and -101 for days. A null means that the parameter is not written.
    /// </summary>
    [Theory]
    [InlineData(ParamType.SESSION_TIME_IN_SECONDS, 11, 20)]
    [InlineData(ParamType.SESSION_TIME_IN_SECONDS, -600, 0)]
    [InlineData(ParamType.SESSION_TIME_IN_MINUTES, 119, 2)]
    [InlineData(ParamType.TIME_STAMP_TIME_IN_A_DAY, 59 * 60, "09:30")]
    [InlineData(ParamType.TIME_STAMP_DAY, 0, "MON")]
    [InlineData(ParamType.PLAYER_AVERAGE_PRICE_PER_PURCHASE, 0, 3.3f)]
    [InlineData(ParamType.PLAYER_DAYS_SINCE_LAST_PURCHASE, 15 * 3600, 1)]
    [InlineData(ParamType.PLAYER_HOURS_SINCE_LAST_SESSION_END, -2 * 3600, -100)]
    [InlineData(ParamType.PLAYER_DAYS_SINCE_LAST_SESSION_END, -60, -101)]
    [InlineData(ParamType.PLAYER_UID, 0, null)]
    public void Common_parameters_follow_the_clock_and_the_save(ParamType parameter, int secondsLater, object? expected)
    {
        (player.PayCount, player.PayTotalDollar, player.LastPayUnixTimeStamp) = (3, 10, Utils.ConvertToTimestamp(Clock.Now));
        // Purchase and session end are both stamped before the clock moves, so secondsLater is the
        // age of each.
        PlayerDataManager.SetSessionEndDateTimeString();
        installation.Clock.Advance(TimeSpan.FromSeconds(secondsLater));
        var written = new Dictionary<string, object>();

        AppEventCommonParameters.SetParam(written, parameter);

        Assert.Equal(expected, written.GetValueOrDefault(parameter.ToString()));
    }

    /// <summary>
    /// Signed 32-bit Unix seconds end at 03:14:07 on that day in 2038, so the first case starts
    /// seven seconds short of the limit and crosses it.
    /// </summary>
    [Theory]
    [InlineData("2038-01-19T03:14:00Z")]
    [InlineData("2100-01-01T00:00:00Z")]
    public void The_session_and_the_days_since_a_purchase_count_on_past_2038(string start)
    {
        installation.Clock.Now = DateTimeOffset.Parse(start, CultureInfo.InvariantCulture);
        // The installation is started again after the clock is set, so that the session begins at
        // the new date and not at the constructor's.
        var player = installation.Start();
        (player.PayCount, player.LastPayUnixTimeStamp) = (1, Utils.ConvertToTimestamp(Clock.UtcNow));
        installation.Clock.Advance(TimeSpan.FromSeconds(86400 + 20));
        var written = new Dictionary<string, object>();

        AppEventCommonParameters.SetParam(written, ParamType.SESSION_TIME_IN_SECONDS);
        AppEventCommonParameters.SetParam(written, ParamType.PLAYER_DAYS_SINCE_LAST_PURCHASE);

        // Unboxing with (int) also pins the type: a value stored as a long would throw here.
        Assert.Equal((86420, 1), ((int)written["SESSION_TIME_IN_SECONDS"], (int)written["PLAYER_DAYS_SINCE_LAST_PURCHASE"]));
    }

    [Fact]
    public void A_loss_reports_the_share_of_the_goals_done_and_a_long_absence_reports_nothing()
    {
        _ = FacebookManager.Instance;
        m_TempBox.SetTotalCollectCount([7, 3]);
        m_TempBox.didPlayerQuit = 1;
        installation.Clock.Advance(TimeSpan.FromMinutes(10));

        events.SendAppEventLevelFail(1, 0, 900, 0, [4, 0]);
        // Ten minutes have passed, which is too long to be logged, but the call restarts the
        // measurement. The next one therefore reports 30 seconds and not 630.
        events.SendAppEventTimeSpent(SceneType.Game, 1);
        installation.Clock.Advance(TimeSpan.FromSeconds(30));
        events.SendAppEventTimeSpent(SceneType.Game, 1);

        var loss = EventLog.Last("LEVEL_FAILED_M");
        // Of 7 + 3 goals 4 are left, so 6 of 10 are done, which is 0.6. The playtime is the ten
        // minutes that the clock was advanced.
        Assert.Equal((0.6f, "YES-retry", "600"), (loss.Sum, loss["DID_PLAYER_QUIT"], loss["PLAYTIME_IN_SECONDS"]));
        Assert.Equal(30, Assert.Single(EventLog.Read(), logged => logged.Name == "TIME_SPENT_M_2").Sum);
    }

    [Fact]
    public void The_event_file_drops_its_oldest_lines_whole()
    {
        _ = FacebookManager.Instance;
        for (var i = 0; i < 1000; i++)
            events.SendAppEvent("FILLER", i, new() { ["TEXT"] = new string('x', 1000) });

        Assert.InRange(installation.Ports.Files.Read(LocalSocialNetwork.EventFile)!.Length, 1, LocalSocialNetwork.LargestFile);
        // Read parses each line as JSON, so a line cut in half would throw. The last sum proves
        // that the newest event was kept.
        Assert.Equal(999, EventLog.Read()[^1].Sum);
    }

    [Fact]
    public void An_event_line_holds_its_time_name_sum_and_parameters_as_the_game_writes_them()
    {
        var network = new LocalSocialNetwork();
        Dictionary<string, object> parameters = new() { ["COUNT"] = 3, ["TEXT"] = "Süß \"<&>\"", ["SHARE"] = 0.1f, ["FLAG"] = true };

        network.LogAppEvent("APP_ACTIVATED", null, null);
        network.LogAppEvent("ÉTÉ_M", 2.5f, parameters);

        // Each line ends in a line feed, so the split leaves an empty string at the end. The clock
        // stands still, which lets the same time be expected for both lines.
        string[] expected = [Json.Write(new WrittenLine(Clock.UtcNow, "APP_ACTIVATED", null, null)), Json.Write(new WrittenLine(Clock.UtcNow, "ÉTÉ_M", 2.5f, parameters)), ""];
        Assert.Equal(expected, Encoding.UTF8.GetString(installation.Ports.Files.Read(LocalSocialNetwork.EventFile)!).Split('\n'));
    }

    /// <summary>
    /// The parameter names and their order are the JSON keys of a line, hence the lower case.
    /// </summary>
    private sealed record WrittenLine(DateTime time, string name, float? sum, Dictionary<string, object>? parameters);
}
