namespace Ostrevel.Game.KZBuildUp;

// The package of the episode that is shown.
public sealed partial class BuildUpManager
{
    private static readonly WorldLocal<(AssetBundleManager? Manager, AssetBundle? Cached)> Packages = new();

    public static ref AssetBundleManager? Abm => ref Packages.Value.Manager;

    public static ref AssetBundle? cachedAssetbundle => ref Packages.Value.Cached;

    public static string GetEpisodeBundleName(int episodeNo) =>
        "ep-" + GetEpisodeFormatStringName(ServerDataTable.Instance.m_dicTableEpisode.GetValueOrDefault(episodeNo)?.episode_bundle_id ?? episodeNo);

    public static void UnloadCachedBundle()
    {
        Abm?.UnloadBundle(cachedAssetbundle?.Name, force: true);
        cachedAssetbundle?.Unload();
        cachedAssetbundle = null;
    }
}
