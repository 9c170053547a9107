namespace Ostrevel.Game.AssetBundles;

/// <summary>One package in the manifest.</summary>
public sealed record ManifestEntry(string name, string hash, string[] dependencies);

/// <summary>The index of all packages, with their hashes and direct dependencies. Case does not count in a name.</summary>
public sealed record AssetBundleManifest(ManifestEntry[] packages)
{
    public const string AssetName = "assetbundlemanifest";

    /// <summary>The manifest in a package; null unless all its names are plain and all its packages have a hash.</summary>
    public static AssetBundleManifest? From(AssetBundle? bundle) =>
        bundle?.LoadAsset<AssetBundleManifest>(AssetName) is { packages: { } entries } manifest && entries.All(IsSound) ? manifest : null;

    public Hash128 GetAssetBundleHash(string bundleName) => Hash128.Parse(Find(bundleName)?.hash);

    public string[] GetDirectDependencies(string bundleName) => Find(bundleName)?.dependencies ?? [];

    /// <summary>
    /// A chain of dependencies that comes back to where it began, among those that the package needs directly or through
    /// others; null when there is none. Such a package could never be loaded, as each of the chain waits for the next.
    /// </summary>
    public string[]? FindCycle(string bundleName)
    {
        var path = new List<string>();
        var cleared = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        return Visit(bundleName);

        string[]? Visit(string name)
        {
            if (path.FindIndex(step => step.Equals(name, StringComparison.OrdinalIgnoreCase)) is >= 0 and var start)
                return [.. path[start..], name];
            if (cleared.Contains(name))
                return null;

            path.Add(name);
            var cycle = GetDirectDependencies(name).Select(Visit).FirstOrDefault(found => found is not null);
            path.RemoveAt(path.Count - 1);
            cleared.Add(name);
            return cycle;
        }
    }

    private static bool IsSound(ManifestEntry? entry) =>
        entry is { dependencies: not null } && entry.dependencies.Append(entry.name).All(FileNames.IsPlain) && Hash128.Parse(entry.hash).IsValid;

    private ManifestEntry? Find(string bundleName) => packages.FirstOrDefault(entry => entry.name.Equals(bundleName, StringComparison.OrdinalIgnoreCase));
}
