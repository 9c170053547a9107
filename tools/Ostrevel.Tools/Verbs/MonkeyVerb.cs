/*
 * Cuts the game time into runs of at most MinutesPerRun, plays them in parallel through MonkeyRun
 * and sums up their records. A failure is a value in a run's record, so the other runs go on and
 * are still counted. Failures are printed as their runs end, the totals after all of them, and one
 * failure makes the exit code 1.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using Ostrevel.Monkey;

namespace Ostrevel.Tools;

/// <summary>Lets monkeys work the game or the editor with no window, on all cores, and tells what broke.</summary>
public sealed class MonkeyVerb : IVerb
{
    /// <summary>Each run has a seed and a starting save of its own, so that a failure is quick to repeat.</summary>
    private const int MinutesPerRun = 20;

    private readonly Option<int> minutes = new("--minutes") { Description = "Game time in all.", DefaultValueFactory = _ => 60 };
    private readonly Option<int> seed = new("--seed") { Description = $"The seed of the first {MinutesPerRun} minutes; the others count on from it.", DefaultValueFactory = _ => 1 };
    private readonly Option<bool> editor = new("--editor") { Description = "Work the level editor instead of the game." };
    private readonly Option<bool> trace = new("--trace") { Description = "Print every act." };

    public Command Create()
    {
        var command = new Command("monkey", "Click, drag and restart at random, and check that nothing throws, is lost or leads nowhere.") { minutes, seed, editor, trace };
        command.SetAction(Run);
        return command;
    }

    private int Run(ParseResult line)
    {
        // 50 minutes from seed 7 give runs of 20, 20 and 10 minutes with seeds 7, 8 and 9. Zero or
        // less counts as one minute, so there is at least one run.
        var plans = Enumerable.Range(0, Math.Max(1, line.GetValue(minutes))).Chunk(MinutesPerRun).Select((chunk, i) => (Seed: line.GetValue(seed) + i, Minutes: chunk.Length));
        // NoBuffering hands a worker one plan at a time. Runs are long and few, and a worker that
        // took several at once would keep them waiting while other cores stood idle.
        var runs = Partitioner.Create(plans, EnumerablePartitionerOptions.NoBuffering).AsParallel().Select(plan => Play(plan.Seed, plan.Minutes, line)).ToList();

        var failures = runs.Count(run => run.Failure is not null);
        Console.WriteLine($"{runs.Sum(run => run.Seconds) / TimeSpan.SecondsPerHour:0.0} game hours, {runs.Sum(run => run.Launches)} launches, {failures} failures");
        if (!line.GetValue(editor))
            TellDepth(runs);
        return failures == 0 ? 0 : 1;
    }

    private RunRecord Play(int runSeed, int runMinutes, ParseResult line)
    {
        var run = MonkeyRun.Play(runSeed, TimeSpan.FromMinutes(runMinutes), line.GetValue(editor), line.GetValue(trace) ? Console.WriteLine : null);
        // These options repeat the run alone: its minutes fit into one chunk, and the first chunk
        // takes the seed unchanged.
        if (run.Failure is not null)
            Console.WriteLine($"FAILED --minutes {runMinutes} --seed {runSeed}{(line.GetValue(editor) ? " --editor" : "")} ({run.Start}): {run.Failure}");
        return run;
    }

    private static void TellDepth(List<RunRecord> runs)
    {
        // Types for which PopupList has no popup are dropped first, so that they are not reported
        // as unmet.
        var unmet = Enum.GetValues<PopupType>().Where(type => PopupList.GetPopup(type) is not null).Except(runs.SelectMany(run => run.PopupsMet));
        Console.WriteLine($"{runs.Sum(run => run.LevelsCleared)} levels cleared, {runs.Sum(run => run.ObjectsBuilt)} objects built");
        Console.WriteLine($"Popups not met: {string.Join(", ", unmet.Select(type => $"{type}").DefaultIfEmpty("none"))}");
    }
}
