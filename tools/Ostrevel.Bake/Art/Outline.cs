using SkiaSharp;

namespace Ostrevel.Bake;

/// <summary>The coarse shape of a picture's solid pixels, by which it is clicked.</summary>
public static class Outline
{
    private const int CellPixels = 16;

    /// <summary>Soft shadows and glows stay below this.</summary>
    private const byte SolidAlpha = 140;

    /// <summary>Closed paths of x, y pairs around the picture's centre, y up, in design pixels; a hole is a path too.</summary>
    public static float[][] Trace(SKImage image, SKSize size)
    {
        using var region = SolidCells(image);
        using var boundary = region.GetBoundaryPath();
        using var steps = boundary.CreateRawIterator();
        var paths = new List<List<float>>();
        var points = new SKPoint[4];
        for (SKPathVerb verb; (verb = steps.Next(points)) != SKPathVerb.Done;)
        {
            if (verb == SKPathVerb.Move)
                paths.Add([]);
            if (verb is not (SKPathVerb.Move or SKPathVerb.Line))
                continue;
            var corner = points[verb == SKPathVerb.Move ? 0 : 1];
            paths[^1].Add(MathF.Round((corner.X / image.Width - 0.5f) * size.Width));
            paths[^1].Add(MathF.Round((0.5f - corner.Y / image.Height) * size.Height));
        }

        return [.. paths.Select(path => path.ToArray())];
    }

    private static SKRegion SolidCells(SKImage image)
    {
        using var pixels = image.PeekPixels();
        var rgba = pixels.GetPixelSpan();
        var cells = new HashSet<(int X, int Y)>();
        for (var y = 0; y < image.Height; y += 2)
        {
            for (var x = 0; x < pixels.Width; x += 2)
            {
                if (rgba[y * pixels.RowBytes + x * 4 + 3] >= SolidAlpha)
                    cells.Add((x / CellPixels, y / CellPixels));
            }
        }

        var region = new SKRegion();
        foreach (var (x, y) in cells)
            region.Op(SKRectI.Create(x * CellPixels, y * CellPixels, CellPixels, CellPixels), SKRegionOperation.Union);
        return region;
    }
}
