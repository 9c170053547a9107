using System.Runtime.CompilerServices;
using SkiaSharp;
using static Ostrevel.Desktop.PictureDecoder;

namespace Ostrevel.Desktop;

/// <summary>Draws a world with Skia: on the GPU when it is given one, and otherwise on the CPU, with no display needed.</summary>
public sealed partial class SkiaRenderer : IRenderer, IDisposable
{
    private const int ShortLife = 120;
    private const int SceneryLife = 300;
    private const int LongLife = 7200;
    private const int SceneryPixels = 1024 * 1024;

    /// <summary>
    /// What Skia may keep on the GPU beyond the pictures in use: the copies it makes, its layers, and the textures of
    /// pictures that were freed, which it would otherwise keep to reuse up to a quarter of a gigabyte.
    /// </summary>
    private const long GpuCacheBytes = 48L * 1024 * 1024;

    /// <summary>How often, in frames, Skia is asked to free what it has kept without using for <see cref="GpuIdleMilliseconds"/>.</summary>
    private const int FramesBetweenGpuSweeps = 300;

    private const long GpuIdleMilliseconds = 5000;

    private readonly GRContext? gpu;
    private readonly ImagePainter images;
    private readonly IdleCache<Texture, Picture?> textures;
    private readonly ConditionalWeakTable<Texture, SKImage> snapshots = [];
    private readonly Dictionary<Texture, float> wanted = [];
    private readonly Dictionary<Texture, Task<Decoded>> decoding = [];
    private readonly List<Picture> refitting = [];
    private readonly List<Texture> decoded = [];
    private readonly Action<Texture, Picture?> refitOverlarge;
    private readonly Queue<Texture> overlarge = [];
    private readonly BandedRaster? bands;

    /// <summary>The pixels of a frame drawn in several parts, kept from frame to frame as Skia's own.</summary>
    private readonly SKRegion parts = new();

    private SKCanvas canvas = null!;
    private Viewport viewport;
    private Matrix3x2 toPixels;
    private long frame;

    static SkiaRenderer() => NativeHeap.ReturnLargeBlocks();

    /// <param name="drawingThreads">The threads that draw a frame in memory; by default as many as the machine spares for it.</param>
    public SkiaRenderer(GRContext? gpu = null, SystemLanguage language = SystemLanguage.English, int? drawingThreads = null)
    {
        this.gpu = gpu;
        bands = gpu is null ? new BandedRaster(drawingThreads ?? BandedRaster.ThreadsForThisMachine) : null;
        images = new(gpu);
        gpu?.SetResourceCacheLimit(GpuCacheBytes);
        shaping = Typefaces.LoadAsync(language);
        textures = new(Load, (_, picture) => picture?.OwnPixels >= SceneryPixels ? SceneryLife : LongLife);
        refitOverlarge = RefitOverlarge;
        labels = new(key => Rasterize(key.Text, key.Scale), (key, _) => key.Text.Recurs ? LongLife : ShortLife);
        numberFaces = new(key => new NumberFace(key.Style, key.Box, key.Scale, shaping.GetAwaiter().GetResult(), painter, Resident), (_, _) => ShortLife);
    }

    /// <summary>How many textures, labels, faces of counts and glyph outlines are in memory.</summary>
    public int CachedImages => textures.Count + labels.Count + numberFaces.Count + painter.CachedOutlines;

    /// <summary>How many pixels the decoded textures hold.</summary>
    public long PicturePixels => textures.Values.Sum(picture => picture is null ? 0L : picture.Image.Width * picture.Image.Height);

    /// <summary>Says how large, in pixels, the frames to come will be, so that pictures prepared before the first are decoded for it.</summary>
    public void Expect(int width, int height) => windowScale = Viewport.Fit(width, height).Scale;

    /// <summary>
    /// Runs <paramref name="draw"/> as one frame, fitted to a surface of the given size in pixels. One in memory is
    /// drawn in bands side by side.
    /// </summary>
    /// <param name="only">The pixels to draw, over the frame before, which the surface holds; the others are left as they are.</param>
    public void DrawFrame(SKSurface target, int width, int height, Action draw, in Parts<SKRectI>? only = null)
    {
        if (bands is null)
        {
            DrawFrame(target.Canvas, width, height, draw, only);
            return;
        }

        var canvas = bands.Begin(target, only);
        try
        {
            DrawFrame(canvas, width, height, draw, only);
        }
        finally
        {
            bands.End();
        }
    }

