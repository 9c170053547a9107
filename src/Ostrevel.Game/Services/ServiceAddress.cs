namespace Ostrevel.Game;

/// <summary>Where the maker's services are. Each has a setting for its host; without it, the game server answers.</summary>
public static class ServiceAddress
{
    public static string AppEvents => On(SettingNames.EventServer, "/index.php");

    public static string CrossPromotion => On(SettingNames.EventServer, "/xpm/get_xpm_info");

    public static string TrackingStatus => On(SettingNames.CommonServer, "/common/ios_idfa_status");

    public static string CrashReports => On(SettingNames.CrashServer, "/1/classes/CrashReport");

    public static string Geolocation => On(SettingNames.GeolocationServer, "/json/");

    /// <summary>Empty, so that the request fails, when the host is not a safe one.</summary>
    private static string On(string hostSetting, string path) => ServerAddress.Resolve(GameConfigValue.Setting(hostSetting).TrimEnd('/') + path) ?? "";
}
