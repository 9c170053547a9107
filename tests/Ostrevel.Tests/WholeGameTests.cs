using Ostrevel.Monkey;

namespace Ostrevel.Tests;

public class WholeGameTests(ITestOutputHelper output)
{
    private const double SittingSeconds = 7 * TimeSpan.SecondsPerMinute;
    private const double LongestJourneySeconds = 6 * TimeSpan.SecondsPerHour;

    [Fact]
    public void A_new_player_builds_every_episode_to_its_ending_with_what_the_levels_pay()
    {
        using var machine = new Machine(seed: 1);
        var player = new SensiblePlayer(machine, seed: 1);
        var endings = new SortedSet<int>();
        machine.Start();

        while (!(machine.App.Player.AllClearedEpisode && player.IsHome))
        {
            Assert.True(machine.Seconds < LongestJourneySeconds, $"Stuck at level {machine.App.Player.CurrentLevelNo}: {machine.App.Screenful}");
            player.StepOnward();
            if (machine.App is { TopPopup: PopupType.PopupRewardItems } app && app.World.Find<AnimateEpisodeEnding>() is not null)
                endings.Add(BuildUpManager.EpisodeNo);
            if (player.IsHome && (Time.UnscaledNow > SittingSeconds || machine.App.Player.HeartCount == 0))
                ComeBackLater(machine);
        }

        Assert.Equal([1, 2, 3, BuildUpManager.GetEventEpisodeNo(1)], endings);
        Assert.Equal(0, machine.App.Player.PayCount);
        Assert.False(machine.App.Player.AllLevelCleared, "The levels must pay for the episodes without being replayed.");
        output.WriteLine($"Level {machine.App.Player.CurrentLevelNo} after {machine.Seconds / 60:0} game minutes and {machine.Launches} launches.");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_monkey_does_the_same_again_with_the_same_seed(bool editor)
    {
        List<string> Acts()
        {
            var acts = new List<string>();
            Assert.Null(MonkeyRun.Play(seed: 4, TimeSpan.FromMinutes(2), editor, acts.Add).Failure);
            return acts;
        }

        Assert.Equal(Acts(), Acts());
    }

    private static void ComeBackLater(Machine machine)
    {
        var before = new Progress();
        machine.App.World.Quit();
        machine.Clock.Advance(TimeSpan.FromHours(3));
        machine.Start();
        Assert.Empty(new Progress().FaultsSince(before, restarted: true));
    }
}
