/*
 * Plays the whole application through simulated players and checks that it can be finished,
 * repeated and navigated. In the long journey and the popup test, a Machine runs the application
 * and a SensiblePlayer advances it step by step, with a limit on game seconds so that a stuck
 * player fails the test instead of looping forever. The journey also quits and restarts the
 * application between sittings, and the progress must survive each restart. The monkey test
 * compares two runs from one seed.
 */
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
            // The popup can stay open over several steps, so the same episode may be added
            // repeatedly. The set drops the repeats and sorts the numbers, which is why the
            // expected list below is in ascending order.
            if (machine.App is { TopPopup: PopupType.PopupRewardItems } app && app.World.Find<AnimateEpisodeEnding>() is not null)
                endings.Add(BuildUpManager.EpisodeNo);
            // A sitting ends after 420 seconds or when the hearts run out, but only at home, so a
            // restart never cuts into a level.
            if (player.IsHome && (Time.UnscaledNow > SittingSeconds || machine.App.Player.HeartCount == 0))
                ComeBackLater(machine);
        }

        Assert.Equal([1, 2, 3, BuildUpManager.GetEventEpisodeNo(1)], endings);
        Assert.Equal(0, machine.App.Player.PayCount);
        Assert.Empty(SaveCatalogue.Strangers(machine.Store));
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

        // Each call plays a run of its own into a new list, and the lists must agree act by act,
        // in order.
        Assert.Equal(Acts(), Acts());
    }

    /// <summary>Closing the coin pack asks first, in a popup that is still sliding in; the start popup lies under the advertisement that its button plays.</summary>
    [Theory]
    [InlineData(PopupType.PopupEventEpisodeCoinPack)]
    [InlineData(PopupType.PopupGameStart)]
    public void The_sensible_player_finds_the_way_on_from(PopupType popup)
    {
        using var machine = new Machine(seed: 1);
        var player = new SensiblePlayer(machine, seed: 1);
        machine.Start();
        StepUntil(() => player.IsHome, player.StepHome);

        if (popup == PopupType.PopupGameStart)
        {
            PopupGameStart.OpenFor(machine.App.Player.CurrentLevelNo);
            HouseAdScreen.Show(isRewarded: true, _ => { });
            StepUntil(() => machine.App.Scene == SceneType.Game, player.StepOnward);
        }
        else
        {
            PopupManager.Instance.Open(popup);
            StepUntil(() => player.IsHome, player.StepHome);
        }

        void StepUntil(Func<bool> isReached, Action step)
        {
            // The deadline is set once, 420 game seconds from the call. The goal is tested before
            // each step, so no step is taken if it is already reached.
            for (var end = machine.Seconds + SittingSeconds; !isReached(); step())
                Assert.True(machine.Seconds < end, $"Stuck: {machine.App.Screenful}");
        }
    }

    private static void ComeBackLater(Machine machine)
    {
        // The snapshot must be taken before the world quits, because it is compared with one taken
        // after the restart. The clock moves on three hours in between, while nothing runs.
        var before = new Progress();
        machine.App.World.Quit();
        machine.Clock.Advance(TimeSpan.FromHours(3));
        machine.Start();
        Assert.Empty(new Progress().FaultsSince(before, restarted: true));
    }
}
