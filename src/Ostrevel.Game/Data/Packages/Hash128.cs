using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;

namespace Ostrevel.Game.AssetBundles;

/// <summary>A package's content hash: the first half of its SHA-256. All zeros means none.</summary>
public readonly record struct Hash128(UInt128 Value)
{
    public bool IsValid => Value != 0;

    public static Hash128 Of(ReadOnlySpan<byte> content) => new(BinaryPrimitives.ReadUInt128BigEndian(SHA256.HashData(content)));

    public static Hash128 Parse(string? hex) => UInt128.TryParse(hex, NumberStyles.AllowHexSpecifier, null, out var value) ? new(value) : default;

    public override string ToString() => Value.ToString("x32", CultureInfo.InvariantCulture);
}
