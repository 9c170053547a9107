using System.Runtime.InteropServices;
using SkiaSharp;

namespace Ostrevel.Desktop;

/// <summary>
/// Draws a frame on the CPU in horizontal bands, on several threads side by side. A busy board's glows and sparks
/// cover the screen many times over, and one core filled them a pixel at a time while the others idled. The frame is
/// recorded once, then each band plays the record back into its own rows of the target's pixels. The bands only clip,
/// on whole rows, so a pixel comes out as it would on one thread, but for the odd one on an edge whose coverage Skia
/// rounds a step apart under another clip. There are a few bands for each thread, taken in turn by whichever is free,
/// as the effects of a cascade gather in the middle of the screen.
/// </summary>
internal sealed class BandedRaster : IDisposable
{
    /// <summary>Below this many rows for each band, playing the frame back once more costs more than it shares out.</summary>
    private const int LeastRowsForEachBand = 32;

    private const int BandsForEachThread = 4;

    private const string SkiaLibrary = "libSkiaSharp";

    private readonly SKPictureRecorder recorder = new();
    private readonly SKPixmap target = new();
    private readonly Helper[] helpers;
    private readonly Thread[] threads;
    private readonly CountdownEvent finished;
    private SKSurface?[] surfaces = [];
    private IntPtr[] canvases = [];
    private bool isRecording;
    private SKSurface? fitted;
    private SKRect bounds;
    private IntPtr frame;
    private SKCanvas? recording;
    private int rowsOfEachBand;
    private int nextBand;

    /// <summary>The bands that the frame draws in: those of the rows of its parts, where it draws parts.</summary>
    private bool[] isPlayed = [];
    private bool isDisposed;

    /// <param name="threadCount">The threads that draw, the caller's among them.</param>
    public BandedRaster(int threadCount)
    {
        helpers = [.. Enumerable.Range(1, Math.Max(1, threadCount) - 1).Select(_ => new Helper())];
        finished = new(Math.Max(1, helpers.Length));
        threads = [.. helpers.Select((helper, index) => new Thread(() => Serve(helper)) { IsBackground = true, Name = $"Drawing {index + 1}" })];
        foreach (var thread in threads)
            thread.Start();
    }

    /// <summary>The threads that draw a frame: one for each core up to four, leaving one for the rest of the game and the system.</summary>
    public static int ThreadsForThisMachine => ThreadsUpTo(4);

    /// <summary>
    /// The threads that draw a window's frames, which at 1920 × 1080 are more than twice a 1280 × 720 one's pixels: on
    /// four, its title kept 35 frames a second where eight keep 48 to 52.
    /// </summary>
    public static int ThreadsForAWindow => ThreadsUpTo(8);

    private static int ThreadsUpTo(int most) => Math.Clamp(Environment.ProcessorCount - 1, 1, most);

    /// <summary>
    /// The canvas to draw the frame on: a recording, where the target's pixels are in memory and tall enough to share
    /// out, or else the target's own canvas, for <see cref="End"/> to leave as it is.
    /// </summary>
    /// <param name="only">The pixels that the frame draws, where it draws parts: only the bands of their rows play it back.</param>
    public SKCanvas Begin(SKSurface surface, in Parts<SKRectI>? only = null)
    {
        if (surface != fitted)
            Fit(surface);
        if (surfaces.Length == 0)
            return surface.Canvas;
        isRecording = true;
        nextBand = 0;
        Array.Fill(isPlayed, only is null);
        if (only is { } parts)
        {
            for (var i = 0; i < parts.Count; i++)
            {
                if (!parts[i].IsEmpty)
                    isPlayed.AsSpan((parts[i].Top / rowsOfEachBand)..Math.Min(surfaces.Length, (parts[i].Bottom + rowsOfEachBand - 1) / rowsOfEachBand)).Fill(true);
            }
        }

        var canvas = BeginRecording(recorder.Handle, ref bounds);
        return recording?.Handle == canvas ? recording : recording = recorder.BeginRecording(bounds);
    }

    /// <summary>Plays the frame back into the bands, and returns once all of them are drawn.</summary>
    public void End()
    {
        if (!isRecording)
            return;
        isRecording = false;
        frame = EndRecording(recorder.Handle);
        try
        {
            foreach (var helper in helpers)
                helper.Start.Release();
            DrawBands();
            finished.Wait();
            finished.Reset();
        }
        finally
        {
            UnrefPicture(frame);
            frame = IntPtr.Zero;
        }
    }

