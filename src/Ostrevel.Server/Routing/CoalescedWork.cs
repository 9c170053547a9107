using System.Diagnostics;

namespace Ostrevel.Server;

/// <summary>
/// Work done on a worker after it is asked for, once for all the asks that come while it runs: an ask is never
/// waited for, and is met by a run that starts after it. A run starts no sooner than <paramref name="apart"/> after the
/// last one began, so that asks that keep coming are met together rather than by one run after another for as long as
/// they come; an ask after a quiet while is met at once.
/// </summary>
internal sealed class CoalescedWork(Action work, TimeSpan apart)
{
    /// <summary>How many asks no run has started after yet; one worker runs while it is above zero.</summary>
    private int asked;

    /// <summary>When the last run began.</summary>
    private long lastStarted;

    public void Ask()
    {
        if (Interlocked.Increment(ref asked) == 1)
            Task.Run(RunWhileAsked);
    }

    private async Task RunWhileAsked()
    {
        while (true)
        {
            if (apart - Stopwatch.GetElapsedTime(Volatile.Read(ref lastStarted)) is { Ticks: > 0 } rest)
                await Task.Delay(rest);
            var met = Volatile.Read(ref asked);
            Volatile.Write(ref lastStarted, Stopwatch.GetTimestamp());
            work();
            if (Interlocked.Add(ref asked, -met) == 0)
                return;
        }
    }
}
