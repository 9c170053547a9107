/*
 * Works out parameter values and writes them into the caller's dictionary under the enum member's
 * name. SetCommonParamList passes the entries of its two lists to SetParam and SetParamIncGID,
 * which ask the matching ValueOf overload. One overload reads the player, clock, device and the
 * session counters in m_TempBox; the other depends on the level number gid. Values are read at the
 * moment of the call, so the balances named BEFORE_EVENT are right only if this runs before the
 * event changes them.
 */
using System.Globalization;
using static Ostrevel.Game.AppEventManager;
using static Ostrevel.Game.ParamType;
using static Ostrevel.Game.ParamTypeIncGID;

namespace Ostrevel.Game;

/// <summary>Fills in the parameters that many events share.</summary>
public static partial class AppEventCommonParameters
{
    /// <summary>Empty, as no attribution service tells where an installation came from.</summary>
    public static readonly string adNetworkName = "";

    public static readonly string adCampaignName = "";

    /// <summary>
    /// Reported when there is nothing to count from: no purchase, a first install or no saved
    /// session end. Real counts are 0 or more, so the negative markers cannot be mistaken for one.
    /// </summary>
    private const int Never = -1;
    private const int HoursInTheFuture = -100;
    private const int DaysInTheFuture = -101;

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    /// <summary>
    /// Normally the player's current level. At MAX_LEVEL it is one higher, so that the last level
    /// too lies below it and counts as cleared.
    /// </summary>
    private static int HighestPlayableLevel => Player.CurrentLevelNo + (Player.CurrentLevelNo == ServerDataTable.MAX_LEVEL ? 1 : 0);

    /// <summary>Rounded up to ten seconds. A clock set back makes none, and one set decades ahead no more than the count holds.</summary>
    private static int SessionSeconds =>
        (int)Math.Clamp((Utils.ConvertToTimestamp(Clock.UtcNow) - AppEventManager.Instance.startTimeAfterLogin + 9) / 10 * 10, 0, int.MaxValue / 10 * 10);

    /// <summary>
    /// Null makes both session-end parameters report Never.
    /// </summary>
    private static DateTime? LastSessionEnd => SavedTime.ParseText(PlayerDataManager.GetSessionEndDateTimeString());

    /// <summary>
    /// Either list may be null and then adds nothing. A key already in the dictionary is
    /// overwritten.
    /// </summary>
    public static void SetCommonParamList(Dictionary<string, object> dicParam, ParamType[]? paramList, ParamTypeIncGID[]? paramGidList, int gid)
    {
        foreach (var paramType in paramList ?? [])
            SetParam(dicParam, paramType);
        foreach (var paramType in paramGidList ?? [])
            SetParamIncGID(dicParam, paramType, gid);
    }

    public static void SetParam(Dictionary<string, object> dicParam, ParamType paramType)
    {
        // Null means that ValueOf has no value for this type, and the key is left out.
        if (ValueOf(paramType) is { } value)
            dicParam[paramType.ToString()] = value;
        // The plain key carries the constant 0 from ValueOf. Events of version 2 also get the
        // actual duration, under PLAYER_DAYS_SINCE_INSTALL_2.
        if (paramType == PLAYER_DAYS_SINCE_INSTALL && m_TempBox.eventVersion == 2)
            dicParam[$"{paramType}_2"] = Utils.GetDurationDay(m_TempBox.installDateTime, Clock.Now);
    }

    public static void SetParamIncGID(Dictionary<string, object> dicParam, ParamTypeIncGID paramType, int gid)
    {
        if (ValueOf(paramType, gid) is { } value)
            dicParam[paramType.ToString()] = value;
    }

    /// <summary>
    /// Counts up to the UTC clock, while GetDurationLocalDays counts up to the local one; the start
    /// must be in the same zone, or the date can be a day off.
    /// </summary>
    public static int GetDurationDays(long oldUnixTimeStamp) => CalendarDays(Utils.UnixTimeStampToDateTime(oldUnixTimeStamp), Clock.UtcNow);

    public static int GetDurationLocalDays(DateTime oldDateTime) => CalendarDays(oldDateTime, Clock.Now);

    /// <summary>
    /// False also when the clock was set back to an earlier day, as the count stops at 0.
    /// </summary>
    public static bool IsDifferentDay(DateTime oldDateTime) => GetDurationLocalDays(oldDateTime) > 0;

    /// <summary>
    /// Counts midnights passed, not spans of 24 hours: 23:50 to 00:10 is 1 day, and 00:10 to 23:50
    /// on the same date is 0.
    /// </summary>
    private static int CalendarDays(DateTime from, DateTime to) => Math.Max(0, (to.Date - from.Date).Days);

