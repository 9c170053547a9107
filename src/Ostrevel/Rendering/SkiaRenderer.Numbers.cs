using SkiaSharp;

namespace Ostrevel.Desktop;

// Counts, drawn from their characters' painted layers, and as plain texts while they fade.
public sealed partial class SkiaRenderer
{
    private readonly IdleCache<(TextStyle Style, Vector2 Box, float Scale), NumberFace> numberFaces;

    /// <summary>Fades a count's layers together, once they are laid over each other whole.</summary>
    private readonly SKPaint countFade = new();

    /// <summary>
    /// Draws a count from the painted layers of its characters: pixel for pixel where it stands so, and otherwise, as
    /// while it swells or turns, resampled as its whole text would be. A count that fades is laid whole in a layer of
    /// its own and faded there, as the layers of its neighbours would show through each other, so that the scores of a
    /// cascade, each of another value, paint no text as they fade.
    /// </summary>
    public void DrawNumber(ReadOnlySpan<char> characters, TextStyle style, Vector2 box, in Matrix3x2 transform, Color tint)
    {
        var scale = TextScale(transform);
        if (characters.IsEmpty || tint.A <= 0 || float.IsNaN(scale))
            return;

        var (face, matrix) = (numberFaces[(style, box, scale)], new Matrix3x2(1 / scale, 0, 0, -1 / scale, 0, 0) * transform * toPixels);
        KeepOtherScales(style, box, scale);
        if (!face.TryPlace(characters, out var layers))
        {
            DrawText(face.AsText(characters), transform, tint);
            return;
        }

        if (IsPixelForPixel(matrix))
            matrix = Matrix3x2.CreateTranslation(Vector2.Round(matrix.Translation));
        if (tint.A >= 1)
        {
            DrawLayers(layers, matrix, tint);
            return;
        }

        images.Flush(canvas);
        canvas.Save();
        canvas.Place(matrix);
        countFade.Color = SKColors.White.WithAlpha((byte)MathF.Round(tint.A * byte.MaxValue));
        canvas.SaveLayer(BoundsOf(layers), countFade);
        DrawLayers(layers, matrix, tint.WithAlpha(1));
        images.Flush(canvas);
        canvas.Restore();
        canvas.Restore();
    }

    private void DrawLayers(ReadOnlySpan<NumberFace.Placed> layers, in Matrix3x2 matrix, Color tint)
    {
        foreach (var (layer, pixels) in layers)
            DrawLayer(layer.Under, pixels, matrix, tint);
        foreach (var (layer, pixels) in layers)
            DrawLayer(layer.Letters, pixels, matrix, tint);
    }

    /// <summary>Where a count's layers fall, in the pixels of its face.</summary>
    private static SKRect BoundsOf(ReadOnlySpan<NumberFace.Placed> layers)
    {
        var bounds = SKRect.Empty;
        foreach (var (layer, pixels) in layers)
        {
            foreach (var image in (ReadOnlySpan<TextImage?>)[layer.Under, layer.Letters])
            {
                if (image is not null)
                    bounds.Union(SKRect.Create(pixels + image.Corner.X, image.Corner.Y, image.Image.Width, image.Image.Height));
            }
        }

        return bounds;
    }

    /// <summary>A count that has swelled once, as a counter does at each new value, swells again: its faces at the other scales stay while it is drawn.</summary>
    private void KeepOtherScales(TextStyle style, Vector2 box, float scale)
    {
        for (var magnification = 1f; magnification <= LargestMagnification; magnification *= 2)
        {
            if (viewport.Scale * magnification != scale)
                numberFaces.KeepAlive((style, box, viewport.Scale * magnification));
        }
    }

    private void DrawLayer(TextImage? layer, int pixels, in Matrix3x2 count, Color tint)
    {
        if (layer is not null)
            images.Draw(canvas, layer.Image, SKRect.Create(layer.Image.Width, layer.Image.Height), Matrix3x2.CreateTranslation(pixels + layer.Corner.X, layer.Corner.Y) * count, tint, Blend.Normal);
    }
}
