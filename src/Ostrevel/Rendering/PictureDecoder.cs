using SkiaSharp;

namespace Ostrevel.Desktop;

/// <summary>Decodes a texture's PNG on a worker thread, at the share of its size that the window shows.</summary>
internal static class PictureDecoder
{
    /// <summary>Shares come in eighths, so that a sprite that swells a little now and then is not decoded over and over.</summary>
    private const float Step = 1 / 8f;

    /// <summary>What a share may fall short by, as a float's rounding would, and still cover what is asked.</summary>
    private const float Rounding = 1e-3f;

    /// <summary>Cubic filtering keeps an outline crisp when it halves a picture, where plain filtering would miss pixels.</summary>
    private static readonly SKSamplingOptions Shrinking = new(SKCubicResampler.Mitchell);

    /// <summary>The least share of a picture's size, in steps, that gives at least <paramref name="needed"/> pixels for each of its own.</summary>
    public static float ShareCovering(float needed) => Math.Clamp(MathF.Ceiling(needed / Step - Rounding) * Step, Step, 1);

    /// <summary>
    /// Decodes into pixels taken here, on the drawing thread: the allocator keeps what a thread took in an arena of that
    /// thread's own, and the frames to come would pay for the memory that it holds. A smaller share is decoded whole,
    /// and the whole is freed as soon as it has been scaled down.
    /// </summary>
    public static Task<Decoded> DecodeBeside(byte[]? encoded, float share)
    {
        if (encoded is null)
            return Task.FromResult<Decoded>(default);
        using var data = SKData.CreateCopy(encoded);
        if (SKCodec.Create(data) is not { } codec)
            return Task.FromResult(new Decoded(true, null, Vector2.One, share));

        var whole = codec.Info.AlphaType == SKAlphaType.Unpremul ? codec.Info.WithAlphaType(SKAlphaType.Premul) : codec.Info;
        var shown = whole.WithSize(Math.Max(1, (int)MathF.Ceiling(whole.Width * share)), Math.Max(1, (int)MathF.Ceiling(whole.Height * share)));
        var decoded = new SKBitmap(whole);
        var pixels = shown == whole ? decoded : new SKBitmap(shown);
        return Task.Run(() =>
        {
            try
            {
                if (codec.GetPixels(whole, decoded.GetPixels()) is not (SKCodecResult.Success or SKCodecResult.IncompleteInput or SKCodecResult.ErrorInInput)
                    || (pixels != decoded && !decoded.ScalePixels(pixels, Shrinking)))
                    return new Decoded(true, null, Vector2.One, share);
                pixels.SetImmutable();
                return new Decoded(true, SKImage.FromBitmap(pixels), new Vector2((float)shown.Width / whole.Width, (float)shown.Height / whole.Height), share);
            }
            finally
            {
                codec.Dispose();
                decoded.Dispose();
                if (pixels != decoded)
                    pixels.Dispose();
            }
        });
    }

    /// <summary>A texture's pixels and their share of its size, or no image when it gave no bytes or they are not a picture.</summary>
    public readonly record struct Decoded(bool IsGiven, SKImage? Image, Vector2 Reduction, float Share);
}
