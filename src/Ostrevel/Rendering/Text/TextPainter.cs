using SkiaSharp;

namespace Ostrevel.Desktop;

/// <summary>A painted text, and where its top left corner lies, in its own pixels from the box's centre.</summary>
internal sealed record TextImage(SKImage Image, SKPointI Corner) : IDisposable
{
    public void Dispose() => Image.Dispose();
}

/// <summary>Paints a laid-out text from its glyphs' outlines: the lip, the outline, then the letters.</summary>
internal static class TextPainter
{
    private const float CaretWidth = 2;
    private const float CaretOverhang = 0.16f;
    private const int LargestSide = 8192;

    /// <summary>Gives null when there is nothing to see.</summary>
    public static TextImage? Paint(TextLayout layout, TextStyle style, float scale)
    {
        var runs = layout.Runs.Select(run => new Ink(Trace(run, layout.Size, scale), run.Baseline, run.Color)).ToList();
        if (layout.Caret is { } caret)
            runs.Add(new Ink(TraceCaret(caret, layout.Size), caret.Y, null));

        var shrink = layout.Size / style.Size;
        var image = Paint(runs, style with { Size = layout.Size, Outline = style.Outline * shrink, Drop = style.Drop * shrink }, scale);
        runs.ForEach(run => run.Path.Dispose());
        return image;
    }

    private static TextImage? Paint(List<Ink> runs, TextStyle style, float scale)
    {
        var inked = runs.Select(run => run.Path.Bounds).Where(bounds => bounds.Width > 0).ToList();
        if (inked.Count == 0)
            return null;

        var reach = SKRect.Inflate(inked.Aggregate(SKRect.Union), style.Outline, style.Outline);
        reach.Bottom += style.Drop;
        var area = SKRectI.Inflate(SKRectI.Ceiling(SKMatrix.CreateScale(scale, scale).MapRect(reach), outwards: true), 1, 1);

        using var surface = SKSurface.Create(SkiaValues.Pixels(Math.Min(area.Width, LargestSide), Math.Min(area.Height, LargestSide)));
        var canvas = surface.Canvas;
        canvas.Translate(-area.Left, -area.Top);
        canvas.Scale(scale);
        if (style.Drop > 0)
            PaintOutline(canvas, runs, style, style.Drop);
        if (style.Outline > 0)
            PaintOutline(canvas, runs, style, 0);
        runs.ForEach(run => PaintLetters(canvas, run, style));
        return new TextImage(surface.Snapshot(), area.Location);
    }

    private static void PaintOutline(SKCanvas canvas, List<Ink> runs, TextStyle style, float drop)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = style.OutlineColor.ToSkia(), StrokeWidth = style.Outline * 2, StrokeJoin = SKStrokeJoin.Round };
        canvas.Translate(0, drop);
        foreach (var pass in (SKPaintStyle[])[SKPaintStyle.Fill, SKPaintStyle.Stroke])
        {
            paint.Style = pass;
            runs.ForEach(run => canvas.DrawPath(run.Path, paint));
        }

        canvas.Translate(0, -drop);
    }

    private static void PaintLetters(SKCanvas canvas, Ink run, TextStyle style)
    {
        var (top, bottom) = (new SKPoint(0, run.Baseline - style.Size * TextLayout.CapHeight), new SKPoint(0, run.Baseline));
        using var gradient = run.Color is null && style.BottomColor is { } bottomColor
            ? SKShader.CreateLinearGradient(top, bottom, [style.Color.ToSkia(), bottomColor.ToSkia()], SKShaderTileMode.Clamp)
            : null;
        using var paint = new SKPaint { IsAntialias = true, Color = run.Color ?? style.Color.ToSkia(), Shader = gradient };
        canvas.DrawPath(run.Path, paint);
    }

    private static SKPath Trace(GlyphRun run, float size, float scale)
    {
        // A baseline on a pixel's edge keeps the feet of small letters crisp.
        var snap = MathF.Round(run.Baseline * scale) / scale - run.Baseline;
        using var font = new SKFont(run.Typeface, size) { Hinting = SKFontHinting.None, LinearMetrics = true };
        using var builder = new SKPathBuilder();
        foreach (var (glyph, position) in run.Glyphs.Zip(run.Positions))
        {
            using var outline = font.GetGlyphPath(glyph);
            if (outline is not null)
                builder.AddPath(outline, position.X, position.Y + snap);
        }

        return builder.Detach();
    }

    private static SKPath TraceCaret(SKPoint foot, float size)
    {
        using var builder = new SKPathBuilder();
        builder.AddRect(new SKRect(foot.X, foot.Y - size * (TextLayout.CapHeight + CaretOverhang), foot.X + CaretWidth, foot.Y + size * CaretOverhang));
        return builder.Detach();
    }

    private sealed record Ink(SKPath Path, float Baseline, SKColor? Color);
}
