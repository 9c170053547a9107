using System.CommandLine;
using System.Diagnostics;
using Ostrevel.Desktop;
using SkiaSharp;

namespace Ostrevel.Tools;

/// <summary>
/// Steps and draws the sandbox's busy scene on the CPU, with no display, and says what a frame costs in time and in
/// allocations, how long the process took to its first frame, and how much memory it needed.
/// </summary>
public sealed class BenchVerb : IVerb
{
    private const float WarmUpSeconds = 2;
    private const double SlowShare = 0.05;

    private readonly Option<int> frames = new("--frames") { Description = "Frames to measure, after a warm-up.", DefaultValueFactory = _ => 600 };

    public Command Create()
    {
        var command = new Command("bench", "Measure frames, allocation, launch and memory on a busy scene.") { frames };
        command.SetAction(line => Run(Math.Max(1, line.GetValue(frames))));
        return command;
    }

    private static int Run(int frameCount)
    {
        using var renderer = new SkiaRenderer();
        using var surface = SKSurface.Create(new SKImageInfo(Viewport.DesignWidth, Viewport.DesignHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var driver = new WorldDriver(new Ports { Renderer = renderer });
        var draw = driver.World.Render;
        var frame = () =>
        {
            driver.Step();
            renderer.DrawFrame(surface.Canvas, Viewport.DesignWidth, Viewport.DesignHeight, draw);
        };

        Sandbox.Build();
        frame();
        var launch = DateTime.Now - Process.GetCurrentProcess().StartTime;
        while (driver.World.Time.UnscaledNow < WarmUpSeconds)
            frame();

        var times = new double[frameCount];
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var collectionsBefore = GC.CollectionCount(0);
        for (var i = 0; i < frameCount; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        var collections = GC.CollectionCount(0) - collectionsBefore;
        Array.Sort(times);
        Console.WriteLine($"First frame {launch.TotalSeconds:0.00} s after the process started.");
        Console.WriteLine($"{frameCount} frames on the CPU: {times.Average():0.0} ms on average, {times[(int)(frameCount * (1 - SlowShare))]:0.0} ms for the slowest {SlowShare:0%}.");
        Console.WriteLine($"Allocated {bytes} bytes in all, {bytes / frameCount} a frame; {collections} collections.");
        Console.WriteLine($"Peak memory {Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024)} MB.");
        return 0;
    }
}
