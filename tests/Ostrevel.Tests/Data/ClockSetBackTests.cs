/*
 * Turns the device's clock back while a timed period runs, after it has ended, and during the
 * break between event episodes. Begin starts a period by its name and Left gives its end minus
 * Clock.Now, which is zero or less once it is over. A change within a run is followed by a short
 * Game.Run before the result is read; a change between runs is followed by another Start on the
 * same device. A running period must keep its end, while the break must keep its remaining time.
 */
using static Ostrevel.Game.AppEventManager;

namespace Ostrevel.Tests;

public sealed class ClockSetBackTests : IDisposable
{
    private static readonly TimeSpan AYear = TimeSpan.FromDays(365);

    /// <summary>
    /// Begin and Left both choose by these names and treat any unknown one as the special offer, so
    /// a new name needs a case in each or it tests the offer twice.
    /// </summary>
    private static readonly string[] PeriodNames = ["unlimited hearts", "event episode", "starter pack", "special offer"];

    /// <summary>The default day, and a day after Unix seconds outgrew 32 bits in January 2038: a year back from it crosses that moment.</summary>
    private static readonly DateTimeOffset[] StartMoments = [new SteppedClock().Now, new(2038, 6, 1, 0, 0, 0, TimeSpan.Zero)];

    private readonly Installation device = new();

    public void Dispose() => device.Dispose();

    public static TheoryData<string, DateTimeOffset> Periods => [.. PeriodNames.SelectMany(period => StartMoments.Select(start => (period, start)))];

    public static TheoryData<DateTimeOffset> Starts => [.. StartMoments];

    [Theory]
    [MemberData(nameof(Periods))]
    public void A_running_period_keeps_its_end_when_the_clock_goes_back_so_that_setting_it_right_again_takes_nothing(string period, DateTimeOffset start)
    {
        var player = StartAt(start);
        Begin(player, period);
        device.Clock.Advance(TimeSpan.FromMinutes(10));
        device.Game.Run(0.1f);
        var left = Left(player, period);

        device.Clock.Advance(-AYear);
        device.Game.Run(0.1f);
        // The end stays put, so the time left grows by the year. Unlimited hearts of 3600 seconds
        // have 50 minutes left after ten, and 365 days and 50 minutes after the step back. The
        // tolerance covers the short run.
        Assert.Equal((left + AYear).TotalSeconds, Left(player, period).TotalSeconds, tolerance: 1);

        device.Clock.Advance(AYear);
        device.Game.Run(0.1f);
        Assert.Equal(left.TotalSeconds, Left(player, period).TotalSeconds, tolerance: 1);

        // No Game.Run comes between this step and the new start, so the end must be found again
        // from what was saved.
        device.Clock.Advance(-AYear);
        player = device.Start();
        Assert.Equal((left + AYear).TotalSeconds, Left(player, period).TotalSeconds, tolerance: 2);
    }

    [Theory]
    [MemberData(nameof(Periods))]
    public void A_period_that_had_ended_stays_ended_when_the_clock_goes_back_in_a_run_or_between_runs(string period, DateTimeOffset start)
    {
        var player = StartAt(start);
        Begin(player, period);
        device.Clock.Advance(AYear);
        device.Game.Run(0.1f);

        // Half a year back is still long after the end. The second half brings the clock to about
        // where the period began, where its end alone would make it look running again; it must
        // stay over even so.
        device.Clock.Advance(-AYear / 2);
        device.Game.Run(0.1f);
        Assert.True(Left(player, period) <= TimeSpan.Zero);

        device.Clock.Advance(-AYear / 2);
        Assert.True(Left(device.Start(), period) <= TimeSpan.Zero);
    }

    [Theory]
    [MemberData(nameof(Starts))]
    public void The_break_before_the_next_event_episode_keeps_the_time_it_had_left_when_the_clock_goes_back(DateTimeOffset start)
    {
        var player = StartAt(start);
        player.EndEventEpisode(isCleared: true);
        device.Clock.Advance(TimeSpan.FromMinutes(10));
        device.Game.Run(0.1f);
        var left = player.NextEventEpisodeStartDateTime - Clock.Now;

        device.Clock.Advance(-AYear);
        device.Game.Run(0.1f);
        // Unlike a running period, the break's end moves back with the clock. Were it fixed, the
        // player would wait a year longer.
        Assert.Equal(left.TotalSeconds, (player.NextEventEpisodeStartDateTime - Clock.Now).TotalSeconds, tolerance: 1);

        device.Clock.Advance(-AYear);
        player = device.Start();
        Assert.Equal(left.TotalSeconds, (player.NextEventEpisodeStartDateTime - Clock.Now).TotalSeconds, tolerance: 2);
    }

    [Fact]
    public void Unlimited_hearts_that_were_never_bought_do_not_come_with_a_clock_set_back()
    {
        // Only a heart is spent here and no unlimited period begun, so the earlier clock at the
        // next start must not make one appear.
        device.Start().DecreaseHeart(PlayerAction.Game_Over, gid: 1);
        device.Clock.Advance(-TimeSpan.FromHours(10));

        Assert.False(device.Start().IsUnlimitHeart());
    }

    private PlayerDataManager StartAt(DateTimeOffset start)
    {
        // The clock is set before the start, so nothing is saved under the default day first.
        device.Clock.Now = start;
        return device.Start();
    }

    private static void Begin(PlayerDataManager player, string period)
    {
        switch (period)
        {
            case "unlimited hearts":
                player.SetUnlimitHeart(3600, ItemEarnedBy.CS_Reward);
                break;
            case "event episode":
                // StartEventEpisode takes no number, so the episode has to be chosen before the
                // call.
                player.CurrentEventEpisodeNo = 10001;
                player.StartEventEpisode();
                break;
            case "starter pack":
                player.StartStarterPack();
                break;
            default:
                player.specialOfferSaveDatas[0].Start();
                break;
        }
    }

    private static TimeSpan Left(PlayerDataManager player, string period) => period switch
    {
        "unlimited hearts" => player.UnlimitHeartEndDateTime - Clock.Now,
        "event episode" => player.CurrentEventEpisodeEndDateTime - Clock.Now,
        "starter pack" => player.starterPackEndDateTime - Clock.Now,
        _ => player.specialOfferSaveDatas[0].EndDateTime - Clock.Now,
    };
}
