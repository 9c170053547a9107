using System.Globalization;

namespace Ostrevel.Game;

/// <summary>The two forms in which the settings store holds a date: Unix seconds, and text in the device's culture.</summary>
public static class SavedTime
{
    public static DateTime Get(IntKey key, DateTime fallback) => Utils.UnixTimeStampToDateTime(key.GetOr(Utils.ConvertToTimestamp(fallback)));

    public static void Set(IntKey key, DateTime time) => key.Set(Utils.ConvertToTimestamp(time));

    /// <summary>Null when the key is absent, or its text no longer parses because the culture has changed.</summary>
    public static DateTime? GetText(TextKey key) => DateTime.TryParse(key.Get(), CultureInfo.CurrentCulture, out var time) ? time : null;

    public static void SetText(TextKey key, DateTime time) => key.Set(time.ToString(CultureInfo.CurrentCulture));
}
