/*
 * Checks how spent hearts come back as time passes, in a running game and across restarts. Spend
 * takes hearts through DecreaseHeart. Pass moves the clock and then runs the game briefly, so the
 * refill happens in play; advancing device.Clock and calling device.Start instead stands for time
 * with the game closed. The Installation keeps store and clock between starts, so after a restart
 * the tests go on with the player that Start returns.
 */
using System.Globalization;
using static Ostrevel.Game.AppEventManager;

namespace Ostrevel.Tests;

public sealed class HeartTests : IDisposable
{
    private readonly Installation device = new();

    public void Dispose() => device.Dispose();

    /// <summary>
    /// The stock is 5 and a heart takes 30 minutes. With 3 spent, 45 minutes away give 2 + 1 = 3
    /// hearts and a countdown that starts again at 30, not at 15; 20 minutes give no heart and
    /// leave 10. A clock ten hours back gives nothing and starts a whole 30.
    /// </summary>
    [Theory]
    [InlineData(3, 95, 5, 30)]
    [InlineData(1, 95, 5, 30)]
    [InlineData(3, 45, 3, 30)]
    [InlineData(3, 20, 2, 10)]
    [InlineData(3, -600, 2, 30)]
    public void Hearts_refill_while_the_game_is_closed(int spent, int minutesAway, int hearts, int minutesToNext)
    {
        Spend(device.Start(), spent);
        device.Clock.Advance(TimeSpan.FromMinutes(minutesAway));

        var player = device.Start();

        Assert.Equal((hearts, minutesToNext * 60), (player.HeartCount, player.GetHeartRemainTimeSec()));
    }

    /// <summary>
    /// The first row crosses 03:14:07 UTC on 19 January 2038, where signed 32-bit Unix seconds run
    /// out; the others lie beyond it.
    /// </summary>
    [Theory]
    [InlineData("2038-01-19T03:00:00Z")]
    [InlineData("2038-01-20T00:00:00Z")]
    [InlineData("2039-06-01T12:00:00Z")]
    [InlineData("2100-01-01T00:00:00Z")]
    public void A_spent_heart_comes_back_in_half_an_hour_in_any_year_while_playing_or_closed(string now)
    {
        device.Clock.Now = DateTimeOffset.Parse(now, CultureInfo.InvariantCulture);
        var player = device.Start();
        Spend(player, 2);

        Pass(minutes: 30);
        Assert.Equal((4, 30 * 60), (player.HeartCount, player.GetHeartRemainTimeSec()));

        device.Clock.Advance(TimeSpan.FromMinutes(30));
        Assert.Equal(5, device.Start().HeartCount);
    }

    [Fact]
    public void The_refill_clock_starts_with_the_first_heart_spent_and_the_reminder_comes_when_all_are_back()
    {
        var player = device.Start();
        Pass(minutes: 200);
        Spend(player, 1);
        Pass(minutes: 10);
        Spend(player, 1);
        // The second heart spent leaves the running countdown alone: 20 minutes remain of it, and
        // 30 more for the other heart make 50.
        Assert.Equal(Clock.Now.AddMinutes(50), LocalNotifications.Current.Pending[(int)LocalNotificationID.HeartFull].DeliveryTime, TimeSpan.FromSeconds(1));

        Pass(minutes: 19);
        Assert.Equal(3, player.HeartCount);
        Pass(minutes: 1);
        Assert.Equal(4, player.HeartCount);
        Pass(minutes: 30);
        Assert.Equal(5, player.HeartCount);
    }

    [Theory]
    [InlineData(null, -600)]
    [InlineData(null, -60 * 24 * 365)]
    [InlineData("2039-01-01T00:00:00Z", -60 * 24 * 365 * 2)]
    [InlineData("2100-01-01T00:00:00Z", -60 * 24 * 365 * 80)]
    public void A_clock_set_back_while_playing_keeps_the_refill_where_it_was_and_gives_no_unlimited_hearts(string? start, int minutes)
    {
        if (start is not null)
            device.Clock.Now = DateTimeOffset.Parse(start, CultureInfo.InvariantCulture);
        var player = device.Start();
        Spend(player, 2);
        Pass(minutes: 10);

        Pass(minutes);
        Assert.Equal(20 * 60, player.GetHeartRemainTimeSec());
        Spend(player, 1);
        Pass(minutes: 20);

        Assert.Equal(3, player.HeartCount);
    }

    [Fact]
    public void Unlimited_periods_add_up_fill_the_hearts_and_survive_a_refill_at_load()
    {
        var player = device.Start();
        Spend(player, 5);
        player.RewardServerItem(ServerItemIndex.UnlimitHeartHour, 1, ItemEarnedBy.CS_Reward);
        player.RewardServerItem(ServerItemIndex.UnlimitHeartMinute, 60, ItemEarnedBy.CS_Reward);
        Assert.DoesNotContain((int)LocalNotificationID.HeartFull, LocalNotifications.Current.Pending);

        device.Clock.Advance(TimeSpan.FromMinutes(119));
        // Started twice, so that the second load reads what the first one left in the store.
        device.Start();
        player = device.Start();
        Spend(player, 1);
        Assert.Equal(5, player.HeartCount);

        // The rewards add up to 120 minutes: at 119 a spent heart cost nothing, at 121 it does.
        Pass(minutes: 2);
        Spend(player, 1);
        Assert.Equal(4, player.HeartCount);
    }

    private static void Spend(PlayerDataManager player, int hearts)
    {
        for (var i = 0; i < hearts; i++)
            player.DecreaseHeart(PlayerAction.Game_Over, gid: 1);
    }

    private void Pass(int minutes)
    {
        device.Clock.Advance(TimeSpan.FromMinutes(minutes));
        device.Game.Run(0.1f);
    }
}
