using System.Collections.Concurrent;

namespace Ostrevel.Bake;

/// <summary>A folder of SVG sheets whose sprites may show one another by key.</summary>
public sealed class ArtSet(string root, float defaultScale = 2)
{
    public const string SharedFile = "_shared.svg";

    private readonly ConcurrentDictionary<string, Lazy<SvgSheet>> sheets = new();

    public string Root { get; } = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));

    /// <summary>Baked pixels per SVG unit, where a sprite does not choose its own.</summary>
    public float DefaultScale { get; } = defaultScale;

    public IEnumerable<SvgSheet> Sheets =>
        Directory.GetFiles(Root, "*.svg", SearchOption.AllDirectories)
            .Where(file => Path.GetFileName(file) != SharedFile)
            .Order(StringComparer.Ordinal)
            .Select(Open);

    public SvgSheet Open(string file) =>
        sheets.GetOrAdd(Path.GetFullPath(file), path => new Lazy<SvgSheet>(() => new SvgSheet(this, path))).Value;

    public SvgSprite Sprite(string key) => Find(key) ?? throw new InvalidDataException($"{Root} has no sprite \"{key}\".");

    public SvgSprite? Find(string key) =>
        new[] { key, Path.GetDirectoryName(key) }
            .Select(sheet => Path.Combine(Root, sheet + ".svg"))
            .Where(File.Exists)
            .SelectMany(file => Open(file).Sprites)
            .FirstOrDefault(sprite => sprite.Key == key);

    /// <summary>The shared definitions that a sheet sees, the nearest first.</summary>
    public IEnumerable<string> SharedFilesOf(string sheetFile)
    {
        for (var folder = Path.GetDirectoryName(sheetFile); folder?.Length >= Root.Length; folder = Path.GetDirectoryName(folder))
        {
            if (File.Exists(Path.Combine(folder, SharedFile)))
                yield return Path.Combine(folder, SharedFile);
        }
    }
}
