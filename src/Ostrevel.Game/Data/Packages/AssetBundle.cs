using System.IO.Compression;
using System.Text;
using System.Text.Json;

namespace Ostrevel.Game.AssetBundles;

/// <summary>
/// An open package: a zip of JSON records, pictures and their sprite index. It is data only, and is never unpacked
/// to disk. Its entries are read from where the package lies each time they are asked for, so that the pictures,
/// which are decoded once they show, are not held a second time as bytes.
/// </summary>
public sealed class AssetBundle
{
    public const string SpriteIndexName = "sprites.json";

    private const long LargestContent = 256 << 20;

    private readonly Func<Stream?> source;
    private HashSet<string> entries;
    private Dictionary<string, Sprite> sprites;

    private AssetBundle(string name, ZipArchive zip, Func<Stream?> source)
    {
        Name = name;
        this.source = source;
        entries = [.. zip.Entries.Select(entry => entry.FullName)];
        sprites = zip.GetEntry(SpriteIndexName) is { } index ? SpriteIndex.Read(ReadAll(index), Read) : [];
    }

    public string Name { get; }

    public bool IsLoaded => entries.Count > 0;

    /// <summary>
    /// Null unless the bytes are a package whose entries all have plain names. <paramref name="reopen"/> gives the
    /// same bytes again from where they are kept; without it the package holds on to <paramref name="bytes"/>.
    /// </summary>
    public static AssetBundle? Open(string name, byte[]? bytes, Func<Stream?>? reopen = null)
    {
        Func<Stream?> held = () => new MemoryStream(bytes ?? [], writable: false);
        return Open(name, held, reopen ?? held);
    }

    /// <summary>A package read from where it is kept, without taking it into memory whole.</summary>
    public static AssetBundle? Open(string name, Func<Stream?> source) => Open(name, source, source);

    private static AssetBundle? Open(string name, Func<Stream?> first, Func<Stream?> later)
    {
        try
        {
            using var zip = first() is { } package ? new ZipArchive(package) : null;
            var isSound = zip is not null
                && zip.Entries.All(entry => FileNames.IsPlain(entry.FullName) && entry.Length is >= 0 and <= LargestContent)
                && zip.Entries.Sum(entry => entry.Length) is > 0 and <= LargestContent;
            return isSound ? new AssetBundle(name, zip!, later) : null;
        }
        catch (Exception fault) when (IsDamage(fault) || fault is JsonException or KeyNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The bytes of a package of these files. The same files always give the same bytes, and so the same hash.</summary>
    public static byte[] Pack(IEnumerable<(string Name, byte[] Bytes)> files)
    {
        var package = new MemoryStream();
        using (var zip = new ZipArchive(package, ZipArchiveMode.Create))
        {
            foreach (var (name, bytes) in files.OrderBy(file => file.Name, StringComparer.Ordinal))
            {
                var entry = zip.CreateEntry(name, CompressionLevel.NoCompression);
                entry.LastWriteTime = new DateTimeOffset(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);
                using var content = entry.Open();
                content.Write(bytes);
            }
        }

        return package.ToArray();
    }

    public T? LoadAsset<T>(string assetName) where T : class =>
        entries.Contains(assetName) && Read(assetName) is { } bytes ? Json.TryRead<T>(Encoding.UTF8.GetString(bytes)) : null;

    public Sprite? LoadSprite(string key) => sprites.GetValueOrDefault(key);

    /// <summary>Lets go of the content. Sprites already taken stay drawable, and are freed with the last object that shows them.</summary>
    public void Unload() => (entries, sprites) = ([], []);

    private static bool IsDamage(Exception fault) => fault is InvalidDataException or IOException or ArgumentException or InvalidOperationException;

    /// <summary>An entry's bytes, or null when the package can no longer be read where it was.</summary>
    private byte[]? Read(string entryName)
    {
        try
        {
            using var zip = source() is { } package ? new ZipArchive(package) : null;
            return zip?.GetEntry(entryName) is { Length: <= LargestContent } entry ? ReadAll(entry) : null;
        }
        catch (Exception fault) when (IsDamage(fault))
        {
            Log.Warning($"The package {Name} cannot be read again: {fault.Message}");
            return null;
        }
    }

    private static byte[] ReadAll(ZipArchiveEntry entry)
    {
        var bytes = new byte[entry.Length];
        using var content = entry.Open();
        content.ReadExactly(bytes);
        return bytes;
    }
}
