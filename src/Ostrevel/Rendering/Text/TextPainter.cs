using SkiaSharp;

namespace Ostrevel.Desktop;

/// <summary>A painted text, and where its top left corner lies, in its own pixels from the box's centre.</summary>
internal sealed record TextImage(SKImage Image, SKPointI Corner) : IDisposable
{
    public void Dispose() => Image.Dispose();
}

/// <summary>What a painter paints of a text: what lies under the letters (the lip and the outline), the letters, or both.</summary>
[Flags]
internal enum TextLayers
{
    Under = 1,
    Letters = 2,
    All = Under | Letters,
}

/// <summary>
/// Paints a laid-out text from its glyphs' outlines: the lip, the outline, then the letters. Texts of a common size
/// are painted on one surface that is kept for the next, and copied out of it.
/// </summary>
internal sealed class TextPainter : IDisposable
{
    private const float CaretWidth = 2;
    private const float CaretOverhang = 0.16f;
    private const int LargestSide = 8192;
    private const int LargestKeptPixels = 512 * 512;

    private readonly IdleCache<(SKTypeface Face, float Size, ushort Glyph), SKPath?> outlines;
    private static readonly SKPaintStyle[] OutlinePasses = [SKPaintStyle.Fill, SKPaintStyle.Stroke];

    private readonly List<Ink> runs = [];
    private readonly SKPaint paint = new();
    private SKSurface? kept;
    private SKSizeI keptSize;

    /// <param name="outlineLifetime">The frames that a glyph's outline is kept for after it was last painted.</param>
    public TextPainter(int outlineLifetime) => outlines = new(Outline, (_, _) => outlineLifetime);

    public int CachedOutlines => outlines.Count;

    public void EndFrame() => outlines.EndFrame();

    public void Dispose()
    {
        kept?.Dispose();
        outlines.Dispose();
        paint.Dispose();
    }

    /// <summary>Gives null when there is nothing to see.</summary>
    public TextImage? Paint(TextLayout layout, TextStyle style, float scale)
    {
        foreach (var run in layout.Runs)
        {
            using var builder = new SKPathBuilder();
            for (var i = 0; i < run.Glyphs.Length; i++)
                Trace(builder, run.Typeface, layout.Size, run.Glyphs[i], run.Positions[i] + run.Offset, run.Baseline, scale);
            runs.Add(new Ink(builder.Detach(), run.Baseline, run.Color));
        }

        if (layout.Caret is { } caret)
            runs.Add(new Ink(TraceCaret(caret, layout.Size), caret.Y, null));

        var shrink = layout.Size / style.Size;
        return PaintRuns(shrink == 1 ? style : style with { Size = layout.Size, Outline = style.Outline * shrink, Drop = style.Drop * shrink }, scale, TextLayers.All);
    }

    /// <summary>One glyph alone at its place in a text of the style's own size, in some of its layers; null when there is nothing to see.</summary>
    public TextImage? Paint(SKTypeface typeface, ushort glyph, SKPoint position, float baseline, TextStyle style, float scale, TextLayers layers)
    {
        using var builder = new SKPathBuilder();
        Trace(builder, typeface, style.Size, glyph, position, baseline, scale);
        runs.Add(new Ink(builder.Detach(), baseline, null));
        return PaintRuns(style, scale, layers);
    }

    private static SKPath? Outline((SKTypeface Face, float Size, ushort Glyph) key)
    {
        using var font = new SKFont(key.Face, key.Size) { Hinting = SKFontHinting.None, LinearMetrics = true };
        return font.GetGlyphPath(key.Glyph);
    }

    private TextImage? PaintRuns(TextStyle style, float scale, TextLayers layers)
    {
        try
        {
            return Paint(style, scale, layers);
        }
        finally
        {
            foreach (var run in runs)
                run.Path.Dispose();
            runs.Clear();
        }
    }

