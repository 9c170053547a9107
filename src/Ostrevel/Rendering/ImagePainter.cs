using SkiaSharp;

namespace Ostrevel.Desktop;

/// <summary>
/// Draws rectangles of images. Skia batches plain ones itself; tinted ones would each need a colour filter,
/// so they are gathered here and drawn as an atlas.
/// </summary>
internal sealed class ImagePainter(GRContext? gpu) : IDisposable
{
    private const int LargestBatch = 64;

    /// <summary>Down to about half size, plain filtering loses nothing, and is sharper and cheaper than mipmaps.</summary>
    private const float MipmapsBelow = 0.4f;

    private const float SkewTolerance = 1e-4f;

    private static readonly SKSamplingOptions Sharp = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Reduced = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    private readonly SKPaint paint = new();
    private readonly ReducedPieces pieces = new(gpu);

    // Skia takes whole arrays, so there is a set of each length; the longest is where a batch gathers.
    private readonly Batch[] batches = [.. Enumerable.Range(0, LargestBatch + 1).Select(length => new Batch(length))];

    private (SKImage? Image, Blend Blend, bool IsReduced, Matrix3x2 Matrix) pending;
    private int count;

    /// <summary><paramref name="matrix"/> maps the source's own pixels, from its top left corner, to the canvas's.</summary>
    public void Draw(SKCanvas canvas, SKImage image, SKRect source, in Matrix3x2 matrix, Color tint, Blend blend)
    {
        var isReduced = matrix.LargestScale() < MipmapsBelow;
        if (isReduced)
            (image, source) = pieces.Of(image, source);
        if (tint is { R: >= 1, G: >= 1, B: >= 1 })
        {
            Flush(canvas);
            (paint.Color, paint.BlendMode) = (tint.ToSkia(), blend.ToSkia());
            canvas.Place(matrix);
            canvas.DrawImage(image, source, SKRect.Create(source.Size), isReduced ? Reduced : Sharp, paint);
            return;
        }

        // An atlas can turn and scale each item; one that is stretched or mirrored needs the canvas's matrix to itself.
        var keepsShape = Math.Abs(matrix.M11 - matrix.M22) + Math.Abs(matrix.M12 + matrix.M21) < SkewTolerance;
        var state = (image, blend, isReduced, keepsShape ? Matrix3x2.Identity : matrix);
        if (state != pending || count == LargestBatch)
            Flush(canvas);
        pending = state;

        var gathered = batches[LargestBatch];
        gathered.Sources[count] = source;
        gathered.Places[count] = keepsShape ? new SKRotationScaleMatrix(matrix.M11, matrix.M12, matrix.M31, matrix.M32) : SKRotationScaleMatrix.Identity;
        gathered.Tints[count++] = tint.ToSkia();
    }

    /// <summary>Draws what has gathered. Due before anything else touches the canvas.</summary>
    public void Flush(SKCanvas canvas)
    {
        if (count == 0)
            return;

        var (gathered, batch) = (batches[LargestBatch], batches[count]);
        Array.Copy(gathered.Sources, batch.Sources, count);
        Array.Copy(gathered.Places, batch.Places, count);
        Array.Copy(gathered.Tints, batch.Tints, count);
        count = 0;

        (paint.Color, paint.BlendMode) = (SKColors.White, pending.Blend.ToSkia());
        canvas.Place(pending.Matrix);
        canvas.DrawAtlas(pending.Image!, batch.Sources, batch.Places, batch.Tints, SKBlendMode.Modulate, pending.IsReduced ? Reduced : Sharp, paint);
    }

    public void EndFrame() => pieces.EndFrame();

    /// <summary>Frees what was made to draw the pictures that are being freed.</summary>
    public void Forget() => pieces.Clear();

    public void Dispose()
    {
        paint.Dispose();
        pieces.Dispose();
    }

    private sealed class Batch(int length)
    {
        public SKRect[] Sources { get; } = new SKRect[length];

        public SKRotationScaleMatrix[] Places { get; } = new SKRotationScaleMatrix[length];

        public SKColor[] Tints { get; } = new SKColor[length];
    }
}
