/*
 * Checks the rules of the player's saved progress: stock, levels, streaks, timed offers and daily
 * limits. The usual path is to change the player, move device.Clock and call device.Start again,
 * which loads a new player from the same store; a value that was not saved is thereby lost and the
 * test fails. Time is simulated, so hours and days pass at once. Some checks read SaveKeys or
 * device.Store to see the stored form itself.
 */
using static Ostrevel.Game.AppEventManager;

namespace Ostrevel.Tests;

public sealed class SaveModelTests : IDisposable
{
    private readonly Installation device = new();

    public void Dispose() => device.Dispose();

    [Fact]
    public void Rewards_and_spending_add_to_the_starting_stock_and_are_there_after_a_restart()
    {
        var player = device.Start();
        var id = PlayerDataManager.GetDeviceID();
        Assert.True(player.IsFirstPlayer && player.IsFirstAppInstall);
        RewardItemData[] rewards =
        [
            new(ServerItemIndex.Coin, 50), new(ServerItemIndex.Coin, -20), new(ServerItemIndex.SoftCoin, -300),
            new(ServerItemIndex.BoosterVBomb, 2), new(ServerItemIndex.PreBoosterHBomb, 4), new(ServerItemIndex.BoosterShuffle, 9), new(ServerItemIndex.Max, 9),
        ];
        // Unequal amounts show which booster got which reward; the 9 for ServerItemIndex.Max must
        // turn up nowhere.
        foreach (var reward in rewards)
            player.RewardServerItem(reward.item_index, reward.value, ItemEarnedBy.Event_Reward);
        player.UpdateBoosterData(Booster.BoosterType.Hammer, -1);

        // A reward below zero takes nothing away, of coins or of sweets.
        player = device.Start();
        Assert.Equal((150, 1000, id), (player.Coin, player.SoftCoin, PlayerDataManager.GetDeviceID()));
        // Every booster starts at 1: the hammer falls to 0, and the others become 1 + 9 = 10, 1 +
        // 2 = 3 and 1 + 4 = 5.
        Assert.Equal([0, 1, 10, 1, 3, 1, 5, 1], player.BoosterCount);
        Assert.False(player.IsFirstPlayer || player.IsFirstAppInstall);

        // More than the 150 held, so the balance stops at 0.
        player.DecreaseCoin(1000);
        Assert.Equal(0, device.Start().Coin);
    }

    /// <summary>
    /// Winning level 10 while on 10 opens 11; winning 4 or 12 changes nothing. At the last level
    /// the number stays and all counts as cleared, and a player on 90 is not brought down when the
    /// maximum is 40.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 40, 11, false)]
    [InlineData(10, 4, 40, 10, false)]
    [InlineData(10, 12, 40, 10, false)]
    [InlineData(40, 40, 40, 40, true)]
    [InlineData(90, 90, 40, 90, true)]
    public void A_win_advances_only_from_the_newest_level_and_never_back(int current, int won, int maxLevel, int next, bool allCleared)
    {
        var player = device.Start();
        (player.CurrentLevelNo, ServerDataTable.MAX_LEVEL) = (current, maxLevel);

        player.UpdateLevelScore(won, 5000, 2);

        Assert.Equal((next, allCleared), (SaveKeys.CurrentLevel.Get(), SaveKeys.AllLevelsCleared.Get()));
        // One score is stored per level passed, whichever level was won: on level 10 a win of
        // level 4 leaves 9 entries, and clearing 40 of 40 leaves 40.
        Assert.Equal(allCleared ? next : next - 1, Json.TryRead<int[]>(SaveKeys.LevelScores.Get())!.Length);
    }

    [Fact]
    public void The_best_score_and_the_most_stars_are_kept()
    {
        device.Start().UpdateLevelScore(1, 5000, 2);
        device.Start().UpdateLevelScore(1, 4000, 3);

        // The two records are independent: the score comes from the first play and the stars from
        // the second.
        Assert.Equal(("[5000]", "[3]"), (device.Store.Get("LvS"), device.Store.Get("LvP")));
    }

