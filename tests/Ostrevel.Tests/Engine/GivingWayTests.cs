namespace Ostrevel.Tests;

public sealed class GivingWayTests
{
    /// <summary>
    /// The start's tables were parsed on workers of the main thread's priority, and on a machine whose cores were
    /// taken they shared them with it until its first frame: the work runs on a thread of its own, lowered below the
    /// caller's, and hands back its result or its failure as a worker's task does.
    /// </summary>
    [Fact]
    public async Task Work_that_gives_way_runs_lowered_on_a_thread_of_its_own_and_hands_back_what_it_came_to()
    {
        var caller = (Thread: Environment.CurrentManagedThreadId, Niceness: Niceness());

        var (thread, niceness) = await GivingWay.Run(() => (Environment.CurrentManagedThreadId, Niceness()));
        var failure = await Assert.ThrowsAsync<InvalidDataException>(() => GivingWay.Run(() => throw new InvalidDataException("a damaged table")));

        Assert.NotEqual(caller.Thread, thread);
        if (OperatingSystem.IsLinux())
            Assert.True(niceness > caller.Niceness, $"The work ran at {niceness}, its caller at {caller.Niceness}.");
        Assert.Equal("a damaged table", failure.Message);
    }

    /// <summary>The thread's own value on Linux's scale of priorities, read where the system tells it.</summary>
    private static int Niceness()
    {
        if (!OperatingSystem.IsLinux())
            return 0;
        var stat = File.ReadAllText("/proc/thread-self/stat");
        return int.Parse(stat[(stat.LastIndexOf(')') + 2)..].Split(' ')[16], System.Globalization.CultureInfo.InvariantCulture);
    }
}
