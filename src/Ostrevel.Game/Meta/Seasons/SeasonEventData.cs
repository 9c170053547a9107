/*
 * Finds the event whose period holds the current time, and derives from it names, sprites, the
 * title scene and the time left. EventOfToday does the search; currentSeasonEvent holds the
 * result, and RefreshCurrentSeasonEventType sets it anew. Running is that event's row, or null
 * without one, in which case the scene and character names fall back to the ordinary ones. The
 * saved number of coins per clear is kept within 1 to 3.
 */
namespace Ostrevel.Game;

public enum SeasonEventType
{
    NotChecked = -1,
    None,
    Halloween,
    BlackFriday,
    Christmas,
    Max,
}

/// <summary>A season event's first and last day of the year, and the names of what it changes.</summary>
public sealed record SeasonEventInfoData(
    int startMonth, int startDay, int endMonth, int endDay,
    string eventNameLocalizingKey, string symbolNameLocalizingKey, string titleSceneName, string charName1, string charName2);

/// <summary>The calendar of season events, and the one that runs.</summary>
public static class SeasonEventData
{
    public static readonly IReadOnlyDictionary<SeasonEventType, SeasonEventInfoData> dicSeasonEventInfoData = new Dictionary<SeasonEventType, SeasonEventInfoData>
    {
        [SeasonEventType.Halloween] = new(
            10, 19, 11, 1, "SEASONAL_EVENT_HALLOWEEN_NAME", "SEASONAL_EVENT_HALLOWEEN_SYMBOL", "TitleHalloween", "MainChar_1_Halloween", "MainChar_2_Halloween"),
    };

    public const int MaxCoinsPerClear = 3;

    private static readonly WorldLocal<SeasonEventType> currentSeasonEvent = new(EventOfToday);

    public static SeasonEventType CurrentSeasonEvent => currentSeasonEvent.Value;

    private static SeasonEventInfoData? Running => dicSeasonEventInfoData.GetValueOrDefault(CurrentSeasonEvent);

    public static void RefreshCurrentSeasonEventType() => currentSeasonEvent.Value = EventOfToday();

    public static bool IsPlayingSeasonEvent() => CurrentSeasonEvent != SeasonEventType.None;

    /// <summary>
    /// The end is excluded: Halloween runs from 19 October 00:00 until just before 2 November
    /// 00:00, so the whole of 1 November counts.
    /// </summary>
    public static bool IsSeasonEvent(DateTime date, SeasonEventType type) => GetPeriodStartDateTime(type) <= date && date < GetPeriodEndDateTime(type);

    /// <summary>
    /// Takes the current year, so a row must begin and end within one calendar year. A type without
    /// a row gives the current time.
    /// </summary>
    public static DateTime GetPeriodStartDateTime(SeasonEventType type) =>
        dicSeasonEventInfoData.TryGetValue(type, out var info) ? new DateTime(Clock.Now.Year, info.startMonth, info.startDay) : Clock.Now;

    public static DateTime GetPeriodEndDateTime(SeasonEventType type) =>
        dicSeasonEventInfoData.TryGetValue(type, out var info) ? new DateTime(Clock.Now.Year, info.endMonth, info.endDay).AddDays(1) : Clock.Now;

    public static string? GetSeasonEventName() => Running is { } info ? Localised(info.eventNameLocalizingKey) : null;

    public static string? GetSeasonEventSymbolName() => Running is { } info ? Localised(info.symbolNameLocalizingKey) : null;

    public static string GetRemainTime() => Utils.ConvertToTimeFormatString2(Utils.SecondsUntil(GetPeriodEndDateTime(CurrentSeasonEvent)));

    public static string GetSeasonEventTitleSceneName() => Running?.titleSceneName ?? "Title";

    /// <summary>
    /// The enum member's name is part of the path, so renaming Halloween would lose the sprite
    /// SeasonEventCoinHalloween.
    /// </summary>
    public static Sprite? GetSeasonEventCoinSprite() => Resources.FindSprite($"UI/Item/SeasonEventCoin{CurrentSeasonEvent}");

    /// <summary>
    /// During an event any number but 1 gets the second name; without one, 2 gives MainChar_2.
    /// </summary>
    public static string GetSpawnedMainCharName(int charNo) => (charNo == 1 ? Running?.charName1 : Running?.charName2) ?? $"MainChar_{charNo}";

    /// <summary>The season coins that the next cleared level pays.</summary>
    public static int GetNumberOfSeasonEventCoinUserCanGet() => Math.Clamp(SaveKeys.SeasonCoinsPerClear.Get(), 1, MaxCoinsPerClear);

    /// <summary>
    /// Goes 3, 2, 1 and stays at 1, until ResetSeasonEventCoin puts it back to 3.
    /// </summary>
    public static void DecreaseSeasonEventCoin() => SaveKeys.SeasonCoinsPerClear.Set(Math.Max(1, GetNumberOfSeasonEventCoinUserCanGet() - 1));

    public static void ResetSeasonEventCoin() => SaveKeys.SeasonCoinsPerClear.Set(MaxCoinsPerClear);

    /// <summary>
    /// Without an event the two names are null, and Replace then removes their placeholders.
    /// </summary>
    public static string GetConvertedLocalizingString(string key) => Localised(key)
        .Replace("{EVENTCOINCOUNT}", $"{GetNumberOfSeasonEventCoinUserCanGet()}")
        .Replace("{EVENTCOIN}", GetSeasonEventSymbolName())
        .Replace("{EVENTNAME}", GetSeasonEventName());

    private static SeasonEventType EventOfToday() => dicSeasonEventInfoData.Keys.FirstOrDefault(type => IsSeasonEvent(Clock.Now, type), SeasonEventType.None);

    private static string Localised(string key) => LocalizingStringManager.Instance.GetLangValue(key);
}