    [Theory]
    [InlineData("LastLoginDateTime", "31.31.2026 noon")]
    [InlineData("SessionEndDateTime", "31.31.2026 noon")]
    [InlineData("LastDailyBonus", "31.31.2026 noon")]
    [InlineData("SpecialOfferSaveData", "[{\"EndTi")]
    [InlineData("SpecialOfferSaveData", "[null]")]
    [InlineData("SpecialOfferSaveData", "[]")]
    [InlineData("LvS", "{}")]
    public void A_value_that_no_longer_parses_counts_as_absent_and_costs_nothing_else(string key, string text)
    {
        // Put in before the first start, so that the load itself meets the damaged text.
        device.Store.Values.Add(key, text);
        device.Store.Values.Add("WinningStreakCount", "2");

        var player = device.Start();
        // Called here so that the "LastDailyBonus" row has its value parsed.
        player.LoadLastDailyBonusDate();

        // The streak of 2 shows that the rest of the save was read, and the four offers are there
        // even when the stored list is empty or holds null.
        Assert.Equal((2, 4, ""), (player.WinningStreakCount, player.specialOfferSaveDatas.Length, PlayerDataManager.GetSessionEndDateTimeString()));
    }

    [Fact]
    public void The_first_launch_and_the_installation_in_2100_are_saved_whole_and_read_back_the_next_day()
    {
        // Unix seconds of 1 January 2100 UTC, too large for a 32-bit int.
        const string Moment = "4102444800";
        string[] stamps = ["FirstGameLaunchTick_2", "InstallDate", "D1CheckDay"];
        device.Clock.Now = new DateTimeOffset(2100, 1, 1, 0, 0, 0, TimeSpan.Zero);
        device.Start();
        Assert.Equal([Moment, Moment, Moment], stamps.Select(device.Store.Get));

        device.Clock.Advance(TimeSpan.FromDays(1));
        device.Start();

        // The day after, the launch and install stamps stand unchanged and the first-day check is
        // down to 0.
        Assert.Equal([Moment, Moment, "0"], stamps.Select(device.Store.Get));
        Assert.Equal(new DateTime(2100, 1, 1), m_TempBox.installDateTime);
    }

    [Fact]
    public void The_streak_counts_to_three_once_it_is_enabled_and_a_continue_restores_it()
    {
        var player = device.Start();
        // Below the event's start level a win does not count.
        player.IncreaseWinningStreakCount();
        Assert.Equal(0, player.WinningStreakCount);

        player.CurrentLevelNo = ServerDataTable.Instance.WinningStreakEventStartLevel;
        for (var i = 0; i < 4; i++)
            player.IncreaseWinningStreakCount();
        player.ResetWinningStreakCount();
        Assert.Equal(0, player.GetWinningStreakDecreaseMoveCount());
        // Brings back the 3 that the reset took, and stores it, as the restart below shows.
        player.RestoreWinningStreakCount();

        Assert.Equal(3, device.Start().WinningStreakCount);
    }

    [Fact]
    public void An_event_episode_runs_96_hours_and_the_next_opens_72_after_its_end()
    {
        var player = device.Start();
        player.CurrentEventEpisodeNo = 10001;
        player.StartEventEpisode();

        device.Clock.Advance(TimeSpan.FromHours(95));
        player = device.Start();
        Assert.Equal((10001, false), (player.PlayingEpisodeNo, player.IsExpiredEventEpisode()));
        // Makes 97 hours since the start, one past the limit.
        device.Clock.Advance(TimeSpan.FromHours(2));
        Assert.True(player.IsExpiredEventEpisode());

        player.EndEventEpisode(isCleared: false);
        // Counted from the call to EndEventEpisode: 71 hours after it is too early, 72 is enough.
        device.Clock.Advance(TimeSpan.FromHours(71));
        player = device.Start();
        // Added after the restart, because Start loads the tables anew.
        ServerDataTable.Instance.m_dicTableEpisode[10002] = new PacketDataSpecEpisode();
        Assert.Equal((1, false), (player.PlayingEpisodeNo, player.CanPlayNextEpisode()));
        device.Clock.Advance(TimeSpan.FromHours(1));
        Assert.True(player.CanPlayNextEpisode());
    }

    [Fact]
    public void The_piggy_bank_opens_three_times_and_then_closes_for_good()
    {
        var player = device.Start();
        player.CurrentLevelNo = 26;
        Assert.False(player.IsEnablePiggyBank());
        player.CurrentLevelNo = 27;

        // Clears of levels at the opening, and the most jewels the bank holds then. The 1200 put
        // in exceed every capacity, so the amount stops at 400, 700 and 1000.
        foreach (var (clears, capacity) in new[] { (0, 400), (10, 700), (20, 1000) })
        {
            // Ends when enough levels are cleared; the first bank is open already, so its count
            // stays 0.
            while (!player.IsEnablePiggyBank())
                player.PiggyBankClearedStage();
            player.IncreasePiggyBankJewel(600);
            player.IncreasePiggyBankJewel(600);
            Assert.Equal((clears, capacity), (player.PiggyBankClearedStageCount, player.PiggyBankJewel));
            player.IncreasePiggyBankStep();
        }

        // After the third bank the step is stored as -1, which marks it closed.
        Assert.Equal(-1, device.Start().PiggyBankStep);
    }

