namespace Ostrevel.Game;

/// <summary>
/// The day on which a daily allowance was last taken, as saved: a day of the local calendar counted from its first, so
/// that the same date a year later is another day.
/// </summary>
public static class SpentDay
{
    // A clock set back by up to this many days finds the day taken on it still spent until the clock has passed it again,
    // so that no day's allowance is had twice by setting the clock back and forth. A clock further back is taken as one
    // set anew, and is not held back until it reaches a date that it may never come to.
    private const int SetBackDaysHeld = 7;

    public static int Today => (int)(Clock.Now.Date.Ticks / TimeSpan.TicksPerDay);

    public static bool IsSpent(int spentOn) => spentOn - Today is >= 0 and <= SetBackDaysHeld;

    /// <summary>The day to save as the allowance is taken: a day spent ahead of a clock set back stays the one saved.</summary>
    public static int Spend(int spentOn) => IsSpent(spentOn) ? spentOn : Today;

    /// <summary>The day that a day of the year, as saves before held it, stood for: the last such day up to today.</summary>
    public static int FromDayOfYear(int dayOfYear)
    {
        if (dayOfYear is < 1 or > 366)
            return 0;
        var today = Clock.Now.Date;
        var day = new DateTime(today.Year, 1, 1).AddDays(dayOfYear - 1);
        if (day > today)
            day = new DateTime(today.Year - 1, 1, 1).AddDays(dayOfYear - 1);
        return (int)(day.Ticks / TimeSpan.TicksPerDay);
    }
}
