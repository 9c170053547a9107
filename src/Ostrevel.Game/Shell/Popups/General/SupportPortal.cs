namespace Ostrevel.Game;

/// <summary>The address of the support portal, with what its staff need to know about the player.</summary>
public static class SupportPortal
{
    private const string BrandedBundleName = "com.halvorin.kz.lindquay";

    /// <summary>Null when no portal is set. It holds the portal's keys, so it must not be logged.</summary>
    public static string? Address(IDevice device)
    {
        var portal = GameConfigValue.Setting(SettingNames.SupportPortal);
        if (portal == "")
            return null;

        var player = PlayerDataManager.Instance;
        (string Key, object Value)[] query =
        [
            ("access_key", GameConfigValue.Setting(SettingNames.SupportAccessKey)),
            ("secret_key", GameConfigValue.Setting(SettingNames.SupportSecretKey)),
            ("brand_key1", GameConfigValue.BundleName == BrandedBundleName ? "lindquay" : "default"),
            ("GameName", GameConfigValue.ProductName),
            ("Market", GlobalSetting.storeMarket),
            ("AppVersion", GlobalSetting.ConfigData.AppVersion),
            ("deviceId", PlayerDataManager.GetDeviceID()),
            ("deviceModel", device.Model),
            ("systemLanguage", device.Language),
            ("operatingSystem", device.OperatingSystem),
            ("CurrentPlayLevel", player.CurrentLevelNo),
            ("CurrentEpisode", player.CurrentEpisodeNo),
            ("Coin", player.Coin),
            ("SoftCoin", player.SoftCoin),
            ("IsPayUser", player.IsPayUser() ? "YES" : "NO"),
            ("PlayerDaysSinceInstall", Utils.GetDurationDay(AppEventManager.m_TempBox.installDateTime, Clock.Now)),
        ];
        return $"{portal.TrimEnd('/')}/portals/finder?{string.Join('&', query.Select(pair => $"{pair.Key}={Uri.EscapeDataString($"{pair.Value}")}"))}";
    }
}
