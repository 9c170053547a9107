using SkiaSharp;

namespace Ostrevel.Desktop;

/// <summary>Decodes a texture's PNG on a worker thread, at the share of its size that the window shows.</summary>
public static class PictureDecoder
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
    /// Decodes on a worker into pixels taken here, on the drawing thread: the allocator keeps what a thread took in an arena of that
    /// thread's own, and the frames to come would pay for the memory that it holds. A smaller share is scaled down from
    /// a band of rows at a time, so that the whole picture is never held: a frame that decodes several atlases side by
    /// side would otherwise hold all of them whole for a moment, more than the pictures that it keeps. The encoded
    /// bytes are given back once read: at once where Skia's decoder reads its own copy, else after the bands, and
    /// Skia's copy at once.
    /// </summary>
    public static Task<Decoded> DecodeBeside(LentBytes? encoded, float share) =>
        Begin(encoded, share, out var decoded) is { } decoding ? Task.Run(decoding) : Task.FromResult(decoded);

    /// <summary>
    /// Decodes on the calling thread, pixels and all, as a worker that decodes a picture again does: begun on the
    /// drawing thread, the objects that a decoding works with would be allocated in a frame that may have nothing else
    /// to do.
    /// </summary>
    public static Decoded Decode(LentBytes? encoded, float share) => Begin(encoded, share, out var decoded) is { } decoding ? decoding() : decoded;

    /// <summary>
    /// Takes what the decoding writes into, and gives the work that is left, or null and what was decoded already where
    /// there is nothing to do. The encoded bytes are given back on every path, even where taking what is needed fails.
    /// </summary>
    private static Func<Decoded>? Begin(LentBytes? encoded, float share, out Decoded decoded)
    {
        decoded = default;
        if (encoded is not { } png)
            return null;
        SKCodec? codec = null;
        SKBitmap? pixels = null;
        RowBands? bands = null;
        try
        {
            using var data = SKData.CreateCopy(png.Span);
            codec = SKCodec.Create(data);
            if (codec is null)
            {
                png.Dispose();
                decoded = new Decoded(true, null, Vector2.One, share);
                return null;
            }

            var whole = codec.Info.AlphaType == SKAlphaType.Unpremul ? codec.Info.WithAlphaType(SKAlphaType.Premul) : codec.Info;
            var shown = whole.WithSize(Math.Max(1, (int)MathF.Ceiling(whole.Width * share)), Math.Max(1, (int)MathF.Ceiling(whole.Height * share)));
            pixels = new SKBitmap(shown);
            bands = shown != whole && PngRows.Open(png.Memory) is { } rows ? new RowBands(rows, shown) : null;
            if (bands is null)
                png.Dispose();
            else
                codec.Dispose();
            return Finish(png, codec, pixels, bands, whole, shown, share);
        }
        catch
        {
            bands?.Dispose();
            png.Dispose();
            codec?.Dispose();
            pixels?.Dispose();
            throw;
        }
    }

    private static Func<Decoded> Finish(LentBytes png, SKCodec codec, SKBitmap pixels, RowBands? bands, SKImageInfo whole, SKImageInfo shown, float share)
    {
        var decoded = shown == whole ? pixels : bands is null ? new SKBitmap(whole) : null;
        return () =>
        {
            try
            {
                var isDecoded = bands?.ScaleInto(pixels) ?? (IsDecoded(codec.GetPixels(whole, decoded!.GetPixels())) && (decoded == pixels || decoded.ScalePixels(pixels, Shrinking)));
                if (!isDecoded)
                    return new Decoded(true, null, Vector2.One, share);
                pixels.SetImmutable();
                return new Decoded(true, SKImage.FromBitmap(pixels), new Vector2((float)shown.Width / whole.Width, (float)shown.Height / whole.Height), share);
            }
            finally
            {
                if (bands is not null)
                {
                    bands.Dispose();
                    png.Dispose();
                }
                codec.Dispose();
                if (decoded != pixels)
                    decoded?.Dispose();
                pixels.Dispose();
            }
        };
    }

    /// <summary>A picture whose end is missing or damaged still shows what could be read of it.</summary>
    private static bool IsDecoded(SKCodecResult result) => result is SKCodecResult.Success or SKCodecResult.IncompleteInput or SKCodecResult.ErrorInInput;

    /// <summary>A texture's pixels and their share of its size, or no image when it gave no bytes or they are not a picture.</summary>
    public readonly record struct Decoded(bool IsGiven, SKImage? Image, Vector2 Reduction, float Share);

    /// <summary>
    /// Scales a picture down as it is decoded, a band of its rows at a time, into what the whole picture scaled at once
    /// would give. The filter reaches <see cref="Reach"/> rows to either side of where a pixel falls, so each band keeps
    /// that many rows of the one before, and a pixel is written once the band holds every row that it reads. Scaling
    /// takes longer than reading, so each band is scaled on a worker while the next is read into the other of two
    /// bands that take turns.
    /// </summary>
    private sealed class RowBands : IDisposable
    {
        private const int Reach = 3;

        /// <summary>
        /// A band's least height. Shorter bands hold less while a popup's pictures decode side by side, but each band
        /// makes a task and Skia's objects to scale it, and four times as many moved a full collection into play.
        /// </summary>
        private const int LeastRows = 64;

        /// <summary>
        /// One band being read while the one before it is scaled. A third, scaled beside the second, held a third more
        /// while a popup's pictures decode side by side, and its opening was no quicker for it.
        /// </summary>
        private const int BandsInTurn = 2;

        private readonly PngRows rows;
        private readonly float rowsForEachShown;
        private readonly SKBitmap[] bands;

        public RowBands(PngRows rows, SKImageInfo shown)
        {
            this.rows = rows;
            rowsForEachShown = (float)rows.Height / shown.Height;

            // Room for the rows kept and at least one row of pixels more, so that every band writes some.
            var band = SkiaValues.Pixels(rows.Width, Math.Min(rows.Height, Math.Max(LeastRows, 2 * (int)MathF.Ceiling(rowsForEachShown) + 4 * Reach)));
            bands = [.. Enumerable.Range(0, BandsInTurn).Select(_ => new SKBitmap(band))];
        }

        public void Dispose()
        {
            rows.Dispose();
            foreach (var band in bands)
                band.Dispose();
        }

        public bool ScaleInto(SKBitmap pixels)
        {
            var toShown = SKMatrix.CreateScale((float)pixels.Width / rows.Width, (float)pixels.Height / rows.Height);
            var scaling = new Task?[bands.Length];
            var (top, held, written, turn) = (0, 0, 0, 0);
            try
            {
                while (written < pixels.Height)
                {
                    var band = bands[turn];
                    var read = Math.Min(band.Height - held, rows.Height - top - held);
                    rows.Read(band.GetPixelSpan()[(held * band.RowBytes)..], read, band.RowBytes);
                    held += read;

                    var until = top + held == rows.Height ? pixels.Height : Math.Clamp((int)MathF.Floor((top + held - Reach) / rowsForEachShown + 0.5f), written, pixels.Height);
                    var (bandTop, bandHeld, from) = (top, held, written);
                    scaling[turn] = Task.Run(() => Scale(band, bandTop, bandHeld, pixels, toShown, from, until));

                    written = until;
                    var kept = Math.Clamp((int)MathF.Floor(written * rowsForEachShown) - Reach, top, top + held);
                    turn = (turn + 1) % bands.Length;
                    scaling[turn]?.Wait();
                    band.GetPixelSpan()[((kept - top) * band.RowBytes)..(held * band.RowBytes)].CopyTo(bands[turn].GetPixelSpan());
                    (held, top) = (held - (kept - top), kept);
                }
            }
            finally
            {
                // The bands and the pixels are freed once this returns, so no scaling may outlast it, even on a fault.
                foreach (var task in scaling)
                    ((IAsyncResult?)task)?.AsyncWaitHandle.WaitOne();
            }

            foreach (var task in scaling)
                task?.GetAwaiter().GetResult();
            return true;
        }

        /// <summary>Writes the rows of pixels from <paramref name="from"/> to <paramref name="until"/>, which the band's rows from <paramref name="top"/> hold all of.</summary>
        private static void Scale(SKBitmap band, int top, int held, SKBitmap pixels, SKMatrix toShown, int from, int until)
        {
            using var canvas = new SKCanvas(pixels);
            using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
            using var image = SKImage.FromPixels(band.Info.WithSize(band.Width, held), band.GetPixels(), band.RowBytes);
            using var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Shrinking, toShown.PreConcat(SKMatrix.CreateTranslation(0, top)));
            paint.Shader = shader;
            canvas.ClipRect(SKRect.Create(0, from, pixels.Width, until - from));
            canvas.DrawPaint(paint);
        }
    }
}