    private TextImage? Paint(TextStyle style, float scale, TextLayers layers)
    {
        SKRect? inked = null;
        foreach (var run in runs)
        {
            if (run.Path.Bounds is { Width: > 0 } bounds)
                inked = inked is { } union ? SKRect.Union(union, bounds) : bounds;
        }

        if (inked is not { } ink)
            return null;

        var reach = SKRect.Inflate(ink, style.Outline, style.Outline);
        reach.Bottom += style.Drop;
        var area = SKRectI.Inflate(SKRectI.Ceiling(SKMatrix.CreateScale(scale, scale).MapRect(reach), outwards: true), 1, 1);

        var (width, height) = (Math.Min(area.Width, LargestSide), Math.Min(area.Height, LargestSide));
        using var owned = SurfaceFor(width, height);
        var surface = owned ?? kept!;
        var canvas = surface.Canvas;
        var depth = canvas.Save();
        canvas.ClipRect(SKRect.Create(width, height));
        canvas.Clear(SKColors.Transparent);
        canvas.Translate(-area.Left, -area.Top);
        canvas.Scale(scale);
        if (layers.HasFlag(TextLayers.Under) && style.Drop > 0)
            PaintOutline(canvas, style, style.Drop);
        if (layers.HasFlag(TextLayers.Under) && style.Outline > 0)
            PaintOutline(canvas, style, 0);
        for (var i = 0; layers.HasFlag(TextLayers.Letters) && i < runs.Count; i++)
            PaintLetters(canvas, runs[i], style);
        canvas.RestoreToCount(depth);
        return new TextImage(surface.Snapshot(SKRectI.Create(width, height)), area.Location);
    }

    /// <summary>A surface of its own for a text too large to keep one for; otherwise null, and the kept one fits.</summary>
    private SKSurface? SurfaceFor(int width, int height)
    {
        if (kept is not null && width <= keptSize.Width && height <= keptSize.Height)
            return null;

        var larger = new SKSizeI(Math.Max(width, keptSize.Width), Math.Max(height, keptSize.Height));
        if (larger.Width * larger.Height > LargestKeptPixels)
            return SKSurface.Create(SkiaValues.Pixels(width, height));

        kept?.Dispose();
        (kept, keptSize) = (SKSurface.Create(SkiaValues.Pixels(larger.Width, larger.Height)), larger);
        return null;
    }

    private void PaintOutline(SKCanvas canvas, TextStyle style, float drop)
    {
        paint.Reset();
        (paint.IsAntialias, paint.Color, paint.StrokeWidth, paint.StrokeJoin) = (true, style.OutlineColor.ToSkia(), style.Outline * 2, SKStrokeJoin.Round);
        canvas.Translate(0, drop);
        foreach (var pass in OutlinePasses)
        {
            paint.Style = pass;
            foreach (var run in runs)
                canvas.DrawPath(run.Path, paint);
        }

        canvas.Translate(0, -drop);
    }

    private void PaintLetters(SKCanvas canvas, Ink run, TextStyle style)
    {
        var (top, bottom) = (new SKPoint(0, run.Baseline - style.Size * TextLayout.CapHeight), new SKPoint(0, run.Baseline));
        using var gradient = run.Color is null && style.BottomColor is { } bottomColor
            ? SKShader.CreateLinearGradient(top, bottom, [style.Color.ToSkia(), bottomColor.ToSkia()], SKShaderTileMode.Clamp)
            : null;
        paint.Reset();
        (paint.IsAntialias, paint.Color, paint.Shader) = (true, run.Color ?? style.Color.ToSkia(), gradient);
        canvas.DrawPath(run.Path, paint);
        paint.Shader = null;
    }

    private void Trace(SKPathBuilder builder, SKTypeface typeface, float size, ushort glyph, SKPoint position, float baseline, float scale)
    {
        // A baseline on a pixel's edge keeps the feet of small letters crisp.
        var snap = MathF.Round(baseline * scale) / scale - baseline;
        if (outlines[(typeface, size, glyph)] is { } outline)
            builder.AddPath(outline, position.X, position.Y + snap);
    }

    private static SKPath TraceCaret(SKPoint foot, float size)
    {
        using var builder = new SKPathBuilder();
        builder.AddRect(new SKRect(foot.X, foot.Y - size * (TextLayout.CapHeight + CaretOverhang), foot.X + CaretWidth, foot.Y + size * CaretOverhang));
        return builder.Detach();
    }

    private readonly record struct Ink(SKPath Path, float Baseline, SKColor? Color);
}
