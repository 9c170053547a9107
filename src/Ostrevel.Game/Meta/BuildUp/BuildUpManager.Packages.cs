namespace Ostrevel.Game.KZBuildUp;

// The package of the episode that is shown.
public sealed partial class BuildUpManager
{
    /// <summary>Lets the lobby settle before anything is fetched ahead.</summary>
    private const float PrefetchDelay = 3;

    private static readonly WorldLocal<(AssetBundleManager? Manager, AssetBundle? Cached)> Packages = new();

    public static ref AssetBundleManager? Abm => ref Packages.Value.Manager;

    public static ref AssetBundle? cachedAssetbundle => ref Packages.Value.Cached;

    public static string GetEpisodeBundleName(int episodeNo) =>
        "ep-" + GetEpisodeFormatStringName(EpisodeTable.GetValueOrDefault(episodeNo)?.episode_bundle_id ?? episodeNo);

    public static void UnloadCachedBundle()
    {
        Abm?.UnloadBundle(cachedAssetbundle?.Name, force: true);
        cachedAssetbundle?.Unload();
        cachedAssetbundle = null;
    }

    /// <summary>Its package and pictures come with the application.</summary>
    public static bool IsLocalEpisode(int episodeNo) => episodeNo <= ServerDataTable.MAX_LOCAL_EPISODE;

    /// <summary>A package that is loaded counts too, since one that was found among the application's files never enters the cache.</summary>
    public static bool IsPackageAtHand(int episodeNo) =>
        GetEpisodeBundleName(episodeNo) is var name && Abm is { } packages && (packages.IsLoaded(name) || packages.IsVersionCached(name));

    /// <summary>Ends when <see cref="Abm"/> has a manifest, or has failed to get one.</summary>
    public static Routine InitializeAbm()
    {
        var packages = Abm ??= new AssetBundleManager();
        if (!packages.Initialized)
            packages.SetBaseUri(ServerDataTable.Instance.EpisodeBundleFilePath).Initialize();
        yield return Wait.Until(() => !packages.IsInitializing);
    }

    private static Routine PrefetchNextPackage()
    {
        yield return Wait.Seconds(PrefetchDelay);
        var next = EpisodeNo + 1;
        var isAhead = EpisodeNo == Player.CurrentEpisodeNo && next <= ServerDataTable.MAX_EPISODE && EpisodeTable.ContainsKey(next);
        if (!isAhead || IsLocalEpisode(next) || Abm is not { Initialized: true } packages || IsPackageAtHand(next))
            yield break;

        // Only its own reference is given back: the player may have entered the episode meanwhile.
        packages.GetBundle(GetEpisodeBundleName(next), package => packages.UnloadBundle(package?.Name));
    }
}
