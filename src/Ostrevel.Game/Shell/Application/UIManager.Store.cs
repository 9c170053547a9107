namespace Ostrevel.Game;

// The store: the game's page there, its newest version, and its review prompt.
public sealed partial class UIManager
{
    /// <summary>Empty when no store is set.</summary>
    public static string StoreURL =>
        GameConfigValue.Setting(SettingNames.StoreHost).TrimEnd('/') is not "" and var host ? $"{host}/store/apps/details?id={GameConfigValue.BundleName}" : "";

    public MarketVersionChecker? VersionChecker { get; private set; }

    public void UpdateStoreVersionCheck()
    {
        VersionChecker = new Node("Version check", Node).Add<MarketVersionChecker>();
        VersionChecker.Initialize();
    }

    public bool IsEnableAndroidInAppReview() => IsInit;

    /// <summary>A desktop has no review prompt, so the request is only logged.</summary>
    public void LaunchAndroidInAppReview() => Log.Info("The store's review prompt was asked for.");
}
