using System.IO.Compression;
using System.Text;
using System.Text.Json;

namespace Ostrevel.Game.AssetBundles;

/// <summary>An open package: a zip of JSON records, pictures and their sprite index. It is data only, and is never unpacked to disk.</summary>
public sealed class AssetBundle
{
    public const string SpriteIndexName = "sprites.json";

    private const long LargestContent = 256 << 20;

    private Dictionary<string, byte[]> entries;
    private Dictionary<string, Sprite> sprites;

    private AssetBundle(string name, Dictionary<string, byte[]> files)
    {
        Name = name;
        entries = files;
        sprites = files.TryGetValue(SpriteIndexName, out var index) ? SpriteIndex.Read(index, file => files.GetValueOrDefault(file)) : [];
    }

    public string Name { get; }

    public bool IsLoaded => entries.Count > 0;

    /// <summary>Null unless the bytes are a package whose entries all have plain names.</summary>
    public static AssetBundle? Open(string name, byte[]? bytes)
    {
        try
        {
            using var zip = new ZipArchive(new MemoryStream(bytes ?? []));
            var isSound = zip.Entries.All(entry => FileNames.IsPlain(entry.FullName) && entry.Length is >= 0 and <= LargestContent)
                && zip.Entries.Sum(entry => entry.Length) is > 0 and <= LargestContent;
            return isSound ? new AssetBundle(name, zip.Entries.ToDictionary(entry => entry.FullName, ReadAll)) : null;
        }
        catch (Exception fault) when (fault is InvalidDataException or IOException or JsonException or ArgumentException or KeyNotFoundException or InvalidOperationException)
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
        entries.TryGetValue(assetName, out var bytes) ? Json.TryRead<T>(Encoding.UTF8.GetString(bytes)) : null;

    public Sprite? LoadSprite(string key) => sprites.GetValueOrDefault(key);

    /// <summary>Lets go of the content. Sprites already taken stay drawable, and are freed with the last object that shows them.</summary>
    public void Unload() => (entries, sprites) = ([], []);

    private static byte[] ReadAll(ZipArchiveEntry entry)
    {
        var bytes = new byte[entry.Length];
        using var content = entry.Open();
        content.ReadExactly(bytes);
        return bytes;
    }
}
