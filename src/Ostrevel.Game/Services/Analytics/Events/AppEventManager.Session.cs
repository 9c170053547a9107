/*
 * Sends the events about the player's state and session: daily status, session start, time spent,
 * quitting, offline play, update prompts and the age gate. Most are a single call to SendAppEvent
 * with a ParamType list and a few keyed values. Two of them also change m_TempBox:
 * SendAppEventTimeSpent restarts dateTimeSpendStart, and SendAppEventMISCUpdatePopup clears
 * isOpenedUpdatePopup. The first needs dateTimeSpendStart to be set before its first call, or its
 * first span has no meaningful start.
 */
using static Ostrevel.Game.ParamType;
using static Ostrevel.Game.ParamTypeIncGID;

namespace Ostrevel.Game;

public sealed partial class AppEventManager
{
    /// <summary>
    /// The longest span in whole seconds that is still reported: 599 is sent, 600 is dropped.
    /// </summary>
    private const int LongestTimeSpent = 599;

    /// <summary>
    /// Shared by the back-button event and the popup response, so both describe the player with the
    /// same parameters.
    /// </summary>
    private static ParamType[] QuitList => [.. Lists.Standing, .. Lists.Spending, .. Lists.When, PLAYER_HOURS_SINCE_LAST_SESSION_END, SESSION_TIME_IN_MINUTES, SESSION_COUNT_PLAY];

    private static ParamType[] AgeGateList => [DEVICE_MODEL, DID_PLAYER_EVER_PAY, IS_FIRST_SESSION, PLAYER_LEVEL_HIGHEST_PLAYABLE, OS_VERSION, PLATFORM];

    public void SendAppEventDailyPlayerStatus() => SendAppEvent("DAILY_PLAYER_STATUS_M_2", Player.Coin, new EventParameters(
    [
        .. Lists.Standing, .. Lists.Spending, PLATFORM, PLAYER_AVERAGE_PRICE_PER_PURCHASE, PLAYER_DAYS_SINCE_LAST_PURCHASE,
        PLAYER_ITEM_REMAINS_MAGICHAMMER, PLAYER_ITEM_REMAINS_CANDYBOMB, PLAYER_NUMBER_OF_GAME_FRIENDS, PLAYER_DAYS_SINCE_LAST_SESSION_END,
        PLAYER_RESOURCE_REMAINS_WATER, PLAYER_RESOURCE_REMAINS_STARCANDY, PLAYER_COIN_BALANCE_BEFORE_EVENT,
    ]));

    /// <summary>
    /// The hours since the last session come from the caller as a keyed value, not through
    /// PLAYER_HOURS_SINCE_LAST_SESSION_END as in QuitList.
    /// </summary>
    public void SendAppEventPlayerSessionStart(int durationHour, SessionStartedAs sessionStartedAs) => SendAppEvent("PLAYER_SESSION_START_M", null, new EventParameters(
    [
        .. Lists.Standing, .. Lists.Spending, .. Lists.When, PLATFORM, OS_VERSION, DEVICE_MODEL, SCREEN_RESOLUTION,
        PLAYER_DAYS_SINCE_LAST_PURCHASE, PLAYER_DAYS_SINCE_LAST_LOGIN, IS_FIRST_SESSION,
    ])
    {
        ["PLAYER_HOURS_SINCE_LAST_SESSION_END"] = durationHour,
        ["SESSION_STARTED_AS"] = Logged(sessionStartedAs),
        ["PLAYER_TOTAL_ADS_COUNT"] = Player.adsCount,
    });

    public void SendAppEventPlayerADSource() =>
        SendAppEvent("SEGMENT_UA_SOURCE_M", null, new EventParameters([IS_ORGANIC_PRESUMABLY, AD_NETWORK, AD_CAMPAIGN_NAME, PLATFORM, DID_PLAYER_EVER_PAY]));

