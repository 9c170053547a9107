namespace Ostrevel.Game;

/// <summary>The constants of this build, and the hosts, tokens and keys that come from the deployment's settings.</summary>
public static class GameConfigValue
{
    public const string ProductName = "Ostrevel";
    public const string BundleName = "com.halvorin.kz.ostrevel";
    public const string KZCrossPromotionAppID = "OV";

    /// <summary>The packages that ship inside the application.</summary>
    public static readonly IReadOnlyList<string> listStreamingAssetFiles = ["ep-015", "ep-019", "ep-020"];

    /// <summary>The base address of the game's commands, ending in "/".</summary>
    public static string GameServerURL => ServerAddress.BaseOf(Setting(SettingNames.Server));

    public static string EditorToken => Setting(SettingNames.EditorToken);

    public static string HalvorinAppEventToken => Setting(SettingNames.AppEventToken);

    public static string PushAppId => Setting(SettingNames.PushAppId);

    public static string AttributionAppToken => Setting(SettingNames.AttributionAppToken);

    public static string AttributionPurchaseToken => Setting(SettingNames.AttributionPurchaseToken);

    /// <summary>Five numbers joined by commas.</summary>
    public static string AttributionAppSecret => Setting(SettingNames.AttributionAppSecret);

    /// <summary>A deployment setting; empty when it is not set.</summary>
    public static string Setting(string name) => World.Current.Ports.Settings.GetValueOrDefault(name, "");
}
