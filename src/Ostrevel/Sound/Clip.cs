using System.Buffers.Binary;

namespace Ostrevel.Desktop;

/// <summary>
/// The samples of a 16-bit WAV file, mono or stereo. An effect is read whole and kept; music, a minute or more, is
/// read from its file a stretch at a time as it plays, so that what it holds is that stretch and not the whole.
/// </summary>
internal sealed class Clip : IDisposable
{
    /// <summary>Effects stay in memory; anything longer is music, played from its file.</summary>
    public const int LongestHeldSeconds = 6;

    private const int FileHeader = 12;
    private const int ChunkHeader = 8;
    private const int FormatLength = 16;
    private const int PlainSamples = 1;
    private const int Bits = 16;

    /// <summary>A second of music is read at a time: one read from the file a second.</summary>
    private const int StretchSeconds = 1;

    private readonly Stream? file;
    private readonly long start;
    private readonly int channels;
    private readonly byte[] held;
    private int firstHeld;
    private int framesHeld;

    private Clip(Stream? file, long start, byte[] held, int channels, int rate, int frames)
    {
        (this.file, this.start, this.held, this.channels, Rate, Frames) = (file, start, held, channels, rate, frames);
        framesHeld = file is null ? frames : 0;
    }

    public int Rate { get; }

    public int Frames { get; }

    /// <summary>Whether it plays from its file.</summary>
    public bool IsStreamed => file is not null;

    /// <summary>Reads a clip from its file, and closes the file unless the clip plays from it. Gives null for any other kind of file, and for one with no samples.</summary>
    public static Clip? Open(Stream? file)
    {
        if (file is null)
            return null;
        var clip = Read(file);
        if (clip?.IsStreamed != true)
            file.Dispose();
        return clip;
    }

    /// <summary>One frame's left and right values, -1..1, read from the file first if they are not held.</summary>
    public Vector2 At(int frame)
    {
        if ((uint)(frame - firstHeld) >= (uint)framesHeld)
            Hold(frame);
        var sample = held.AsSpan(((frame - firstHeld) * channels) * sizeof(short));
        var left = BinaryPrimitives.ReadInt16LittleEndian(sample);
        var right = BinaryPrimitives.ReadInt16LittleEndian(sample[((channels - 1) * sizeof(short))..]);
        return new Vector2(left, right) / -(float)short.MinValue;
    }

    public void Dispose() => file?.Dispose();

    private static Clip? Read(Stream file)
    {
        Span<byte> header = stackalloc byte[FileHeader];
        if (file.ReadAtLeast(header, FileHeader, throwOnEndOfStream: false) < FileHeader || !header.StartsWith("RIFF"u8))
            return null;

        var (channels, rate) = (0, 0);
        Span<byte> chunk = stackalloc byte[ChunkHeader + FormatLength];
        while (file.ReadAtLeast(chunk[..ChunkHeader], ChunkHeader, throwOnEndOfStream: false) == ChunkHeader)
        {
            var length = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]), file.Length - file.Position);
            if (chunk.StartsWith("data"u8))
                return channels is 1 or 2 && rate > 0 && length / (channels * sizeof(short)) is > 0 and var frames ? Samples(file, length, channels, rate, frames) : null;

            if (chunk.StartsWith("fmt "u8) && length >= FormatLength)
            {
                var body = chunk[ChunkHeader..];
                if (file.ReadAtLeast(body, FormatLength, throwOnEndOfStream: false) < FormatLength)
                    return null;
                length -= FormatLength;
                if (BinaryPrimitives.ReadInt16LittleEndian(body) == PlainSamples && BinaryPrimitives.ReadInt16LittleEndian(body[14..]) == Bits)
                    (channels, rate) = (BinaryPrimitives.ReadInt16LittleEndian(body[2..]), BinaryPrimitives.ReadInt32LittleEndian(body[4..]));
            }

            file.Seek(length + length % 2, SeekOrigin.Current);
        }

        return null;
    }

    private static Clip? Samples(Stream file, int length, int channels, int rate, int frames)
    {
        if (frames > LongestHeldSeconds * rate)
            return new Clip(file, file.Position, new byte[StretchSeconds * rate * channels * sizeof(short)], channels, rate, frames);

        var whole = new byte[frames * channels * sizeof(short)];
        return file.ReadAtLeast(whole, whole.Length, throwOnEndOfStream: false) == whole.Length ? new Clip(null, 0, whole, channels, rate, frames) : null;
    }

    /// <summary>Reads the stretch from this frame on. A file that ends early, or cannot be read, plays on as silence.</summary>
    private void Hold(int frame)
    {
        var frameBytes = channels * sizeof(short);
        var wanted = Math.Min(held.Length, (Frames - frame) * frameBytes);
        var read = 0;
        try
        {
            file!.Position = start + (long)frame * frameBytes;
            read = file.ReadAtLeast(held.AsSpan(0, wanted), wanted, throwOnEndOfStream: false);
        }
        catch (IOException)
        {
        }

        held.AsSpan(read, wanted - read).Clear();
        (firstHeld, framesHeld) = (frame, Math.Max(1, wanted / frameBytes));
    }
}
