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

    /// <summary>
    /// The main thread read the start's tables by waiting for their parse ahead, which, lowered, got a tenth of the
    /// cores that the main thread would have had where they were taken: work ahead that is not done is done again by
    /// the thread that takes it, and work that is done is taken as it came out.
    /// </summary>
    [Fact]
    public async Task Work_ahead_is_taken_once_done_and_done_again_by_its_taker_rather_than_waited_for()
    {
        using var held = new ManualResetEventSlim();
        var taker = Environment.CurrentManagedThreadId;
        int MadeBy()
        {
            if (Environment.CurrentManagedThreadId != taker)
                held.Wait();
            return Environment.CurrentManagedThreadId;
        }

        var stuck = GivingWay.Start(MadeBy);
        var done = GivingWay.Start(MadeBy);
        var takenWhileStuck = stuck.Take();
        held.Set();
        await done.Running.WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);

        Assert.Equal(taker, takenWhileStuck);
        Assert.NotEqual(taker, done.Take());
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
