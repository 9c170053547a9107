using System.Globalization;

namespace Ostrevel.Game;

// Dates, countdowns and amounts as the screens and the saves write them.
public static partial class Utils
{
    public static readonly DateTime Epoch = DateTime.UnixEpoch;

    private const string strCurrencyHeader = "#,0";

    public static string GetCurrencyNumberString(int number) => number.ToString(strCurrencyHeader, CultureInfo.CurrentCulture);

    /// <summary>Shows a count as <see cref="GetCurrencyNumberString(int)"/> writes it, with no string made for each value.</summary>
    public static void ShowCurrencyNumber(Label label, int number) => label.ShowNumber(number, strCurrencyHeader, CultureInfo.CurrentCulture);

    public static string GetCurrencyNumberString(double number) => number.ToString(strCurrencyHeader, CultureInfo.CurrentCulture);

    /// <summary>A countdown in seconds as "02:05" (if simple), "01:02:05" or "1d:01:01:01". One that has run out shows zero.</summary>
    public static string ConvertToTimeFormatString(int time, bool enableSimple = false)
    {
        var span = TimeSpan.FromSeconds(Math.Max(0, time));
        var format = span.Days > 0 ? @"d\d\:hh\:mm\:ss" : enableSimple && span.Hours == 0 ? @"mm\:ss" : @"hh\:mm\:ss";
        return span.ToString(format, CultureInfo.InvariantCulture);
    }

    /// <summary>A countdown in seconds as "23:59:59", or as "2D 07H" from one day up.</summary>
    public static string ConvertToTimeFormatString2(int time)
    {
        var span = TimeSpan.FromSeconds(Math.Max(0, time));
        return span.ToString(span.Days > 0 ? @"d\D\ hh\H" : @"hh\:mm\:ss", CultureInfo.InvariantCulture);
    }

    /// <summary>Whole seconds from now until a moment; none once it has passed.</summary>
    public static int SecondsUntil(DateTime end) => (int)Math.Max(0, (end - Clock.Now).TotalSeconds);

    /// <summary>Whole seconds since the epoch, as <see cref="ConvertToTimestampDouble"/> counts them, cut toward zero.</summary>
    public static long ConvertToTimestamp(DateTime value) => (value - Epoch).Ticks / TimeSpan.TicksPerSecond;

    /// <summary>Seconds since the epoch, on the raw date with no time-zone conversion.</summary>
    public static double ConvertToTimestampDouble(DateTime value) => (value - Epoch).TotalSeconds;

    public static DateTime UnixTimeStampToDateTime(double unixTimeStamp) => Epoch.AddSeconds(unixTimeStamp);

    /// <summary>Whole days since the midnight that began the first date.</summary>
    public static int GetDurationDay(DateTime startDate, DateTime curDate) => (curDate - startDate.Date).Days;
}
