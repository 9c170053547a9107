/*
 * Reports that the player opened a local or remote notification. Local ones are named from their
 * index by GetLocalNotiPushID, while remote ones bring their own id and a dictionary of further
 * values. A remote report also depends on m_TempBox.remotePushAs, which must be set before the
 * call.
 */
using static Ostrevel.Game.ParamType;

namespace Ostrevel.Game;

public sealed partial class AppEventManager
{
    private static ParamType[] ReturningList => [PLAYER_DAYS_SINCE_INSTALL, .. Lists.When, .. Lists.Absence, PLATFORM];

    /// <summary>Known only once the save has been read, which a notification that launches the game comes before.</summary>
    private static ParamType[] SavedList => [PLAYER_LEVEL_HIGHEST_PLAYABLE, DID_PLAYER_EVER_PAY, .. Lists.Spending, PLAYER_DAYS_SINCE_LAST_PURCHASE];

    /// <summary>
    /// The two retention ranges join into one run of days: 1 to 4 give RETENTION_D00 to
    /// RETENTION_D03, and 104 to 128 give RETENTION_D04 to RETENTION_D28. Indexes in the gaps, such
    /// as 5 or 129, give an empty id.
    /// </summary>
    public static string GetLocalNotiPushID(int index) => index switch
    {
        >= 1 and <= 4 => $"RETENTION_D{index - 1:D2}",
        6 => "LIFE_RESTORED_1",
        7 => "LIFE_LEFT_INBOX",
        8 => "LIFE_RESTORED_FULL",
        >= 104 and <= 128 => $"RETENTION_D{index - 100:D2}",
        >= 200 and <= 299 => "ENGAGEMENT_LUNCH_TIME",
        >= 300 and <= 399 => "ENGAGEMENT_DINNER_TIME",
        >= 400 and <= 499 => "ENGAGEMENT_BED_TIME",
        _ => "",
    };

    public void SendAppEventPushNoti(int index, string message) =>
        SendAppEvent("PUSH_NOTI_LOCAL_OPENED_M", null, new EventParameters([.. SavedList, .. ReturningList]) { ["PUSH_ID"] = GetLocalNotiPushID(index), ["PUSH_MESSAGE"] = message });

    public void SendAppEventPushRemoteNoti(string pushId, string title, string message, IReadOnlyDictionary<string, string> dict)
    {
        // The saved values are added for a resumed session alone; for a relaunch or first launch
        // they are left out.
        var parameters = new EventParameters([.. m_TempBox.remotePushAs == SessionStartedAs.Resumed ? SavedList : [], .. ReturningList])
        {
            ["PUSH_ID"] = string.IsNullOrEmpty(pushId) ? NotApplicable : pushId,
            ["PUSH_TITLE"] = title,
            ["PUSH_MESSAGE"] = message,
            ["SESSION_STARTED_AS"] = Logged(m_TempBox.remotePushAs),
        };
        // Upper-casing is culture-independent, so a key gives the same parameter name on every
        // device language: "campaign" becomes PUSH_JSON_PARAM_CAMPAIGN.
        foreach (var (key, value) in dict)
            parameters[$"PUSH_JSON_PARAM_{key.ToUpperInvariant()}"] = value;
        SendAppEvent("PUSH_NOTI_GLOBAL_OPENED_M", null, parameters);
    }
}