    /// <summary>
    /// Arms are tried in order, so a guarded arm must stay above the plain one for the same type;
    /// the PayCount guard also prevents a division by zero. Times fall into half-hour slots: 14:47
    /// gives 47 / 30 * 30 = 30, so "14:30". Minutes come from the rounded seconds, so 51 seconds
    /// become 60 and count as 1 minute. The hours are cut toward zero, so a session end less than
    /// an hour ahead of the clock gives 0 hours, yet DaysInTheFuture for the days.
    /// </summary>
    private static object? ValueOf(ParamType paramType) => paramType switch
    {
        TIME_STAMP_DAY => Clock.Now.ToString("ddd", CultureInfo.InvariantCulture).ToUpperInvariant(),
        TIME_STAMP_TIME_IN_A_DAY => $"{Clock.Now.Hour:00}:{Clock.Now.Minute / 30 * 30:00}",
        PLATFORM => GetPlatformName(),
        PLAYER_ITEM_REMAINS_MAGICHAMMER => Player.BoosterCount[(int)Booster.BoosterType.Hammer],
        PLAYER_ITEM_REMAINS_CANDYBOMB => Player.BoosterCount[(int)Booster.BoosterType.CandyPack],
        PLAYER_TOTAL_SPENT_IN_DOLLAR => Player.PayTotalDollar,
        PLAYER_TOTAL_PURCHASE_COUNT => Player.PayCount,
        PLAYER_AVERAGE_PRICE_PER_PURCHASE when Player.PayCount <= 0 => 0,
        PLAYER_AVERAGE_PRICE_PER_PURCHASE => MathF.Round(Player.PayTotalDollar / Player.PayCount, 1, MidpointRounding.AwayFromZero),
        PLAYER_DAYS_SINCE_LAST_PURCHASE => Player.PayCount == 0 ? Never : GetDurationDays(Player.LastPayUnixTimeStamp),
        PLAYER_DAYS_SINCE_LAST_LOGIN when Clock.Now < Player.lastLoginDateTime => DaysInTheFuture,
        PLAYER_DAYS_SINCE_LAST_LOGIN => Player.IsFirstAppInstall ? Never : GetDurationLocalDays(Player.lastLoginDateTime),
        PLAYER_LEVEL_HIGHEST_PLAYABLE => HighestPlayableLevel,
        DID_PLAYER_EVER_PAY => YesNo(Player.PayCount > 0),
        IS_FIRST_SESSION => YesNo(Player.IsFirstSession),
        SESSION_TIME_IN_SECONDS => SessionSeconds,
        SESSION_TIME_IN_MINUTES => SessionSeconds / 60,
        SESSION_COUNT_PLAY => m_TempBox.sessionGamePlayCount,
        SESSION_COUNT_CLEAR => m_TempBox.sessionGameClearCount,
        SESSION_COUNT_FAIL => m_TempBox.sessionGameFailCount,
        SESSION_SPENT_COIN => m_TempBox.TotalSpentCoin,
        SESSION_SPENT_INGAME_ITEMS => m_TempBox.TotalSpendInGameItemsCount,
        ORIENTATION => Screen.Height < Screen.Width ? "Landscape" : "Portrait",
        NEEDED_COINS_FOR_WHAT => GetCoinCategroyString(m_TempBox.coinCategory),
        WHERE => GetWhereSceneType(SceneControlManager.Instance.CurrentSceneType),
        OS_VERSION => World.Current.Ports.Device.OperatingSystem,
        DEVICE_MODEL => World.Current.Ports.Device.Model,
        SCREEN_RESOLUTION => $"{Screen.Width}x{Screen.Height}",
        PLAYER_HOURS_SINCE_LAST_SESSION_END when LastSessionEnd is { } end => (int)(Clock.Now - end).TotalHours is >= 0 and var hours ? hours : HoursInTheFuture,
        PLAYER_DAYS_SINCE_LAST_SESSION_END when LastSessionEnd is { } end => Clock.Now < end ? DaysInTheFuture : GetDurationLocalDays(end),
        PLAYER_HOURS_SINCE_LAST_SESSION_END or PLAYER_DAYS_SINCE_LAST_SESSION_END => Never,
        VERSION_MOBILE_CLIENT => $"{GlobalSetting.ConfigData.AppVersion}.{BuildNumber.GetJenkinsBuildVersion()}",
        PREVIOUSLY_CLEARED_COUNT => m_TempBox.prevGameClearCount,
        PREVIOUSLY_FAIL_COUNT => m_TempBox.prevGameFailCount,
        IS_ORGANIC_PRESUMABLY => YesNo(adNetworkName == ""),
        AD_NETWORK => adNetworkName == "" ? "N/A" : adNetworkName,
        AD_CAMPAIGN_NAME => adCampaignName == "" ? "N/A" : adCampaignName,
        PLAYER_COIN_BALANCE_BEFORE_EVENT => Player.Coin,
        PLAYER_SOFT_COIN_BALANCE_BEFORE_EVENT => Player.SoftCoin,
        PLAYER_LIFE_REMAINS => Player.HeartCount,
        DYNAMIC_BALANCING => "NORMAL",
        NUMBER_OF_ITEMS_USED => m_TempBox.listUsedBoosterOrder.Count,
        PLAYER_HEART_REMAINS or PLAYER_DAYS_SINCE_INSTALL or PLAYER_NUMBER_OF_GAME_FRIENDS
            or PLAYER_WATER_REMAINS_BEFORE_EVENT or PLAYER_STARCANDY_REMAINS_BEFORE_EVNET
            or PLAYER_RESOURCE_REMAINS_WATER or PLAYER_RESOURCE_REMAINS_STARCANDY => 0,
        _ => null,
    };

    /// <summary>
    /// With a highest playable level of 20, level 20 is a first clear and level 19 was cleared
    /// before. IS_FIRST_CLEAR therefore holds only while the player's level has not yet moved on. A
    /// gid of -1 has no level to judge and gives "N/A" for the cleared question.
    /// </summary>
    private static object? ValueOf(ParamTypeIncGID paramType, int gid) => paramType switch
    {
        LEVEL_NUMBER or LEVEL_NUMBER_LAST_PLAYED => gid,
        LEVEL_GAME_MODE => MapData.GetGoalTarget(gid).ToString(),
        LEVEL_PLAY_TYPE => AppEventManager.Instance.GetLevelPlayType(gid),
        IS_FIRST_CLEAR => YesNo(gid == HighestPlayableLevel),
        IS_THIS_LEVEL_EVER_CLEARED => gid == -1 ? "N/A" : YesNo(gid < HighestPlayableLevel),
        _ => null,
    };
}