    /// <summary>Runs <paramref name="draw"/> as one frame, fitted to a canvas of the given size in pixels.</summary>
    /// <param name="only">As for a surface: the frame's calls are all made, clipped to these pixels.</param>
    public void DrawFrame(SKCanvas target, int width, int height, Action draw, in Parts<SKRectI>? only = null)
    {
        Expect(width, height);
        isRefitUnshown = false;
        DrawOn(target, Viewport.Fit(width, height), SKColors.Black, draw, only);
        KeepPrepared();
        KeepRefitted();
        if (++frame % FramesBetweenRefits == 0 && overlarge.Count == 0)
            textures.Visit(refitOverlarge);
        ShrinkNextOverlarge();
        if (frame % FramesBetweenGpuSweeps == 0)
            gpu?.PurgeUnusedResources(GpuIdleMilliseconds);
        textures.EndFrame();
        images.EndFrame();
        labels.EndFrame();
        numberFaces.EndFrame();
        painter.EndFrame();
        paths.EndFrame();
        blurs.EndFrame();
    }

    /// <summary>Starts decoding a texture on a worker thread, so that the new textures of a frame decode side by side.</summary>
    public void Prepare(Texture texture)
    {
        if (texture.Load is not null && !textures.Contains(texture) && !decoding.ContainsKey(texture))
            decoding[texture] = DecodeBeside(texture.Lend(), ShareShown(texture));
    }

    public Texture Snapshot(int width, int height, float blur, Action<IRenderer> draw)
    {
        var view = new Viewport(SKRectI.Create(width, height));
        using var surface = NewSurface(width, height);

        // A small snapshot of a scene has Skia make reduced copies of all its pictures, which the screen does not need.
        // With no room in Skia's cache, each copy is freed once its picture is drawn, instead of all of them at the end.
        var cacheLimit = SKGraphics.SetResourceCacheTotalByteLimit(0);
        try
        {
            DrawOn(surface.Canvas, view, SKColors.Transparent, () => draw(this));
        }
        finally
        {
            SKGraphics.SetResourceCacheTotalByteLimit(cacheLimit);
        }

        if (blur > 0)
            Blur(surface, blur * view.Scale);

        // Kept on the CPU: it cannot be loaded again, and the collector may free it from any thread.
        var pixels = SKImage.Create(SkiaValues.Pixels(width, height));
        using (var destination = pixels.PeekPixels())
            surface.ReadPixels(destination.Info, destination.GetPixels(), destination.RowBytes, 0, 0);

        var texture = new Texture("snapshot", width, height);
        snapshots.Add(texture, pixels);
        return texture;
    }

    /// <summary>Also has Skia give up what it kept for the pictures that are freed, so that the next scene starts with none of it.</summary>
    public void KeepOnly(IReadOnlySet<Texture> kept)
    {
        KeepPrepared(waiting: true);
        KeepRefitted(waiting: true);
        textures.FreeWhere(texture => !kept.Contains(texture));
        images.Forget();
        gpu?.PurgeUnlockedResources(scratchResourcesOnly: false);
        SKGraphics.PurgeResourceCache();
        NativeHeap.GiveBackFreed();
    }

    public void Dispose()
    {
        foreach (var task in decoding.Values)
            task.GetAwaiter().GetResult().Image?.Dispose();
        decoding.Clear();
        foreach (var picture in refitting)
        {
            if (picture.Redecoding.TryTake(waiting: true, out var unused))
                unused.Image?.Dispose();
        }

        refitting.Clear();

        foreach (var owned in (IDisposable?[])[bands, parts, images, textures, labels, numberFaces, painter, paths, blurs, paint, countFade, roundedClip])
            owned?.Dispose();
    }

    private static void Blur(SKSurface surface, float radius)
    {
        using var sharp = surface.Snapshot();
        using var filter = SKImageFilter.CreateBlur(radius, radius, SKShaderTileMode.Clamp, null, sharp.Info.Rect);
        using var blurring = new SKPaint { ImageFilter = filter, BlendMode = SKBlendMode.Src };
        surface.Canvas.DrawImage(sharp, 0, 0, SKSamplingOptions.Default, blurring);
    }

    private void DrawOn(SKCanvas target, Viewport view, SKColor background, Action draw, in Parts<SKRectI>? only = null)
    {
        (canvas, viewport, toPixels) = (target, view, view.ToPixels);
        var depth = canvas.Save();

        if (only is { } parts)
            ClipTo(parts);
        canvas.Clear(background);
        canvas.ClipRect(view.Picture);
        try
        {
            draw();
        }
        finally
        {
            DecodeWanted();
            images.Flush(canvas);
            canvas.RestoreToCount(depth);
        }
    }

    /// <summary>Whole pixels, so that no part's edge cuts one in two: inside the parts each pixel comes out as in a whole frame.</summary>
    private void ClipTo(in Parts<SKRectI> only)
    {
        if (only.Count == 1)
        {
            canvas.ClipRect(only[0], antialias: false);
            return;
        }

        parts.SetEmpty();
        for (var i = 0; i < only.Count; i++)
            parts.Op(only[i], SKRegionOperation.Union);
        canvas.ClipRegion(parts);
    }

    private SKSurface NewSurface(int width, int height) =>
        gpu is null ? SKSurface.Create(SkiaValues.Pixels(width, height)) : SKSurface.Create(gpu, false, SkiaValues.Pixels(width, height));
}
