namespace Ostrevel.Server;

/// <summary>
/// Work done on a worker after it is asked for, once for all the asks that come while it runs: an ask is never
/// waited for, and is met by a run that starts after it.
/// </summary>
internal sealed class CoalescedWork(Action work)
{
    /// <summary>How many asks no run has started after yet; one worker runs while it is above zero.</summary>
    private int asked;

    public void Ask()
    {
        if (Interlocked.Increment(ref asked) == 1)
            Task.Run(RunWhileAsked);
    }

    private void RunWhileAsked()
    {
        int met;
        do
        {
            met = Volatile.Read(ref asked);
            work();
        }
        while (Interlocked.Add(ref asked, -met) != 0);
    }
}
