namespace Ostrevel.Game.AssetBundles;

/// <summary>A link of the chain that carries commands out.</summary>
public interface ICommandHandler<in T>
{
    void Handle(T cmd);
}

/// <summary>Whether a download may be taken from the cache and put into it. Its hash is checked either way.</summary>
public enum DownloadSettings
{
    UseCacheIfAvailable,
    DoNotUseCache,
}

/// <summary>Asks for a package by its <see cref="Hash"/>, or for a manifest by its <see cref="Version"/>. A failure completes with null.</summary>
public readonly record struct AssetBundleDownloadCommand(string BundleName, Action<AssetBundle?> OnComplete)
{
    public Hash128 Hash { get; init; }

    public uint Version { get; init; }

    public DownloadSettings Settings { get; init; }

    public Action<float>? OnDownloadProgress { get; init; }

    public Hash128 CacheKey => Hash.IsValid ? Hash : AssetBundleCache.KeyOfVersion(Version);

    /// <summary>The package in these bytes, if they are what was asked for; <paramref name="reopen"/> reads them again from where they are kept.</summary>
    public AssetBundle? Accept(byte[]? bytes, Func<Stream?>? reopen = null)
    {
        if (Hash.IsValid)
            return Hash128.Of(bytes) == Hash ? AssetBundle.Open(BundleName, bytes, reopen) : null;
        return AssetBundle.Open(BundleName, bytes) is var bundle && AssetBundleManifest.From(bundle) is not null ? bundle : null;
    }
}
