/*
 * Holds two dumps of keys and values as raw strings and turns them into dictionaries when the
 * class is initialised, for tests that need a store with old entries. One Read parses both, an
 * entry to a line, so a value may not span lines. The results are shared static objects: a test
 * that plays on from one has to copy it into a store of its own.
 */
namespace Ostrevel.Tests;

/// <summary>Saves that the game wrote before its keys had a catalogue, in the first minutes of two new players.</summary>
public static class SavesBeforeTheCatalogue
{
    /// <summary>
    /// LvP and LvS have one entry each here and the PiggyBank keys are present, while
    /// AfterTheFirstBuild lacks them, so a loader meets both cases. Neither save has CCC, for which
    /// a loader must supply a value. The plain date texts are month first, as the 29 shows, but the
    /// times inside SpecialOfferSaveData are ISO 8601 with an offset.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> AfterTheFirstLevel = Read("""
        001-0 = 1
        001-Started = 0
        AllClearedLevel = 0
        CountFailStreak = 0
        CountryCode = US
        D1CheckDay = 1798570850
        Device = 1c506bd6c57d4ad1b7d07f81977a9974
        DynamicBalancingTryCount = 0
        DynamicBalancingWinningStreakCount = 1
        FirstGameLaunchTick_2 = 1798570850
        FirstInstalledVersion = 1.0.0
        FirstPiggyBank = 1
        FirstPiggyBankFull = 1
        FirstPlay = 0
        FirstSeasonEvent = 1
        InstallDate = 1798570850
        IsDecreasingLife = 0
        IsReceivedSeasonEventSpecialBonus = 0
        KEY_PREV_SEASON_EVENT = 0
        LastLoginDateTime = 12/29/2026 19:02:14
        LastLoginTime = 1798570935
        LastVer = 100000
        LocalGid = 2
        LocalImageFiles = {"listIcon":["puffin-post-icon.png"],"listPopup":["puffin-post-popup.png"],"listBanner":[]}
        LvP = [2]
        LvS = [271620]
        PiggyBankClearedStage = 1
        PiggyBankJewel = 0
        PiggyBankStep = 0
        PrevDayOfYearAdViewByCoinShop = 363
        RemainCountAdViewByCoinShop = 5
        SEASON_EVENT_CCC = 0
        SOFT_CCC = 1530
        SeasonEventPackageBuyChecker_1 = 0
        SeasonEventPackageBuyChecker_2 = 0
        SeasonEventPackageBuyChecker_3 = 0
        SessionEndDateTime = 12/29/2026 19:02:20
        SessionStartDateTime = 12/29/2026 19:02:15
        SpecialOfferRestartPlayableLevel = 0
        SpecialOfferSaveData = [{"EndDateTime":"2026-12-29T19:00:49.8388333+00:00","EndTimeStamp":0,"AlreadyPurchased":false},{"EndDateTime":"2026-12-29T19:00:49.8388375+00:00","EndTimeStamp":0,"AlreadyPurchased":false},{"EndDateTime":"2026-12-29T19:00:49.8388377+00:00","EndTimeStamp":0,"AlreadyPurchased":false},{"EndDateTime":"2026-12-29T19:00:49.8388379+00:00","EndTimeStamp":0,"AlreadyPurchased":false}]
        __abm_manifest_version__ = 2
        lastLevelStreakFailCount = 0
        """);

    /// <summary>
    /// Here 001-1 stands beside 001-0, which is alone in the other save. One EndDateTime has six
    /// decimals where its neighbours have seven, so a reader cannot count on a fixed width.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> AfterTheFirstBuild = Read("""
        001-0 = 1
        001-1 = 3
        001-Started = 0
        CountryCode = US
        D1CheckDay = 1798570851
        Device = 9bb8061c99e34025958902e387062174
        FirstGameLaunchTick_2 = 1798570851
        FirstInstalledVersion = 1.0.0
        FirstPlay = 0
        FirstSeasonEvent = 1
        InstallDate = 1798570851
        IsReceivedSeasonEventSpecialBonus = 0
        KEY_PREV_SEASON_EVENT = 0
        LastLoginDateTime = 12/29/2026 19:00:51
        LastLoginTime = 1798570861
        LastVer = 100000
        LocalImageFiles = {"listIcon":["puffin-post-icon.png"],"listPopup":["puffin-post-popup.png"],"listBanner":[]}
        PrevDayOfYearAdViewByCoinShop = 363
        RemainCountAdViewByCoinShop = 5
        SEASON_EVENT_CCC = 0
        SOFT_CCC = 510
        SeasonEventPackageBuyChecker_1 = 0
        SeasonEventPackageBuyChecker_2 = 0
        SeasonEventPackageBuyChecker_3 = 0
        SessionEndDateTime = 12/29/2026 19:01:57
        SessionStartDateTime = 12/29/2026 19:01:01
        SpecialOfferRestartPlayableLevel = 0
        SpecialOfferSaveData = [{"EndDateTime":"2026-12-29T19:00:50.2060715+00:00","EndTimeStamp":0,"AlreadyPurchased":false},{"EndDateTime":"2026-12-29T19:00:50.2060738+00:00","EndTimeStamp":0,"AlreadyPurchased":false},{"EndDateTime":"2026-12-29T19:00:50.2060739+00:00","EndTimeStamp":0,"AlreadyPurchased":false},{"EndDateTime":"2026-12-29T19:00:50.206074+00:00","EndTimeStamp":0,"AlreadyPurchased":false}]
        __abm_manifest_version__ = 1
        """);

    /// <summary>
    /// The limit of 2 cuts a line at its first " = ", so a value may contain that text again. A
    /// line without it fails on pair[1], and a key given twice makes ToDictionary throw. Raw
    /// strings take their line breaks from the source, which must therefore keep LF ends: with
    /// CRLF, values would end in a carriage return.
    /// </summary>
    private static Dictionary<string, string> Read(string keysAndValues) =>
        keysAndValues.Split('\n').Select(line => line.Split(" = ", 2)).ToDictionary(pair => pair[0], pair => pair[1]);
}
