using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Ostrevel.Desktop;

/// <summary>
/// Reads a PNG of eight bits a channel, in colour with or without alpha and not interlaced, as all of the game's art
/// is baked, one row after another into premultiplied RGBA: what Skia's own decoder gives, but without holding the
/// whole picture. Skia's decoder here reads a PNG only whole.
/// </summary>
/// <remarks>
/// The loops over a row's bytes and pixels are compiled fully optimised at their first call. The start reads several
/// large pictures for the title before its first frame, while the runtime still gives new code its quick first
/// compilation, and the precompiled code is no faster: either read a figure's sheet at half the speed, and the title
/// waited for it.
/// </remarks>
internal sealed class PngRows : IDisposable
{
    private const int Rgb = 2;
    private const int Rgba = 6;
    /// <summary>The widest row whose premultiplied pixels an array can hold.</summary>
    private const int MostPixelsInARow = (int.MaxValue - 1) / 4;

    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0d, 0x0a, 0x1a, 0x0a];

    private readonly ZLibStream inflating;
    private readonly int channels;
    private byte[] row;
    private byte[] above;

    private PngRows(int width, int height, int channels, ChunkData compressed)
    {
        (Width, Height, this.channels) = (width, height, channels);
        inflating = new ZLibStream(compressed, CompressionMode.Decompress);
        row = new byte[1 + width * channels];
        above = new byte[row.Length];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Null for a PNG of another kind, or bytes that are none, which Skia's decoder is left to read.</summary>
    public static PngRows? Open(ReadOnlyMemory<byte> file)
    {
        var png = file.Span;
        if (png.Length < Signature.Length || !png[..Signature.Length].SequenceEqual(Signature))
            return null;
        var (width, height, channels) = (0, 0, 0);
        var compressed = new List<Range>();
        for (var at = Signature.Length; at + 8 <= png.Length;)
        {
            var length = (int)Math.Min(BinaryPrimitives.ReadUInt32BigEndian(png[at..]), (uint)(png.Length - at - 8));
            var type = png.Slice(at + 4, 4);
            var data = png.Slice(at + 8, length);
            if (type.SequenceEqual("IHDR"u8) && data.Length >= 13 && channels == 0)
            {
                // Only the first header counts, as for Skia's decoder: a later one, as in a damaged file, is passed over.
                (width, height) = (BinaryPrimitives.ReadInt32BigEndian(data), BinaryPrimitives.ReadInt32BigEndian(data[4..]));
                var (depth, colour, interlace) = (data[8], data[9], data[12]);
                if (depth != 8 || colour is not (Rgb or Rgba) || interlace != 0 || width <= 0 || height <= 0 || width > MostPixelsInARow)
                    return null;
                channels = colour == Rgba ? 4 : 3;
            }
            else if (type.SequenceEqual("IDAT"u8))
            {
                compressed.Add(new Range(at + 8, at + 8 + length));
            }
            else if (IsConverted(type))
            {
                // Colours that Skia would convert: it reads those pictures itself.
                return null;
            }

            at += 12 + length;
        }

        return channels == 0 ? null : new PngRows(width, height, channels, new ChunkData(file, compressed));
    }

    private static bool IsConverted(ReadOnlySpan<byte> type) =>
        type.SequenceEqual("PLTE"u8) || type.SequenceEqual("tRNS"u8) || type.SequenceEqual("iCCP"u8) || type.SequenceEqual("gAMA"u8) || type.SequenceEqual("cHRM"u8);

    public void Dispose() => inflating.Dispose();

    /// <summary>
    /// Fills the next rows, <paramref name="rowBytes"/> apart. Rows that the file does not hold, as where it was cut
    /// short or is damaged, are left transparent.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Read(Span<byte> rows, int count, int rowBytes)
    {
        for (var index = 0; index < count; index++)
        {
            var target = rows.Slice(index * rowBytes, Width * 4);
            if (!NextRow())
            {
                target.Clear();
                continue;
            }

            Premultiply(row.AsSpan(1), target);
        }
    }

    private bool NextRow()
    {
        (row, above) = (above, row);
        try
        {
            inflating.ReadExactly(row);
        }
        catch (Exception error) when (error is EndOfStreamException or InvalidDataException)
        {
            Array.Clear(row);
            return false;
        }

        Unfilter(row[0], row.AsSpan(1), above.AsSpan(1));
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Unfilter(byte filter, Span<byte> current, ReadOnlySpan<byte> previous)
    {
        var step = channels;
        switch (filter)
        {
            case 1:
                for (var i = step; i < current.Length; i++)
                    current[i] += current[i - step];
                break;
            case 2:
                for (var i = 0; i < current.Length; i++)
                    current[i] += previous[i];
                break;
            case 3:
                for (var i = 0; i < current.Length; i++)
                    current[i] += (byte)(((i < step ? 0 : current[i - step]) + previous[i]) / 2);
                break;
            case 4:
                for (var i = 0; i < current.Length; i++)
                    current[i] += i < step ? previous[i] : Paeth(current[i - step], previous[i], previous[i - step]);
                break;
        }
    }

    private static byte Paeth(byte left, byte up, byte upLeft)
    {
        var guess = left + up - upLeft;
        var (toLeft, toUp, toUpLeft) = (Math.Abs(guess - left), Math.Abs(guess - up), Math.Abs(guess - upLeft));
        return toLeft <= toUp && toLeft <= toUpLeft ? left : toUp <= toUpLeft ? up : upLeft;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Premultiply(ReadOnlySpan<byte> source, Span<byte> target)
    {
        var done = channels == 4 && Vector128.IsHardwareAccelerated ? PremultiplyFours(source, target) : 0;
        for (int pixel = done, from = done * channels; pixel < Width; pixel++, from += channels)
        {
            var alpha = channels == 4 ? source[from + 3] : (byte)255;
            var to = pixel * 4;
            target[to] = Times(source[from], alpha);
            target[to + 1] = Times(source[from + 1], alpha);
            target[to + 2] = Times(source[from + 2], alpha);
            target[to + 3] = alpha;
        }
    }

    /// <summary>A channel times alpha, rounded as Skia rounds it.</summary>
    private static byte Times(byte channel, byte alpha)
    {
        var product = channel * alpha + 128;
        return (byte)((product + (product >> 8)) >> 8);
    }

    /// <summary>
    /// Premultiplies the pixels of an RGBA row four at a time, rounded as <see cref="Times(byte, byte)"/> rounds: most of
    /// the time that a large atlas takes to read went to this. Gives how many pixels it did, which leaves the last few.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int PremultiplyFours(ReadOnlySpan<byte> source, Span<byte> target)
    {
        var alphaOfEach = Vector128.Create((byte)3, 3, 3, 3, 7, 7, 7, 7, 11, 11, 11, 11, 15, 15, 15, 15);

        // Alpha times a full alpha is itself, so the alpha of each pixel goes through the same sum.
        var fullAlpha = Vector128.Create(0, 0, 0, 255, 0, 0, 0, 255, 0, 0, 0, 255, 0, 0, 0, (byte)255);
        var done = 0;
        for (; (done + 4) * 4 <= source.Length; done += 4)
        {
            var pixels = Vector128.Create(source.Slice(done * 4, 16));
            var alphas = Vector128.Shuffle(pixels, alphaOfEach) | fullAlpha;
            var (lowPixels, highPixels) = Vector128.Widen(pixels);
            var (lowAlphas, highAlphas) = Vector128.Widen(alphas);
            Vector128.Narrow(Times(lowPixels, lowAlphas), Times(highPixels, highAlphas)).CopyTo(target.Slice(done * 4, 16));
        }

        return done;
    }

    private static Vector128<ushort> Times(Vector128<ushort> channels, Vector128<ushort> alphas)
    {
        var products = channels * alphas + Vector128.Create((ushort)128);
        return (products + (products >> 8)) >> 8;
    }

    /// <summary>The image data of a PNG, which its chunks split, read as one stream where it lies, with no copy of it.</summary>
    private sealed class ChunkData(ReadOnlyMemory<byte> png, List<Range> chunks) : Stream
    {
        private int chunk;
        private int at = chunks.Count > 0 ? chunks[0].Start.Value : 0;

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            while (chunk < chunks.Count && at == chunks[chunk].End.Value)
                at = ++chunk < chunks.Count ? chunks[chunk].Start.Value : 0;
            if (chunk == chunks.Count)
                return 0;
            var count = Math.Min(buffer.Length, chunks[chunk].End.Value - at);
            png.Span.Slice(at, count).CopyTo(buffer);
            at += count;
            return count;
        }

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
