/*
 * Turns the config resource's dotted version into comparable numbers and holds the result for the
 * rest of the game. Until LoadConfigData succeeds, ConfigData gives a default ConfigJson, so load
 * before reading a version.
 */
using System.Globalization;

namespace Ostrevel.Game;

public enum StoreMarket
{
    Unknown,
    GooglePlay,
    AppStore,
    AmazonStore,
    OneStore,
    Canvas,
}

/// <summary>The build's version, store and frame rates.</summary>
public static class GlobalSetting
{
    public const int FPS = 60;

    /// <summary>The frame rate of a level at rest.</summary>
    public const int LOW_FPS = 30;

    public const StoreMarket storeMarket = StoreMarket.GooglePlay;

    public const string ConfigResource = "config.json.android";

    /// <summary>
    /// Numbers sort as versions do only while minor stays below 1000 and patch below 100.
    /// </summary>
    private const int MajorWeight = 100000;
    private const int MinorWeight = 100;

    private static readonly WorldLocal<ConfigJson> Config = new(() => new ConfigJson());

    public static ConfigJson ConfigData => Config.Value;

    public static void LoadConfigData()
    {
        // An unreadable config leaves the earlier value in place.
        if (ConfigJson.Read(Resources.Text(ConfigResource)) is not { } config)
            return;

        var parts = config.AppVersion.Split('.');
        // Parts after the third are ignored.
        var number = GetVersionNumber(parts[..3]) ?? throw new InvalidDataException($"\"{config.AppVersion}\" is not a version.");
        // "2.13.4" gives number 201304, content version "2.13" and, as integer division drops the
        // rest, code 200000.
        Config.Value = config with
        {
            AppVersionNumber = number,
            AppContentVersion = $"{parts[0]}.{parts[1]}",
            AppVersionCode = number / MajorWeight * MajorWeight,
        };
    }

    /// <summary>Major, minor and patch as one comparable number; null unless there are exactly three numbers.</summary>
    public static int? GetVersionNumber(string[] parts) =>
        parts is [var major, var minor, var patch] ? Number(major) * MajorWeight + Number(minor) * MinorWeight + Number(patch) : null;

    /// <summary>
    /// One null part makes the whole lifted sum null.
    /// </summary>
    private static int? Number(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;
}
