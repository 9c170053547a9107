namespace Ostrevel.Game.KZBuildUp;

// From an episode's number to its scenery on the screen.
public sealed partial class BuildUpManager
{
    private static readonly WorldLocal<int> ShownEpisode = new();

    private EpisodePrefab? scenery;

    /// <summary>The episode whose scenery is loaded.</summary>
    public static ref int EpisodeNo => ref ShownEpisode.Value;

    /// <summary>When the package cannot be had, the player is told and the scenery stays as it is.</summary>
    public Routine ReloadEpisodeBundle(int episodeNo)
    {
        var name = GetEpisodeBundleName(episodeNo);
        var download = episodeNo > ServerDataTable.MAX_LOCAL_EPISODE ? Abm?.GetBundleAsync(name) : null;
        if (download is { IsDone: false })
        {
            UIManager.Instance.ShowLoading();
            yield return download;
            UIManager.Instance.HideLoading();
        }

        if ((download is null ? StreamingAssets.Load(name) : download.AssetBundle) is not { } package)
        {
            PopupManager.Instance.Open(PopupType.PopupConnectionLost);
            yield break;
        }

        if (package != cachedAssetbundle)
            UnloadCachedBundle();
        LoadEpisodeDataFromAssetBundle(episodeNo, cachedAssetbundle = package);
    }

    public void LoadEpisodeDataFromAssetBundle(int episodeNo, AssetBundle bundle)
    {
        if (EpisodePrefab.Instantiate(bundle, GetEpisodeBundleName(episodeNo)) is not { } loaded)
            return;

        scenery?.Node.DestroyNow();
        scenery = loaded.Under(Node);
        scenery.SetMainCameraSize();
        EpisodeNo = episodeNo;
        ButtonEnterEventEpisode.SetActive(PlayerDataManager.Instance.IsPlayingEventEpisode && !IsEventEpisode(episodeNo));
        ButtonExitEventEpisode.SetActive(IsEventEpisode(episodeNo));
    }
}
