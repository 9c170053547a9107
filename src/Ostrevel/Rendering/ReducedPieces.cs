using SkiaSharp;

namespace Ostrevel.Desktop;

/// <summary>
/// The pieces of pictures that are drawn much smaller than they are held. Skia makes mipmaps of a whole image to draw
/// any part of it reduced, and for a small cloud of the title's sheet that was a copy of the whole sheet and a third
/// more, larger than the sheet itself. A piece cut out of its picture has mipmaps of its own, and no more.
/// </summary>
internal sealed class ReducedPieces(GRContext? gpu) : IDisposable
{
    private const int Lifetime = 120;

    /// <summary>A rectangle of less than this share of its picture is cut out; a larger one is mipmapped with its picture.</summary>
    private const float LargestShare = 0.5f;

    private readonly IdleCache<(SKImage Whole, SKRectI Piece), SKImage?> pieces = new(key => Cut(gpu, key.Whole, key.Piece), (_, _) => Lifetime);

    /// <summary>The image to draw a rectangle of a picture from with mipmaps, and where the rectangle lies in it.</summary>
    public (SKImage Image, SKRect Source) Of(SKImage whole, SKRect source)
    {
        var piece = SKRectI.Intersect(SKRectI.Ceiling(source), SKRectI.Create(whole.Width, whole.Height));
        if (piece.Width * piece.Height >= LargestShare * whole.Width * whole.Height || pieces[(whole, piece)] is not { } image)
            return (whole, source);
        return (image, SKRect.Create(source.Left - piece.Left, source.Top - piece.Top, source.Width, source.Height));
    }

    public void EndFrame() => pieces.EndFrame();

    /// <summary>Frees every piece, as when the pictures that they were cut from are freed.</summary>
    public void Clear() => pieces.FreeWhere(_ => true);

    public void Dispose() => pieces.Dispose();

    private static SKImage? Cut(GRContext? gpu, SKImage whole, SKRectI piece)
    {
        if (gpu is null)
            return whole.Subset(piece);
        using var copy = whole.Subset(gpu, piece);
        return copy?.ToTextureImage(gpu, mipmapped: true, budgeted: false);
    }
}
