namespace Ostrevel.Game.AssetBundles;

public enum PrioritizationStrategy
{
    PrioritizeRemote,
    PrioritizeStreamingAssets,
}

/// <summary>Takes a package from the application's own files where it can, and hands the rest on.</summary>
public sealed class StreamingAssetsBundleDownloadDecorator(ICommandHandler<AssetBundleDownloadCommand> decorated, PrioritizationStrategy currentStrategy)
    : ICommandHandler<AssetBundleDownloadCommand>
{
    /// <summary>The manifest that shipped with the application.</summary>
    public AssetBundleManifest? Manifest { get; } = AssetBundleManifest.From(StreamingAssets.Load(StreamingAssets.ManifestName));

    public void Handle(AssetBundleDownloadCommand cmd)
    {
        if (IsShipped(cmd) && StreamingAssets.Load(cmd.BundleName) is { } bundle)
            cmd.OnComplete(bundle);
        else
            decorated.Handle(cmd);
    }

    private bool IsShipped(AssetBundleDownloadCommand cmd) =>
        Manifest is not null
        && GameConfigValue.listStreamingAssetFiles.Contains(cmd.BundleName)
        && (currentStrategy == PrioritizationStrategy.PrioritizeStreamingAssets || Manifest.GetAssetBundleHash(cmd.BundleName) == cmd.Hash);
}
