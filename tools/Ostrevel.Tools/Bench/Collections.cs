namespace Ostrevel.Tools;

/// <summary>
/// What the collector of this process did from its making until it is told: the bytes allocated, the collections of the
/// oldest generation and the time that the threads were paused for all of them. The server, the bare one and the load's
/// clients share the process, so a figure is read beside the same figure of the bare server.
/// </summary>
public sealed class Collections
{
    private readonly long allocated = GC.GetTotalAllocatedBytes();
    private readonly int oldest = GC.CollectionCount(GC.MaxGeneration);
    private readonly int all = GC.CollectionCount(0);
    private readonly TimeSpan paused = GC.GetTotalPauseDuration();

    public override string ToString() =>
        $"{(GC.GetTotalAllocatedBytes() - allocated) / (1024.0 * 1024.0):0} MB allocated, {GC.CollectionCount(0) - all} collections, "
        + $"{GC.CollectionCount(GC.MaxGeneration) - oldest} of the oldest generation, {(GC.GetTotalPauseDuration() - paused).TotalMilliseconds:0} ms paused";
}
