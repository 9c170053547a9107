/*
 * Walks a PNG's chunks from the signature to IEND, checking each length and CRC, and accepts the
 * size from IHDR only if pixel data was seen and both sides are in range.
 */
using System.Buffers.Binary;
using System.IO.Hashing;

namespace Ostrevel.Engine;

/// <summary>Checks a PNG file without decoding its pixels.</summary>
internal static class Png
{
    private const int LargestSide = 8192;
    private const int ChunkOverhead = 12;
    private const int HeaderLength = 13;

    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4e, 0x47, 0x0d, 0x0a, 0x1a, 0x0a];

    public static bool TryReadSize(ReadOnlySpan<byte> file, out int width, out int height)
    {
        (width, height) = (0, 0);
        if (!file.StartsWith(Signature))
            return false;

        var hasPixels = false;
        for (var rest = file[Signature.Length..]; rest.Length >= ChunkOverhead;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(rest);
            // Subtracting from what is left avoids the overflow that adding to a length near
            // int.MaxValue would cause.
            if (length < 0 || length > rest.Length - ChunkOverhead)
                return false;
            // The CRC covers type and data but not the length, so 13 bytes of IHDR data make a
            // slice of 17.
            var chunk = rest.Slice(4, length + 4);
            if (Crc32.HashToUInt32(chunk) != BinaryPrimitives.ReadUInt32BigEndian(rest[(length + 8)..]))
                return false;

            if (chunk.StartsWith("IHDR"u8) && length == HeaderLength)
                (width, height) = (BinaryPrimitives.ReadInt32BigEndian(chunk[4..]), BinaryPrimitives.ReadInt32BigEndian(chunk[8..]));
            hasPixels |= chunk.StartsWith("IDAT"u8);
            // Bytes after IEND are not looked at.
            if (chunk.StartsWith("IEND"u8))
                return hasPixels && width is > 0 and <= LargestSide && height is > 0 and <= LargestSide;
            rest = rest[(length + ChunkOverhead)..];
        }

        return false;
    }
}
