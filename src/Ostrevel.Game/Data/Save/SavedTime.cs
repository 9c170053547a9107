using System.Globalization;

namespace Ostrevel.Game;

/// <summary>The two forms in which the settings store holds a date: Unix seconds, and text.</summary>
public static class SavedTime
{
    // The local calendar value in one form for every culture, as the Unix form holds it: text in the culture of the day
    // read back under another gave another date (12/01 is the first of December or the twelfth of January) or none.
    private const string TextForm = "yyyy'-'MM'-'dd'T'HH':'mm':'ss";

    public static DateTime Get(LongKey key, DateTime fallback) => Utils.UnixTimeStampToDateTime(key.GetOr(Utils.ConvertToTimestamp(fallback)));

    public static void Set(LongKey key, DateTime time) => key.Set(Utils.ConvertToTimestamp(time));

    /// <summary>Null when the key is absent or its text is no date.</summary>
    public static DateTime? GetText(TextKey key) => ParseText(key.Get());

    /// <summary>A date in the one text form, or else in the current culture's, in which saves before that form were written.</summary>
    public static DateTime? ParseText(string text) =>
        DateTime.TryParseExact(text, TextForm, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time)
        || DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out time)
            ? DateTime.SpecifyKind(time, DateTimeKind.Local)
            : null;

    public static void SetText(TextKey key, DateTime time) => key.Set(time.ToString(TextForm, CultureInfo.InvariantCulture));
}
