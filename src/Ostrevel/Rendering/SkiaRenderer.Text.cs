using SkiaSharp;

namespace Ostrevel.Desktop;

// Text, painted once at the scale it is shown at and then drawn as an image.
public sealed partial class SkiaRenderer
{
    /// <summary>A label may swell this much, as in a bounce, before it is painted again at twice the size.</summary>
    private const float LargestStretch = 1.15f;

    private const float LargestMagnification = 4;
    private const float ExactTolerance = 1e-3f;

    private readonly TextPainter painter = new(ShortLife);
    private readonly Task<TextLayout.Shaping> shaping;
    private readonly IdleCache<(TextBlock Text, float Scale), TextImage?> labels;

    /// <summary>Raised when a text is laid out smaller than its style asks, with the share of its size that is left.</summary>
    public event Action<TextBlock, float>? TextShrunk;

    public void DrawText(TextBlock text, in Matrix3x2 transform, Color tint)
    {
        var scale = TextScale(transform);
        if (tint.A <= 0 || float.IsNaN(scale) || labels[(text, scale)] is not { } label)
            return;

        var matrix = new Matrix3x2(1 / scale, 0, 0, -1 / scale, label.Corner.X / scale, -label.Corner.Y / scale) * transform * toPixels;
        if (IsPixelForPixel(matrix))
            matrix = Matrix3x2.CreateTranslation(Vector2.Round(matrix.Translation));
        images.Draw(canvas, label.Image, SKRect.Create(label.Image.Width, label.Image.Height), matrix, tint, Blend.Normal);
    }

    public void Prepare(TextBlock text, float scale)
    {
        // Before its first frame, the renderer knows no scale of the screen to paint for.
        if (text.Recurs && viewport.Scale > 0)
            _ = labels[(text, TextScale(Matrix3x2.CreateScale(scale)))];
    }

    private static bool IsPixelForPixel(in Matrix3x2 matrix) => Math.Abs(matrix.M11 - 1) + Math.Abs(matrix.M22 - 1) + Math.Abs(matrix.M12) < ExactTolerance;

    /// <summary>The scale that a text is painted at, in pixels to a design pixel.</summary>
    private float TextScale(in Matrix3x2 transform) =>
        viewport.Scale * Math.Clamp(MathF.Pow(2, MathF.Ceiling(MathF.Log2(transform.LargestScale() / LargestStretch))), 1, LargestMagnification);

    private TextImage? Rasterize(TextBlock text, float scale)
    {
        var layout = TextLayout.Fit(text, shaping.GetAwaiter().GetResult());
        if (layout.Size < text.Style.Size)
            TextShrunk?.Invoke(text, layout.Size / text.Style.Size);
        return Resident(painter.Paint(layout, text.Style, scale));
    }

    private TextImage? Resident(TextImage? painted)
    {
        if (painted is null)
            return null;
        var resident = Resident(painted.Image);
        return resident == painted.Image ? painted : painted with { Image = resident };
    }
}
