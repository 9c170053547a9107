namespace Ostrevel.Game.AssetBundles;

public enum PrimaryManifestType
{
    None,
    Remote,
    RemoteCached,
    StreamingAssets,
}

// Finding a manifest: a fresh one from the server, else the last one fetched, else the shipped one.
public sealed partial class AssetBundleManager
{
    public const string MANIFEST_PLAYERPREFS_KEY = "__abm_manifest_version__";

    private const string MANIFEST_DOWNLOAD_IN_PROGRESS_KEY = "__manifest__";
    private const PrioritizationStrategy defaultPrioritizationStrategy = PrioritizationStrategy.PrioritizeRemote;

    private readonly string platformName = Utility.GetPlatformName();
    private string[] baseUri = [];
    private StreamingAssetsBundleDownloadDecorator? handler;

    public AssetBundleManifest? Manifest { get; private set; }

    public PrimaryManifestType PrimaryManifest { get; private set; }

    public bool Initialized => Manifest is not null;

    /// <summary>Wait on this and not on <see cref="Initialized"/>, which stays false when no manifest can be had.</summary>
    public bool IsInitializing => downloadsInProgress.ContainsKey(MANIFEST_DOWNLOAD_IN_PROGRESS_KEY);

    public AssetBundleManager SetBaseUri(string? uri) => SetBaseUri([uri]);

    public AssetBundleManager SetBaseUri(string?[] uris)
    {
        baseUri = [.. uris.Select(uri => $"{uri?.TrimEnd('/')}/{platformName}/")];
        return this;
    }

    /// <summary>Fetches a fresh manifest. The callback hears false when the shipped one had to do, or there is none.</summary>
    public void Initialize(Action<bool>? onComplete = null)
    {
        if (baseUri.Length == 0 || Join(MANIFEST_DOWNLOAD_IN_PROGRESS_KEY, bundle => onComplete?.Invoke(bundle is not null)))
            return;

        // A version that the cache does not have forces a download.
        var version = (uint)SaveKeys.ManifestVersion.Get() + 1;
        while (AssetBundleCache.Contains(platformName, AssetBundleCache.KeyOfVersion(version)))
            version++;
        PrimaryManifest = PrimaryManifestType.Remote;
        FetchManifest(version, address: 0);
    }

    private void FetchManifest(uint version, int address)
    {
        handler = new StreamingAssetsBundleDownloadDecorator(new AssetBundleDownloader(baseUri[address]), defaultPrioritizationStrategy);
        handler.Handle(new AssetBundleDownloadCommand(platformName, bundle => OnManifestFetched(bundle, version, address)) { Version = version });
    }

    private void OnManifestFetched(AssetBundle? bundle, uint version, int address)
    {
        var mayTryAgain = bundle is null && version > 1 && PrimaryManifest == PrimaryManifestType.Remote;
        if (!mayTryAgain)
        {
            AdoptManifest(bundle, version);
        }
        else if (address + 1 < baseUri.Length)
        {
            FetchManifest(version, address + 1);
        }
        else
        {
            PrimaryManifest = PrimaryManifestType.RemoteCached;
            FetchManifest(version - 1, address);
        }
    }

    private void AdoptManifest(AssetBundle? bundle, uint version)
    {
        Manifest = AssetBundleManifest.From(bundle) ?? handler!.Manifest;
        if (bundle is null)
            PrimaryManifest = Initialized ? PrimaryManifestType.StreamingAssets : PrimaryManifestType.None;
        else
            SaveKeys.ManifestVersion.Set((int)version);
        Release(MANIFEST_DOWNLOAD_IN_PROGRESS_KEY, bundle);
    }
}
