using System.Globalization;

namespace Ostrevel.Game;

/// <summary>The two forms in which the settings store holds a date: Unix seconds, and text in the device's culture.</summary>
public static class SavedTime
{
    public static DateTime Get(string key, DateTime fallback) => Utils.UnixTimeStampToDateTime(Prefs.GetInt(key, Utils.ConvertToTimestamp(fallback)));

    public static void Set(string key, DateTime time) => Prefs.SetInt(key, Utils.ConvertToTimestamp(time));

    /// <summary>Null when the key is absent, or its text no longer parses because the culture has changed.</summary>
    public static DateTime? GetText(string key) => DateTime.TryParse(Prefs.GetString(key, ""), CultureInfo.CurrentCulture, out var time) ? time : null;

    public static void SetText(string key, DateTime time) => Prefs.SetString(key, time.ToString(CultureInfo.CurrentCulture));
}
