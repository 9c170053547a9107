using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Ostrevel.Desktop;

/// <summary>The samples of a 16-bit WAV file, mono or stereo, read in place.</summary>
internal sealed class Clip(ReadOnlyMemory<byte> data, int channels, int rate)
{
    private const int FileHeader = 12;
    private const int ChunkHeader = 8;
    private const int FormatLength = 16;
    private const int PlainSamples = 1;
    private const int Bits = 16;

    public int Rate { get; } = rate;

    public int Frames { get; } = data.Length / (channels * sizeof(short));

    public ReadOnlySpan<short> Samples => MemoryMarshal.Cast<byte, short>(data.Span);

    /// <summary>Gives null for any other kind of file, and for one with no samples.</summary>
    public static Clip? Read(byte[]? file)
    {
        if (file is not { Length: > FileHeader } || !file.AsSpan().StartsWith("RIFF"u8))
            return null;

        var (channels, rate) = (0, 0);
        for (var rest = file.AsMemory(FileHeader); rest.Length >= ChunkHeader;)
        {
            var length = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(rest.Span[4..]), rest.Length - ChunkHeader);
            var body = rest.Slice(ChunkHeader, length);
            if (rest.Span.StartsWith("data"u8))
                return channels is 1 or 2 && rate > 0 && new Clip(body, channels, rate) is { Frames: > 0 } clip ? clip : null;
            if (rest.Span.StartsWith("fmt "u8) && length >= FormatLength
                && MemoryMarshal.Cast<byte, short>(body.Span) is [PlainSamples, var count, _, _, _, _, _, Bits, ..])
            {
                (channels, rate) = (count, BinaryPrimitives.ReadInt32LittleEndian(body.Span[4..]));
            }

            rest = rest[Math.Min(rest.Length, ChunkHeader + length + length % 2)..];
        }

        return null;
    }

    /// <summary>One frame's left and right values, -1..1.</summary>
    public Vector2 At(ReadOnlySpan<short> samples, int frame) =>
        new Vector2(samples[frame * channels], samples[frame * channels + channels - 1]) / -(float)short.MinValue;
}
