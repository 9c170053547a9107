/*
 * Runs each package command as a routine on a shared host, at most four at once. Handle queues the
 * routine; its turn tries the cache, then the server, and ends in the command's callback or in a
 * delayed retry that queues a new routine. The base address must end in a slash, as names are
 * appended to it directly.
 */
namespace Ostrevel.Game.AssetBundles;

/// <summary>Takes packages from the cache or from one server, a few at a time.</summary>
public sealed class AssetBundleDownloader(string baseUri) : ICommandHandler<AssetBundleDownloadCommand>
{
    private const int MaxDownloads = 4;
    private const int MaxRetries = 3;
    private const float RetryDelay = 1;

    private static readonly IReadOnlyList<int> RETRY_ON_ERRORS = [(int)System.Net.HttpStatusCode.ServiceUnavailable];

    private readonly Queue<Routine> downloadQueue = new();
    private int activeDownloads;

    /// <summary>Set for good by the first answer that is no package, which gets one more try. Later ones fail at once.</summary>
    private bool cachingDisabled;

    private static AssetBundleDownloaderMonobehaviour Host => AssetBundleDownloaderMonobehaviour.Instance;

    public void Handle(AssetBundleDownloadCommand cmd) => InternalHandle(cmd, retries: 0);

    private bool UsesCache(AssetBundleDownloadCommand cmd) => !cachingDisabled && cmd.Settings == DownloadSettings.UseCacheIfAvailable;

    private void InternalHandle(AssetBundleDownloadCommand cmd, int retries)
    {
        downloadQueue.Enqueue(TakeTurn(cmd, retries));
        StartNext();
    }

    /// <summary>
    /// Starting one routine is enough, as this runs after each enqueue and each freed slot.
    /// </summary>
    private void StartNext()
    {
        if (activeDownloads >= MaxDownloads || !downloadQueue.TryDequeue(out var download))
            return;
        activeDownloads++;
        Host.HandleCoroutine(download);
    }

    private Routine TakeTurn(AssetBundleDownloadCommand cmd, int retries)
    {
        // Keeps the callback from running inside Handle, even when the package is cached.
        yield return Wait.Frame;
        // Cached bytes that Accept refuses fall through to a download.
        if (UsesCache(cmd) && AssetBundleCache.Read(cmd.BundleName, cmd.CacheKey) is { } cached
            && cmd.Accept(cached, AssetBundleCache.Reopen(cmd.BundleName, cmd.CacheKey)) is { } bundle)
            cmd.OnComplete(bundle);
        else if (ServerAddress.IsSafe(baseUri + cmd.BundleName))
            yield return Download(cmd, retries);
        else
            cmd.OnComplete(null);

        // Reached after a scheduled retry too, so a command gives up its slot during the delay.
        activeDownloads--;
        StartNext();
    }

    private Routine Download(AssetBundleDownloadCommand cmd, int retries)
    {
        var request = WebRequest.Get(baseUri + cmd.BundleName, AnswerKinds.Package);
        while (!request.IsDone)
        {
            cmd.OnDownloadProgress?.Invoke(request.Progress);
            yield return Wait.Frame;
        }

        if (request.Succeeded && cmd.Accept(request.Bytes) is { } bundle)
        {
            if (UsesCache(cmd))
                AssetBundleCache.Store(cmd.BundleName, cmd.CacheKey, request.Bytes);
            cmd.OnComplete(bundle);
        }
        else if (request.Succeeded ? !cachingDisabled : RETRY_ON_ERRORS.Contains(request.Status) && retries < MaxRetries)
        {
            // A refused answer sets the flag, so the retry bypasses the cache. A 503 leaves it
            // alone and is retried while retries is 0, 1 or 2: a command that meets only 503s
            // makes four requests.
            cachingDisabled |= request.Succeeded;
            Host.After(RetryDelay, () => InternalHandle(cmd, retries + 1));
        }
        else
        {
            var reason = request.NetworkError ?? (request.Succeeded ? "it is not what the manifest names" : $"status {request.Status}");
            Log.Warning($"The package {cmd.BundleName} did not arrive: {reason}");
            cmd.OnComplete(null);
        }
    }
}