    [Fact]
    public void A_special_offer_lasts_12_hours_and_waits_for_the_starter_pack()
    {
        var player = device.Start();
        player.CurrentLevelNo = 50;
        player.specialOfferSaveDatas[1].Start();
        player.StartStarterPack();

        device.Clock.Advance(TimeSpan.FromHours(11));
        player = device.Start();
        // The offer at index 1 is still running but hidden (-1) by the starter pack; buying the
        // pack reveals it with an hour left.
        Assert.Equal((-1, 80), (player.GetAvailableSpecialOfferIndex(), player.SpecialOfferRestartPlayableLevel));
        player.PurchasedStarterPack();
        Assert.Equal(1, player.GetAvailableSpecialOfferIndex());
        device.Clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal(-1, player.GetAvailableSpecialOfferIndex());
    }

    /// <summary>
    /// Three of five views are used, so an hour later 2 remain and the heart pack is still taken.
    /// That row needs a starting clock with more than an hour left in its day.
    /// </summary>
    [Theory]
    [InlineData(1, 2, false)]
    [InlineData(24, 5, true)]
    public void Daily_limits_are_renewed_on_another_day(int hoursLater, int adViews, bool heartPack)
    {
        var player = device.Start();
        player.RemainAdViewByCoinShop -= 3;
        player.SaveADViewByCoinShop();
        player.SetBuyHeartCharge2HourProduct();

        device.Clock.Advance(TimeSpan.FromHours(hoursLater));
        player = device.Start();

        Assert.Equal((adViews, heartPack), (player.RemainAdViewByCoinShop, player.CanBuyHeartCharge2HourProduct()));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(-7)]
    [InlineData(-365)]
    public void A_day_spent_is_not_renewed_by_a_clock_set_back_and_forth_within_a_week_and_a_clock_set_further_back_stalls_nothing(int daysBack)
    {
        var player = device.Start();
        SpendTheDay(player);

        device.Clock.Advance(TimeSpan.FromDays(daysBack));
        // Up to seven days back, the saved day still counts as spent. At 365 days back it is
        // dropped, or the player would wait a year for the next renewal.
        var heldBack = daysBack >= -7;
        Assert.Equal(heldBack ? (0, false, false) : (5, true, true), DayLeft(device.Start()));
        if (!heldBack)
            return;

        // Back on the day that was spent, so nothing is renewed; the day after renews it all.
        device.Clock.Advance(TimeSpan.FromDays(-daysBack));
        Assert.Equal((0, false, false), DayLeft(device.Start()));
        device.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal((5, true, true), DayLeft(device.Start()));
    }

    private static void SpendTheDay(PlayerDataManager player)
    {
        player.RemainAdViewByCoinShop = 0;
        player.SaveADViewByCoinShop();
        player.SetBuyHeartCharge2HourProduct();
        // Static, so it acts on the running game; the player passed in has to be the one from the
        // latest start.
        PopupSeasonEventShop.SetFreeItemReceived();
    }

    private static (int AdViews, bool HeartPack, bool FreeSeasonItem) DayLeft(PlayerDataManager player) =>
        (player.RemainAdViewByCoinShop, player.CanBuyHeartCharge2HourProduct(), PopupSeasonEventShop.CanRecvFreeItem());

    /// <summary>
    /// On the chosen date an event is on that still runs 13 days later and is over after 14, when
    /// coins and purchases are cleared.
    /// </summary>
    [Theory]
    [InlineData(13, 30, true)]
    [InlineData(14, 0, false)]
    public void Season_coins_and_purchases_last_as_long_as_their_event(int daysLater, int coins, bool bought)
    {
        device.Clock.Now = new DateTimeOffset(2026, 10, 19, 0, 0, 0, TimeSpan.Zero);
        var player = device.Start();
        Assert.True(player.IsNewSeasonEvent());
        player.IncreaseSeasonEventCoin(30);
        player.listIsBuyedSeasonEventPackage[2] = true;
        // The purchase flags are a plain list and need this call to be stored, whereas the coins
        // above survive the restart without one.
        player.SaveSeasonEventPackageBuyInfo();

        device.Clock.Advance(TimeSpan.FromDays(daysLater));
        player = device.Start();

        Assert.Equal((coins, bought, false), (player.SeasonEventCoin, player.listIsBuyedSeasonEventPackage[2], player.IsNewSeasonEvent()));
    }
}
