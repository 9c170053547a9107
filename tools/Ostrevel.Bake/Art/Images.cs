/*
 * Paints raster pictures, encodes them as PNG and computes row layouts. Paint gives its callback a
 * cleared, transparent canvas and returns a snapshot of it, while Shelve only computes rectangles
 * and leaves the drawing to its caller.
 */
using SkiaSharp;

namespace Ostrevel.Bake;

/// <summary>Small things done to rendered pictures.</summary>
public static class Images
{
    private const int FastCompression = 2;

    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    public static byte[] ToPng(this SKImage image)
    {
        using var pixels = image.PeekPixels();
        using var data = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, FastCompression))!;
        return data.ToArray();
    }

    public static SKImage Paint(int width, int height, Action<SKCanvas> paint)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        paint(surface.Canvas);
        return surface.Snapshot();
    }

    /// <summary>Lays boxes out in rows no wider than <paramref name="maxWidth"/>, in the order given.</summary>
    public static (SKRectI[] Places, SKSizeI Size) Shelve(IEnumerable<SKSizeI> boxes, int maxWidth, int gap)
    {
        var places = new List<SKRectI>();
        int x = gap, y = gap, bottom = 0;
        foreach (var box in boxes)
        {
            // A box that opens a row stays there even if it is wider than maxWidth. With maxWidth
            // 100 and gap 10, a box 50 wide goes to x 10; a second would end past the limit (70 +
            // 50 + 10), so it starts the next row.
            if (x > gap && x + box.Width + gap > maxWidth)
                (x, y) = (gap, bottom + gap);
            places.Add(SKRectI.Create(x, y, box.Width, box.Height));
            x += box.Width + gap;
            bottom = Math.Max(bottom, y + box.Height);
        }

        // At least one box is required, since Max has no result for an empty list.
        return ([.. places], new SKSizeI(places.Max(place => place.Right) + gap, bottom + gap));
    }
}
