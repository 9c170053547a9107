namespace Ostrevel.Game.AssetBundles;

/// <summary>The host of the download routines, which outlive every scene.</summary>
public sealed class AssetBundleDownloaderMonobehaviour : MonoSingleton<AssetBundleDownloaderMonobehaviour>
{
    public void HandleCoroutine(Routine routine) => StartRoutine(routine);
}