    public void Dispose()
    {
        isDisposed = true;
        foreach (var helper in helpers)
            helper.Start.Release();
        foreach (var thread in threads)
            thread.Join();
        foreach (var owned in (IDisposable?[])[recorder, target, finished, .. surfaces, .. helpers])
            owned?.Dispose();
    }

    /// <summary>
    /// Makes the bands' surfaces over a new target's pixels. A target whose pixels are not in memory, or too short to
    /// share out, is drawn on its own canvas.
    /// </summary>
    private void Fit(SKSurface surface)
    {
        foreach (var old in surfaces)
            old?.Dispose();
        (fitted, surfaces, canvases, isPlayed) = (surface, [], [], []);
        if (helpers.Length == 0 || !surface.PeekPixels(target) || target.Info is not { Height: >= LeastRowsForEachBand * 2 } info)
            return;

        var count = (helpers.Length + 1) * BandsForEachThread;
        var rows = rowsOfEachBand = Math.Max(LeastRowsForEachBand, (info.Height + count - 1) / count);
        var (pixels, rowBytes) = (target.GetPixels(), target.RowBytes);
        surfaces = [.. Enumerable.Range(0, count).Select(index => BandSurface(pixels, rowBytes, info, index * rows, rows))];
        canvases = [.. surfaces.Select(band => band?.Canvas.Handle ?? IntPtr.Zero)];
        isPlayed = new bool[count];
        bounds = SKRect.Create(info.Width, info.Height);
    }

    /// <summary>
    /// A band below the target's last row, as one of a short picture's, has no surface and draws nothing. Each band's
    /// surface is the whole target's, clipped to its rows, so that a clip the frame gives in pixels, as a region, falls
    /// on the same ones in every band.
    /// </summary>
    private static SKSurface? BandSurface(IntPtr pixels, int rowBytes, SKImageInfo info, int top, int rows)
    {
        if (top >= info.Height)
            return null;
        var surface = SKSurface.Create(info, pixels, rowBytes);
        surface.Canvas.ClipRect(SKRect.Create(0, top, info.Width, Math.Min(rows, info.Height - top)), antialias: false);
        return surface;
    }

    /// <summary>Draws the bands that no other thread has taken, until none is left.</summary>
    private void DrawBands()
    {
        for (var band = Interlocked.Increment(ref nextBand) - 1; band < canvases.Length; band = Interlocked.Increment(ref nextBand) - 1)
        {
            if (isPlayed[band] && canvases[band] != IntPtr.Zero)
                DrawPicture(canvases[band], frame, IntPtr.Zero, IntPtr.Zero);
        }
    }

    private void Serve(Helper helper)
    {
        while (true)
        {
            helper.Start.Wait();
            if (isDisposed)
                return;
            try
            {
                DrawBands();
            }
            finally
            {
                finished.Signal();
            }
        }
    }

    // The record of each frame is a new picture, and SkiaSharp would give each one, and the canvas that records it, an
    // object of its own to collect. The recorder's canvas is the same one for every frame, so its object is kept; the
    // pictures are handled through Skia's own calls, and cost the collector nothing.
    [DllImport(SkiaLibrary, EntryPoint = "sk_picture_recorder_begin_recording")]
    private static extern IntPtr BeginRecording(IntPtr recorder, ref SKRect bounds);

    [DllImport(SkiaLibrary, EntryPoint = "sk_picture_recorder_end_recording")]
    private static extern IntPtr EndRecording(IntPtr recorder);

    [DllImport(SkiaLibrary, EntryPoint = "sk_canvas_draw_picture")]
    private static extern void DrawPicture(IntPtr canvas, IntPtr picture, IntPtr matrix, IntPtr paint);

    [DllImport(SkiaLibrary, EntryPoint = "sk_picture_unref")]
    private static extern void UnrefPicture(IntPtr picture);

    /// <summary>A thread that waits to draw bands of the next frame.</summary>
    private sealed class Helper : IDisposable
    {
        public SemaphoreSlim Start { get; } = new(0);

        public void Dispose() => Start.Dispose();
    }
}
