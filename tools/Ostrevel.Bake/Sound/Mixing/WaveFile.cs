/*
 * The samples are interleaved into one block first, because the header that precedes them has to
 * state its length. That block is sized from the first channel, so the others must be as long.
 */
using System.Buffers.Binary;

namespace Ostrevel.Bake.Sound;

/// <summary>Packs samples as a plain 16-bit WAV file.</summary>
public static class WaveFile
{
    /// <summary>
    /// Four bytes for WAVE, 8 + 16 for the format chunk and 8 for the head of the data chunk.
    /// </summary>
    private const int HeaderBytesAfterSize = 36;
    private const int FormatBytes = 16;
    private const short PlainSamples = 1;

    public static byte[] Encode(float[][] channels)
    {
        var frameBytes = channels.Length * sizeof(short);
        var data = new byte[channels[0].Length * frameBytes];
        foreach (var (side, channel) in channels.Index())
        {
            for (var i = 0; i < channel.Length; i++)
            {
                // Loudness holds peaks to 0.6, about 19660 here, so the cast has room to spare.
                var sample = (short)MathF.Round(channel[i] * short.MaxValue);
                BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(i * frameBytes + side * sizeof(short)), sample);
            }
        }

        using var bytes = new MemoryStream();
        using var file = new BinaryWriter(bytes);
        file.Write("RIFF"u8);
        file.Write(HeaderBytesAfterSize + data.Length);
        file.Write("WAVEfmt "u8);
        file.Write(FormatBytes);
        file.Write(PlainSamples);
        // The type passed decides how many bytes are written, so the casts to short are part of
        // the file layout.
        file.Write((short)channels.Length);
        file.Write(Signal.Rate);
        file.Write(Signal.Rate * frameBytes);
        file.Write((short)frameBytes);
        file.Write((short)(8 * sizeof(short)));
        file.Write("data"u8);
        file.Write(data.Length);
        file.Write(data);
        return bytes.ToArray();
    }
}
