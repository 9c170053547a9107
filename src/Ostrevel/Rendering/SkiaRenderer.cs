using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Ostrevel.Desktop;

/// <summary>Draws a world with Skia: on the GPU when it is given one, and otherwise on the CPU, with no display needed.</summary>
public sealed partial class SkiaRenderer : IRenderer, IDisposable
{
    private const int ShortLife = 120;
    private const int SceneryLife = 300;
    private const int LongLife = 7200;
    private const int SceneryPixels = 1024 * 1024;

    private readonly GRContext? gpu;
    private readonly ImagePainter images = new();
    private readonly IdleCache<Texture, SKImage?> textures;
    private readonly ConditionalWeakTable<Texture, SKImage> snapshots = [];
    private readonly Dictionary<Texture, Task<Decoded>> decoding = [];
    private readonly List<Texture> prepared = [];

    private SKCanvas canvas = null!;
    private Viewport viewport;
    private Matrix3x2 toPixels;

    static SkiaRenderer() => NativeHeap.ReturnLargeBlocks();

    public SkiaRenderer(GRContext? gpu = null, SystemLanguage language = SystemLanguage.English)
    {
        this.gpu = gpu;
        shaping = Typefaces.LoadAsync(language);
        textures = new(Load, image => image?.Width * image?.Height >= SceneryPixels ? SceneryLife : LongLife);
        labels = new(key => Rasterize(key.Text, key.Scale), _ => ShortLife);
        numberFaces = new(key => new NumberFace(key.Style, key.Box, key.Scale, shaping.GetAwaiter().GetResult(), painter, Resident), _ => ShortLife);
    }

    /// <summary>How many textures, labels, faces of counts and glyph outlines are in memory.</summary>
    public int CachedImages => textures.Count + labels.Count + numberFaces.Count + painter.CachedOutlines;

    /// <summary>Runs <paramref name="draw"/> as one frame, fitted to a canvas of the given size in pixels.</summary>
    public void DrawFrame(SKCanvas target, int width, int height, Action draw)
    {
        DrawOn(target, Viewport.Fit(width, height), SKColors.Black, draw);
        KeepPrepared();
        textures.EndFrame();
        labels.EndFrame();
        numberFaces.EndFrame();
        painter.EndFrame();
        paths.EndFrame();
        blurs.EndFrame();
    }

    /// <summary>Starts decoding a texture on a worker thread, so that the new textures of a frame decode side by side.</summary>
    public void Prepare(Texture texture)
    {
        if (texture.Load is { } load && !textures.Contains(texture) && !decoding.ContainsKey(texture))
            decoding[texture] = DecodeBeside(load());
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

    public void KeepOnly(IReadOnlySet<Texture> kept)
    {
        KeepPrepared(waiting: true);
        textures.FreeWhere(texture => !kept.Contains(texture));
    }

    public void Dispose()
    {
        foreach (var decoded in decoding.Values)
            decoded.GetAwaiter().GetResult().Image?.Dispose();
        decoding.Clear();
        foreach (var owned in (IDisposable[])[images, textures, labels, numberFaces, painter, paths, blurs, paint, roundedClip])
            owned.Dispose();
    }

    private static void Blur(SKSurface surface, float radius)
    {
        using var sharp = surface.Snapshot();
        using var filter = SKImageFilter.CreateBlur(radius, radius, SKShaderTileMode.Clamp, null, sharp.Info.Rect);
        using var blurring = new SKPaint { ImageFilter = filter, BlendMode = SKBlendMode.Src };
        surface.Canvas.DrawImage(sharp, 0, 0, SKSamplingOptions.Default, blurring);
    }

    private void DrawOn(SKCanvas target, Viewport view, SKColor background, Action draw)
    {
        (canvas, viewport, toPixels) = (target, view, view.ToPixels);
        canvas.Clear(background);
        var depth = canvas.Save();
        canvas.ClipRect(view.Picture);
        try
        {
            draw();
        }
        finally
        {
            images.Flush(canvas);
            canvas.RestoreToCount(depth);
        }
    }

    private SKSurface NewSurface(int width, int height) =>
        gpu is null ? SKSurface.Create(SkiaValues.Pixels(width, height)) : SKSurface.Create(gpu, false, SkiaValues.Pixels(width, height));

    private SKImage? Load(Texture texture)
    {
        if (snapshots.TryGetValue(texture, out var snapshot))
        {
            using var pixels = snapshot.PeekPixels();
            return Resident(SKImage.FromPixelCopy(pixels));
        }

        if (texture.Load is not { } load)
            return null;
        var (isGiven, decoded) = (decoding.Remove(texture, out var decodingNow) ? decodingNow : DecodeBeside(load())).GetAwaiter().GetResult();
        if (decoded is not null)
            return Resident(decoded);

        if (isGiven)
            Log.Warning($"The picture \"{texture.Name}\" cannot be decoded.");
        return null;
    }

    /// <summary>
    /// Decodes on a worker thread into pixels taken here, on the drawing thread: the allocator keeps what a thread
    /// took in an arena of that thread's own, and the frames to come would pay for the memory that it holds.
    /// </summary>
    private static Task<Decoded> DecodeBeside(byte[]? encoded)
    {
        if (encoded is null)
            return Task.FromResult<Decoded>(default);
        using var data = SKData.CreateCopy(encoded);
        if (SKCodec.Create(data) is not { } codec)
            return Task.FromResult(new Decoded(true, null));

        var info = codec.Info.AlphaType == SKAlphaType.Unpremul ? codec.Info.WithAlphaType(SKAlphaType.Premul) : codec.Info;
        var pixels = new SKBitmap(info);
        return Task.Run(() =>
        {
            using (codec)
            using (pixels)
            {
                if (codec.GetPixels(info, pixels.GetPixels()) is not (SKCodecResult.Success or SKCodecResult.IncompleteInput or SKCodecResult.ErrorInInput))
                    return new Decoded(true, null);
                pixels.SetImmutable();
                return new Decoded(true, SKImage.FromBitmap(pixels));
            }
        });
    }

    /// <summary>
    /// A prepared texture that was not drawn goes to the cache once it has decoded, and the cache frees it when it is
    /// not asked for. One still decoding waits for a later frame, unless <paramref name="waiting"/>.
    /// </summary>
    private void KeepPrepared(bool waiting = false)
    {
        foreach (var (texture, decoded) in decoding)
        {
            if (waiting || decoded.IsCompleted)
                prepared.Add(texture);
        }

        foreach (var texture in prepared)
            _ = textures[texture];
        prepared.Clear();
    }

    /// <summary>Moves an image to where it is drawn from, so that its pixels are in memory once.</summary>
    private SKImage Resident(SKImage image)
    {
        if (gpu is null || image.ToTextureImage(gpu, mipmapped: true, budgeted: false) is not { } uploaded)
            return image;
        image.Dispose();
        return uploaded;
    }

    /// <summary>A texture's pixels, or null when it gave no bytes or they are not a picture.</summary>
    private readonly record struct Decoded(bool IsGiven, SKImage? Image);
}
