using SkiaSharp;

namespace Ostrevel.Desktop;

// Counts, drawn from their characters' painted layers when they stand pixel for pixel, and as plain texts otherwise.
public sealed partial class SkiaRenderer
{
    private readonly IdleCache<(TextStyle Style, Vector2 Box, float Scale), NumberFace> numberFaces;

    public void DrawNumber(ReadOnlySpan<char> characters, TextStyle style, Vector2 box, in Matrix3x2 transform, Color tint)
    {
        var scale = TextScale(transform);
        if (characters.IsEmpty || tint.A <= 0 || float.IsNaN(scale))
            return;

        var (face, matrix) = (numberFaces[(style, box, scale)], new Matrix3x2(1 / scale, 0, 0, -1 / scale, 0, 0) * transform * toPixels);
        if (tint.A < 1 || !IsPixelForPixel(matrix) || !face.TryPlace(characters, out var layers))
        {
            DrawText(face.AsText(characters), transform, tint);
            return;
        }

        var origin = Vector2.Round(matrix.Translation);
        foreach (var (layer, pixels) in layers)
            DrawLayer(layer.Under, origin + new Vector2(pixels, 0), tint);
        foreach (var (layer, pixels) in layers)
            DrawLayer(layer.Letters, origin + new Vector2(pixels, 0), tint);
    }

    private void DrawLayer(TextImage? layer, Vector2 origin, Color tint)
    {
        if (layer is not null)
            images.Draw(canvas, layer.Image, SKRect.Create(layer.Image.Width, layer.Image.Height), Matrix3x2.CreateTranslation(origin + new Vector2(layer.Corner.X, layer.Corner.Y)), tint, Blend.Normal);
    }
}
