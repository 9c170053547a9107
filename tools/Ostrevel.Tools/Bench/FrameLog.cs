namespace Ostrevel.Tools;

/// <summary>The time and the managed allocations of a run of frames.</summary>
public sealed class FrameLog
{
    private readonly List<double> milliseconds = [];
    private bool sorted;

    public int Count => milliseconds.Count;

    public long Bytes { get; private set; }

    public double BytesPerFrame => Count == 0 ? 0 : (double)Bytes / Count;

    public double Median => Percentile(0.5);

    public double Slowest => Percentile(1);

    public void Add(double frameMilliseconds, long bytes)
    {
        milliseconds.Add(frameMilliseconds);
        Bytes += bytes;
        sorted = false;
    }

    /// <summary>The time that this share of the frames keeps within.</summary>
    public double Percentile(double share)
    {
        if (Count == 0)
            return 0;
        if (!sorted)
            milliseconds.Sort();
        sorted = true;
        return milliseconds[(int)Math.Ceiling(share * Count) - 1 is var index and >= 0 ? index : 0];
    }
}
