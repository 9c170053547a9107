using System.Diagnostics;

namespace Ostrevel.Tests;

/// <summary>
/// The work that the saves ask for after their commits, the tables' making: asks that keep coming are met by runs
/// spaced apart, the last of them too.
/// </summary>
public sealed class CoalescedWorkTests
{
    private static readonly TimeSpan Apart = TimeSpan.FromMilliseconds(100);

    [Fact]
    public async Task Asks_that_keep_coming_are_met_by_runs_spaced_apart_and_the_last_ask_by_a_run_after_it()
    {
        var starts = new List<long>();
        var work = new CoalescedWork(() =>
        {
            lock (starts)
                starts.Add(Stopwatch.GetTimestamp());
            Thread.Sleep(5);
        }, Apart);

        var asking = Stopwatch.StartNew();
        var lastAsk = 0L;
        while (asking.Elapsed < TimeSpan.FromMilliseconds(350))
        {
            lastAsk = Stopwatch.GetTimestamp();
            work.Ask();
            await Task.Delay(1, TestContext.Current.CancellationToken);
        }

        // A busy machine may start the last run late, but it must come.
        var waiting = Stopwatch.StartNew();
        while (Burst() is not [.., var last] || last <= lastAsk)
        {
            Assert.True(waiting.Elapsed < TimeSpan.FromSeconds(10), "the last ask was met by no run after it");
            await Task.Delay(10, TestContext.Current.CancellationToken);
        }
        await Task.Delay(Apart * 2, TestContext.Current.CancellationToken);

        var burst = Burst();
        Assert.InRange(burst.Length, 2, 6);
        Assert.All(burst.Zip(burst.Skip(1)), pair => Assert.True(Stopwatch.GetElapsedTime(pair.First, pair.Second) >= Apart / 2));

        long[] Burst()
        {
            lock (starts)
                return [.. starts];
        }
    }
}
