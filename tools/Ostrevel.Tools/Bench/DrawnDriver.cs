using System.Diagnostics;
using Ostrevel.Autoplay;
using Ostrevel.Desktop;
using SkiaSharp;

namespace Ostrevel.Tools;

/// <summary>
/// A world that is drawn as the game's window draws it, after each step that shows something new, through the game's
/// renderer on a surface in memory of the design's size, and whose frames are timed and weighed: each frame goes to
/// the log that <see cref="LogFor"/> picks, if any. The renderer is the caller's, so that it can outlive the world with
/// its pictures, as it does in the game.
/// </summary>
public sealed class DrawnDriver : LevelDriver
{
    private readonly SkiaRenderer renderer;
    private readonly SKSurface surface = SKSurface.Create(new SKImageInfo(Viewport.DesignWidth, Viewport.DesignHeight));
    private readonly Action render;

    public DrawnDriver(SkiaRenderer renderer, Ports? ports = null, int seed = 1)
        : base((ports ?? new Ports()) with { Renderer = renderer }, seed) => (this.renderer, render) = (renderer, World.Render);

    /// <summary>Picks the log of the frame that has just been drawn.</summary>
    public Func<FrameLog?> LogFor { get; set; } = () => null;

    /// <summary>Hears what ran in each frame that goes to a log, to tell of the slow ones.</summary>
    public FrameEvents? Events { get; set; }

    /// <summary>The frames that were drawn, of all that were stepped.</summary>
    public int FramesDrawn { get; private set; }

    public override void Dispose()
    {
        base.Dispose();
        surface.Dispose();
    }

    protected override void StepFrame()
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var started = DateTime.UtcNow;
        var start = Stopwatch.GetTimestamp();
        World.Step();
        var stepped = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        var isNew = World.HasNewPicture();
        var compared = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (isNew)
        {
            renderer.DrawFrame(surface, Viewport.DesignWidth, Viewport.DesignHeight, render);
            FramesDrawn++;
        }
        var time = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        if (LogFor() is not { } log)
            return;
        log.Add(time, bytes);
        Events?.Add(new FrameEvents.Frame(started, DateTime.UtcNow, stepped, compared - stepped, time - compared, bytes));
    }
}
