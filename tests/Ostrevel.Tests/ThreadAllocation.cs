namespace Ostrevel.Tests;

/// <summary>
/// What an action allocates on the test's thread. A collection that another test's thread sets off while the action runs
/// charges this thread with the unused rest of its allocation context, up to some kilobytes it never allocated, so the
/// action runs in a region in which the collector does not run, one such region at a time. Should the other tests
/// allocate so much meanwhile that the collector runs all the same, the count is taken as it comes.
/// </summary>
public static class ThreadAllocation
{
    private const long RegionBytes = 128L * 1024 * 1024;

    private static readonly Lock OneRegion = new();

    public static long During(Action action)
    {
        lock (OneRegion)
        {
            var isRegion = GC.TryStartNoGCRegion(RegionBytes);
            var before = GC.GetAllocatedBytesForCurrentThread();
            try
            {
                action();
                return GC.GetAllocatedBytesForCurrentThread() - before;
            }
            finally
            {
                // A region that the collector left must still be ended before the next one starts.
                if (isRegion)
                    EndRegion();
            }
        }
    }

    private static void EndRegion()
    {
        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
            // The collector ran after all, for another thread's allocations or a collection that it asked for.
        }
    }
}
