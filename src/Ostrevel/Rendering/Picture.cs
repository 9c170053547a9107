using SkiaSharp;

namespace Ostrevel.Desktop;

/// <summary>
/// A texture's pixels as they are held, which may be fewer than its own: <see cref="Reduction"/> says how many there
/// are for each of its own along either side, <see cref="Share"/> at least, as it was decoded in frame <see cref="DecodedAt"/>.
/// </summary>
internal sealed class Picture(SKImage image, Vector2 reduction, float share, long decodedAt) : IDisposable
{
    public SKImage Image { get; } = image;

    public Vector2 Reduction { get; } = reduction;

    public float Share { get; } = share;

    public long DecodedAt { get; } = decodedAt;

    /// <summary>The most screen pixels for each of the texture's own that it has been drawn with.</summary>
    public float LargestDrawn { get; set; }

    /// <summary>The texture's own size, in pixels, whatever of it is held.</summary>
    public float OwnPixels => Image.Width * Image.Height / (Reduction.X * Reduction.Y);

    /// <summary>Where a rectangle of the texture's own pixels lies in these.</summary>
    public SKRect Place(SKRect own) => SKRect.Create(own.Left * Reduction.X, own.Top * Reduction.Y, own.Width * Reduction.X, own.Height * Reduction.Y);

    public void Dispose() => Image.Dispose();
}
