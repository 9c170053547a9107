namespace Ostrevel.Engine;

/// <summary>
/// The baked content. It is looked up by key in an index and never by path, so no name from outside can reach
/// another file. It never changes, and all worlds share it.
/// </summary>
public sealed class ContentLibrary
{
    private static readonly Lazy<ContentLibrary> BesideProgram = new(() => new ContentLibrary(Path.Combine(AppContext.BaseDirectory, "content")));

    private readonly Dictionary<string, string> pathsByKey;

    public ContentLibrary(string folder)
    {
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*", SearchOption.AllDirectories) : [];
        pathsByKey = files.ToDictionary(file => Path.GetRelativePath(folder, file).Replace('\\', '/'));
        Sprites = Read("sprites.json") is { } sprites ? SpriteIndex.Read(sprites, Read, Lend) : [];
        Sounds = Read("sound/index.json") is { } sounds ? SoundIndex.Read(sounds) : new([], []);
    }

    public static ContentLibrary Shipped => BesideProgram.Value;

    public IEnumerable<string> Keys => pathsByKey.Keys;

    public IReadOnlyDictionary<string, Sprite> Sprites { get; }

    public SoundIndex Sounds { get; }

    public byte[]? Read(string key) => pathsByKey.TryGetValue(key, out var path) ? File.ReadAllBytes(path) : null;

    /// <summary>The same bytes as <see cref="Read"/>, in an array lent from the pool, to be given back once read.</summary>
    public LentBytes? Lend(string key) => pathsByKey.TryGetValue(key, out var path) ? LentBytes.Read(path) : null;

    /// <summary>The file that holds a key's bytes, as it stands on disk now.</summary>
    public FileInfo? Locate(string key) => pathsByKey.TryGetValue(key, out var path) ? new FileInfo(path) : null;

    /// <summary>The same bytes as <see cref="Read"/>, to be read in parts.</summary>
    public Stream? Open(string key) => pathsByKey.TryGetValue(key, out var path) ? File.OpenRead(path) : null;
}
