namespace Ostrevel.Game;

/// <summary>The names of the deployment settings that the game, its server and the bake read.</summary>
public static class SettingNames
{
    /// <summary>The game server's address. Unset, the built-in server answers.</summary>
    public const string Server = "server";

    /// <summary>The 32 characters that encrypt the tables. The bake must be given the same.</summary>
    public const string CipherKey = "cipher_key";

    /// <summary>What the editor shows to an HTTP server to be allowed to save.</summary>
    public const string EditorToken = "editor_token";

    /// <summary>The base address of the editor's web pages.</summary>
    public const string EditorWeb = "editor_web";

    /// <summary>The server's notices to players, as a JSON array.</summary>
    public const string Notices = "notices";

    /// <summary>The hosts of the maker's services. Where one is unset, the game server's host answers.</summary>
    public const string EventServer = "event_server", CommonServer = "common_server", CrashServer = "crash_server";

    public const string CrashAppId = "crash_app_id";
    public const string CrashApiKey = "crash_api_key";
    public const string AdSdkKey = "ad_sdk_key";
    public const string AdInterstitialUnit = "ad_interstitial_unit";
    public const string AdRewardedUnit = "ad_rewarded_unit";
    /// <summary>The store's web host. Unset, there is no store page and no version check.</summary>
    public const string StoreHost = "store_host";

    public const string GeolocationServer = "geolocation_server";
    public const string GeolocationKey = "geolocation_key";
    /// <summary>The support portal's base address. Unset, the support button does nothing.</summary>
    public const string SupportPortal = "support_portal";

    public const string SupportAccessKey = "support_access_key";
    public const string SupportSecretKey = "support_secret_key";
    public const string FanPage = "fan_page";
    public const string AppEventToken = "app_event_token";
    public const string PushAppId = "push_app_id";
    public const string AttributionAppToken = "attribution_app_token";
    public const string AttributionPurchaseToken = "attribution_purchase_token";
    public const string AttributionAppSecret = "attribution_app_secret";
}
