using System.Diagnostics;

namespace Ostrevel.Tools;

/// <summary>Watches the working set of this process until disposed, and keeps the highest that it saw.</summary>
public sealed class PeakMemory : IDisposable
{
    private static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(20);

    private readonly Process self = Process.GetCurrentProcess();
    private readonly Timer timer;
    private long peak;
    private bool isDisposed;

    /// <summary>Starts from a collected heap, so that what earlier work left behind is not counted.</summary>
    public PeakMemory()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        self.Refresh();
        StartMegabytes = self.WorkingSet64 / (1024.0 * 1024.0);
        timer = new Timer(_ => Sample(), null, TimeSpan.Zero, Interval);
    }

    /// <summary>What the process held before, which the peak includes.</summary>
    public double StartMegabytes { get; }

    public double Megabytes
    {
        get
        {
            Sample();
            return Interlocked.Read(ref peak) / (1024.0 * 1024.0);
        }
    }

    public void Dispose()
    {
        timer.Dispose();

        // A sample that the timer had begun finishes first.
        lock (self)
        {
            isDisposed = true;
            self.Dispose();
        }
    }

    private void Sample()
    {
        long now;
        lock (self)
        {
            if (isDisposed)
                return;
            self.Refresh();
            now = self.WorkingSet64;
        }
        long seen;
        while (now > (seen = Interlocked.Read(ref peak)) && Interlocked.CompareExchange(ref peak, now, seen) != seen)
        {
        }
    }
}
