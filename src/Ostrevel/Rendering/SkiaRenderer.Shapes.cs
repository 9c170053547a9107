/*
 * Draws rectangles, polygons and lines on the canvas and limits later drawing by clips. Each
 * drawing passes through Prepare, which flushes the queued images, places the canvas and sets the
 * one shared paint, so a paint's settings hold only until the next drawing. Paths and blur filters
 * come from idle caches, keyed by shape and by radius. Each PushClip saves the canvas, so it must
 * be matched by one PopClip, last pushed first popped.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Ostrevel.Desktop;

// Rectangles, polygons, lines and clips.
public sealed partial class SkiaRenderer
{
    private readonly SKPaint paint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
    private readonly SKRoundRect roundedClip = new();
    private readonly ScratchArrays<SKPoint> linePoints = new();
    private readonly IdleCache<Shape, SKPath> paths = new(ToPath, (_, _) => ShortLife);
    private readonly IdleCache<float, SKMaskFilter> blurs = new(radius => SKMaskFilter.CreateBlur(SKBlurStyle.Normal, radius), (_, _) => ShortLife);

    public void DrawRectangle(in Matrix3x2 transform, Vector2 size, float cornerRadius, Color color)
    {
        if (color.A > 0)
            canvas.DrawRoundRect(SkiaValues.Centered(size), cornerRadius, cornerRadius, Prepare(transform, color));
    }

    /// <summary>
    /// A stroke width of 0 fills the shape; a larger one draws its outline.
    /// </summary>
    public void DrawShape(Shape shape, in Matrix3x2 transform, Color color, float strokeWidth, float blur)
    {
        Prepare(transform, color, strokeWidth).MaskFilter = blur > 0 ? blurs[blur] : null;
        canvas.DrawPath(paths[shape], paint);
        // Prepare does not reset the mask filter, so a blur left here would carry over to the next
        // rectangle or line.
        paint.MaskFilter = null;
    }

    public void DrawLine(ReadOnlySpan<Vector2> points, in Matrix3x2 transform, Color color, float width, Blend blend)
    {
        if (points.Length < 2 || width <= 0 || color.A <= 0)
            return;

        // DrawPoints draws the whole array, so its length must match exactly: a longer one would
        // add points left from an earlier line.
        var corners = linePoints.OfLength(points.Length);
        MemoryMarshal.Cast<Vector2, SKPoint>(points).CopyTo(corners);
        Prepare(transform, color, width, blend);

        // Segments overlap where they meet. A line that lets light through is blended as a whole, or its joints would show.
        var needsLayer = points.Length > 2 && (color.A < 1 || blend != Blend.Normal);
        if (needsLayer)
        {
            canvas.SaveLayer(SKRect.Inflate(Bounds(points), width, width), paint);
            (paint.Color, paint.BlendMode) = (color.WithAlpha(1).ToSkia(), SKBlendMode.SrcOver);
        }

        canvas.DrawPoints(SKPointMode.Polygon, corners, paint);
        if (needsLayer)
            canvas.Restore();
    }

    public void PushClip(in Matrix3x2 transform, Vector2 size, float cornerRadius)
    {
        BeginClip(transform);
        roundedClip.SetRect(SkiaValues.Centered(size), cornerRadius, cornerRadius);
        canvas.ClipRoundRect(roundedClip, antialias: cornerRadius > 0);
    }

    public void PushClip(Shape shape, in Matrix3x2 transform)
    {
        BeginClip(transform);
        canvas.ClipPath(paths[shape]);
    }

    public void PopClip()
    {
        // Images queued under the clip must be drawn before it is lifted.
        images.Flush(canvas);
        canvas.Restore();
    }

    private static SKPath ToPath(Shape shape)
    {
        // With even-odd filling, a polygon inside another cuts a hole: a point there lies within
        // two outlines.
        using var builder = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        foreach (var polygon in shape.Paths)
            builder.AddPoly(MemoryMarshal.Cast<Vector2, SKPoint>(polygon.AsSpan()), true);
        return builder.Detach();
    }

    private static SKRect Bounds(ReadOnlySpan<Vector2> points)
    {
        var (min, max) = (points[0], points[0]);
        foreach (var point in points)
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        return new SKRect(min.X, min.Y, max.X, max.Y);
    }

    private void BeginClip(in Matrix3x2 transform)
    {
        // Images queued before the clip are drawn first, or it would cut them too.
        images.Flush(canvas);
        canvas.Save();
        canvas.Place(transform * toPixels);
    }

    /// <summary>Readies the canvas and the shared paint for one drawing in a local space.</summary>
    private SKPaint Prepare(in Matrix3x2 transform, Color color, float strokeWidth = 0, Blend blend = Blend.Normal)
    {
        images.Flush(canvas);
        canvas.Place(transform * toPixels);
        (paint.Color, paint.BlendMode, paint.IsStroke, paint.StrokeWidth) = (color.ToSkia(), blend.ToSkia(), strokeWidth > 0, strokeWidth);
        return paint;
    }
}
