using System.Diagnostics;

namespace Ostrevel.Tools;

/// <summary>Logs the frame rate and what the game's thread allocates, drawing included, and when the world is paused.</summary>
public sealed class FrameMeter : Component
{
    private const int Frames = 60;

    private long startTime = Stopwatch.GetTimestamp();
    private long startBytes;

    protected override void OnUpdate()
    {
        if (Time.Frame % Frames != 0)
            return;

        var bytes = GC.GetAllocatedBytesForCurrentThread() - startBytes;
        Log.Info($"{Frames} frames at {Frames / Stopwatch.GetElapsedTime(startTime).TotalSeconds:0.0} a second allocated {bytes} bytes.");
        (startTime, startBytes) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
    }

    protected override void OnPause(bool paused) => Log.Info($"{(paused ? "Paused" : "Resumed")} at frame {Time.Frame}.");
}
