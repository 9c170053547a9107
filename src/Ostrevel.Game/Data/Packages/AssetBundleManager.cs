namespace Ostrevel.Game.AssetBundles;

/// <summary>Fetches packages by name, after their dependencies, and keeps each loaded until its last user lets go.</summary>
public sealed partial class AssetBundleManager : IDisposable
{
    private readonly Dictionary<string, AssetBundleContainer> activeBundles = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, DownloadInProgressContainer> downloadsInProgress = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Before there is a manifest, the request has failed at once.</summary>
    public AssetBundleAsync GetBundleAsync(string bundleName)
    {
        var request = new AssetBundleAsync();
        GetBundle(bundleName, request.Complete, progress => request.Progress = progress);
        return request;
    }

    public void GetBundle(
        string bundleName, Action<AssetBundle?> onComplete, Action<float>? onDownloadProgress = null, DownloadSettings settings = DownloadSettings.UseCacheIfAvailable)
    {
        if (activeBundles.TryGetValue(bundleName, out var active))
        {
            active.References++;
            onComplete(active.AssetBundle);
        }
        else if (Manifest?.GetAssetBundleHash(bundleName) is not { IsValid: true } hash)
        {
            // What the manifest does not list could not be checked.
            onComplete(null);
        }
        else if (Manifest.FindCycle(bundleName) is { } cycle)
        {
            Log.Warning($"The package {bundleName} cannot be loaded, as its dependencies go round: {string.Join(" > ", cycle)}");
            onComplete(null);
        }
        else if (!Join(bundleName, onComplete))
        {
            Download(bundleName, hash, Manifest.GetDirectDependencies(bundleName), onDownloadProgress, settings);
        }
    }

    public bool IsLoaded(string bundleName) => activeBundles.ContainsKey(bundleName);

    public bool IsVersionCached(string bundleName) => Manifest is not null && AssetBundleCache.Contains(bundleName, Manifest.GetAssetBundleHash(bundleName));

    /// <summary>Gives back one reference to a package, or with <paramref name="force"/> all of them.</summary>
    public void UnloadBundle(string? bundleName, bool force = false)
    {
        if (bundleName is null || !activeBundles.TryGetValue(bundleName, out var active) || (!force && --active.References > 0))
            return;

        active.AssetBundle.Unload();
        activeBundles.Remove(bundleName);
        foreach (var dependency in active.Dependencies)
            UnloadBundle(dependency, force);
    }

    public void Dispose()
    {
        foreach (var active in activeBundles.Values)
            active.AssetBundle.Unload();
        activeBundles.Clear();
    }

    /// <summary>Adds a caller to those who wait for a download, and tells whether that download had already begun.</summary>
    private bool Join(string key, Action<AssetBundle?> onComplete)
    {
        var hadBegun = !downloadsInProgress.TryAdd(key, new DownloadInProgressContainer());
        downloadsInProgress[key].Waiters.Add(onComplete);
        return hadBegun;
    }

    private void Release(string key, AssetBundle? bundle)
    {
        downloadsInProgress.Remove(key, out var download);
        foreach (var waiter in download!.Waiters)
            Log.Guard(() => waiter(bundle));
    }

    private void Download(string bundleName, Hash128 hash, string[] dependencies, Action<float>? onDownloadProgress, DownloadSettings settings)
    {
        var held = new List<string>();
        var command = new AssetBundleDownloadCommand(bundleName, bundle => Finish(bundleName, bundle, held)) { Hash = hash, Settings = settings, OnDownloadProgress = onDownloadProgress };
        var missing = dependencies.Length;
        if (missing == 0)
            handler!.Handle(command);

        foreach (var dependency in dependencies)
        {
            GetBundle(dependency, bundle =>
            {
                if (bundle is not null)
                    held.Add(dependency);
                if (--missing == 0)
                    handler!.Handle(command);
            });
        }
    }

    /// <summary>A failed package leaves nothing behind, so that it can be asked for again.</summary>
    private void Finish(string bundleName, AssetBundle? bundle, List<string> heldDependencies)
    {
        if (bundle is null)
            heldDependencies.ForEach(dependency => UnloadBundle(dependency));
        else
            activeBundles[bundleName] = new AssetBundleContainer(bundle, heldDependencies) { References = downloadsInProgress[bundleName].Waiters.Count };
        Release(bundleName, bundle);
    }

    private sealed record AssetBundleContainer(AssetBundle AssetBundle, List<string> Dependencies)
    {
        public int References { get; set; }
    }

    private sealed class DownloadInProgressContainer
    {
        /// <summary>Each of them will hold one reference.</summary>
        public List<Action<AssetBundle?>> Waiters { get; } = [];
    }
}
