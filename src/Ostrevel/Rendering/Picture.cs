using SkiaSharp;

namespace Ostrevel.Desktop;

/// <summary>
/// A texture's pixels as they are held, which may be fewer than its own: <see cref="Reduction"/> says how many there
/// are for each of its own along either side, <see cref="Share"/> at least, as it was decoded in frame <see cref="DecodedAt"/>.
/// A picture decoded again takes the place of its pixels in this same object, so that taking it in allocates nothing.
/// </summary>
internal sealed class Picture(SKImage image, Vector2 reduction, float share, long decodedAt, Texture texture) : IDisposable
{
    public SKImage Image { get; private set; } = image;

    public Vector2 Reduction { get; private set; } = reduction;

    public float Share { get; private set; } = share;

    public long DecodedAt { get; private set; } = decodedAt;

    /// <summary>The most screen pixels for each of the texture's own that it has been drawn with.</summary>
    public float LargestDrawn { get; set; }

    /// <summary>Decodes the texture again at another share, made with the picture so that the drawing thread never makes one.</summary>
    public Redecoding Redecoding { get; } = new(texture);

    public bool IsFreed { get; private set; }

    /// <summary>The texture's own size, in pixels, whatever of it is held.</summary>
    public float OwnPixels => Image.Width * Image.Height / (Reduction.X * Reduction.Y);

    /// <summary>Where a rectangle of the texture's own pixels lies in these.</summary>
    public SKRect Place(SKRect own) => SKRect.Create(own.Left * Reduction.X, own.Top * Reduction.Y, own.Width * Reduction.X, own.Height * Reduction.Y);

    /// <summary>Frees the pixels held and holds these instead, as if they had been decoded first, in frame <paramref name="frame"/>.</summary>
    public void Replace(SKImage image, Vector2 reduction, float share, long frame)
    {
        Image.Dispose();
        (Image, Reduction, Share, DecodedAt, LargestDrawn) = (image, reduction, share, frame, 0);
    }

    public void Dispose()
    {
        IsFreed = true;
        Image.Dispose();
    }
}