    /// <summary>Reports the time since the last such report, unless the player was plainly away.</summary>
    public void SendAppEventTimeSpent(SceneType sceneTypeWhere, int gid)
    {
        // The cast cuts off the fraction, so 599.9 seconds counts as 599 and is still sent.
        var seconds = (int)(Clock.Now - m_TempBox.dateTimeSpendStart).TotalSeconds;
        // Restarted before the check, so a dropped span is not carried into the next report. After
        // 700 seconds away nothing is sent, and a call 20 seconds later reports 20.
        m_TempBox.dateTimeSpendStart = Clock.Now;
        // A negative span appears when the clock has been set back since the last call.
        if (seconds is < 0 or > LongestTimeSpent)
            return;

        ParamType[] common = [ORIENTATION, DID_PLAYER_EVER_PAY, PLAYER_DAYS_SINCE_INSTALL, PLAYER_DAYS_SINCE_LAST_PURCHASE, PLAYER_DAYS_SINCE_LAST_LOGIN, PLATFORM];
        // LEVEL_NUMBER and LEVEL_PLAY_TYPE are in the separate list that goes with gid; the common
        // types do not depend on a level.
        SendAppEvent("TIME_SPENT_M_2", seconds, new EventParameters(common, [LEVEL_NUMBER, LEVEL_PLAY_TYPE], gid)
        {
            ["TIME_SPENT_IN_SECOND"] = seconds,
            ["WHERE"] = AppEventCommonParameters.GetWhereSceneType(sceneTypeWhere),
        });
    }

    public void SendAppEventMISCTryToQuitByBackButton() => SendAppEvent("MISC_TRY_TO_QUIT_BY_BACK_BUTTON_M", null, new EventParameters(QuitList));

    /// <summary>
    /// The match is exact and case-sensitive, so renaming either button's text at the caller
    /// changes the event's value without an error.
    /// </summary>
    public void SendAppEventMISCPlayerRespondToQuitPopup(string respond) =>
        SendAppEvent("MISC_PLAYER_RESPOND_TO_QUIT_POPUP_M", OneIf(respond is "Quit" or "Back Button"), new EventParameters(QuitList) { ["PLAYER_RESPONSE"] = respond });

    public void SendAppEventMISCOfflinePlayOccured(int playOfflineCount) => SendAppEvent("MISC_OFFLINE_PLAY_OCCURED_M", playOfflineCount,
        new EventParameters([PLAYER_LEVEL_HIGHEST_PLAYABLE, DID_PLAYER_EVER_PAY, PLATFORM]) { ["HOW_MANY_PLAYS_OFFINE"] = playOfflineCount });

    public void SendAppEventMISCUpdatePopup(bool DidPushUpdateButton)
    {
        SendAppEvent("MISC_UPDATE_POPUP_M", OneIf(DidPushUpdateButton), new EventParameters([.. Lists.When, PLATFORM])
        {
            ["IS_FORCED_UPDATE"] = YesNo(m_TempBox.forceUpdate),
            ["DID_PUSH_UPDATE_BUTTON"] = YesNo(DidPushUpdateButton),
        });
        // Cleared once the answer has been sent, whichever button was pressed.
        m_TempBox.isOpenedUpdatePopup = false;
    }

    /// <summary>
    /// The step label and the event's value both come from DidUpdate, so they cannot disagree.
    /// </summary>
    public void SendAppEventMISCUpdateSlideConversionRate(bool DidUpdate, string storeVersion) =>
        SendAppEvent("MISC_UPDATE_SLIDE_CONVERSION_RATE_M", OneIf(DidUpdate), new EventParameters([.. Lists.Standing, PLATFORM])
        {
            ["UPDATED_COMPLETED_STEP_REACHED"] = DidUpdate ? "2. Push Update Button" : "1. Update Slide Shown",
            ["VERSION_MOBILE_LATEST"] = storeVersion,
        });

    public void SendAppEventAgeGateStart() => SendAppEvent("PLAYER_AGE_GATE_START", null, new EventParameters(AgeGateList));

    /// <summary>
    /// Ages outside 0 to 100 are moved to the nearer end: -3 is sent as 0 and 130 as 100.
    /// </summary>
    public void SendAppEventAgeGateResponse(int age) => SendAppEvent("PLAYER_AGE", null, new EventParameters(AgeGateList) { ["PLAYER_AGE"] = Math.Clamp(age, 0, 100) });
}
