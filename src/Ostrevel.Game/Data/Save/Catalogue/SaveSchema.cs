namespace Ostrevel.Game;

/// <summary>
/// The versions of the save's layout. A save records the version that wrote it, and each step below turns a save of the
/// version before into its own, so that a save of any earlier build loads. A save of a later build is left as it is.
/// </summary>
public static class SaveSchema
{
    private static readonly ImmutableArray<(int Version, string Change, Action Step)> Steps =
    [
        (1, "the save's keys have a catalogue; their names and forms are those of the saves before it", () => { }),
        (2, "the days of daily allowances count from the calendar's first day, not from the year's", CountDaysFromTheCalendar),
    ];

    private static IEnumerable<IntKey> SpentDays =>
        [SaveKeys.CoinShopAdViewDay, SaveKeys.HeartPackDay, SaveKeys.SeasonShopRefreshDay, SaveKeys.SeasonShopFreeItemDay, SaveKeys.HeartRefillOfferDay];

    public static int Current => Steps[^1].Version;

    /// <summary>Brings the save to the current version. Called before anything reads the save.</summary>
    public static void Upgrade()
    {
        var version = SaveKeys.SchemaVersion.Get();
        if (version > Current)
        {
            Log.Warning($"The save was written by a later version of the game (save version {version}, this one reads {Current}); it is read as it is.");
            return;
        }

        foreach (var (next, change, step) in Steps.Where(step => step.Version > version))
        {
            step();
            SaveKeys.SchemaVersion.Set(next);
            Log.Info($"The save moved to version {next}: {change}.");
        }
    }

    private static void CountDaysFromTheCalendar()
    {
        foreach (var key in SpentDays.Where(key => key.Exists))
            key.Set(SpentDay.FromDayOfYear(key.Get()));
    }
}
