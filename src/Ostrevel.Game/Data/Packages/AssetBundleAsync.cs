namespace Ostrevel.Game.AssetBundles;

/// <summary>A package on its way. A routine yields it to wait for the outcome.</summary>
public sealed class AssetBundleAsync : IWaitable
{
    public AssetBundle? AssetBundle { get; private set; }

    public bool IsDone { get; private set; }

    public bool Failed => IsDone && AssetBundle is null;

    /// <summary>From 0 to 1.</summary>
    public float Progress { get; internal set; }

    internal void Complete(AssetBundle? bundle) => (AssetBundle, IsDone) = (bundle, true);
}
