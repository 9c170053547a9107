namespace Ostrevel.Game.AssetBundles;

/// <summary>The packages among the application's own files. They hold only data, so all platforms share one set.</summary>
public static class StreamingAssets
{
    public const string ManifestName = "manifest";

    public static string KeyOf(string bundleName) => "packages/" + bundleName;

    /// <summary>Opens a shipped package; null when it is missing or damaged.</summary>
    public static AssetBundle? Load(string bundleName)
    {
        var (content, key) = (World.Current.Ports.Content, KeyOf(bundleName));
        return AssetBundle.Open(bundleName, () => content.Open(key));
    }
}
