namespace Ostrevel.Game.AssetBundles;

/// <summary>Downloaded packages in the player's data folder, one version of each. A failing disk only costs another download.</summary>
public static class AssetBundleCache
{
    public const string Folder = "packages";

    private static IFileStore Files => World.Current.Ports.Files;

    /// <summary>What a manifest is cached under, since nothing gives its hash.</summary>
    public static Hash128 KeyOfVersion(uint version) => new(version);

    public static bool Contains(string bundleName, Hash128 key) => FileNames.IsPlain(bundleName) && Files.Exists(PathOf(bundleName, key));

    public static byte[]? Read(string bundleName, Hash128 key)
    {
        try
        {
            return Files.Read(PathOf(bundleName, key));
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>Reads the cached package again each time it is called, for as long as it is there.</summary>
    public static Func<Stream?> Reopen(string bundleName, Hash128 key)
    {
        var (files, path) = (Files, PathOf(bundleName, key));
        return () =>
        {
            try
            {
                return files.Open(path);
            }
            catch (IOException)
            {
                return null;
            }
        };
    }

    public static void Store(string bundleName, Hash128 key, byte[] bytes)
    {
        try
        {
            Files.Write(PathOf(bundleName, key), bytes);
            foreach (var other in Files.List(FolderOf(bundleName)).Where(file => file != PathOf(bundleName, key)))
                Files.Delete(other);
        }
        catch (IOException failure)
        {
            Log.Warning($"The package {bundleName} cannot be cached: {failure.Message}");
        }
    }

    private static string FolderOf(string bundleName) => $"{Folder}/{bundleName.ToLowerInvariant()}";

    private static string PathOf(string bundleName, Hash128 key) => $"{FolderOf(bundleName)}/{key}";
}
