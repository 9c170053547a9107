/*
 * Sends the events for Facebook login, the posting permission, and lives asked of or sent to
 * friends. The login details and the place a life popup was opened from are read from m_TempBox,
 * so they must be set before the call. Both life events build their shared parameters in
 * ToFriends.
 */
using static Ostrevel.Game.ParamType;

namespace Ostrevel.Game;

public sealed partial class AppEventManager
{
    /// <summary>
    /// An account counts as new unless its flag is exactly 1, so a flag left at 0 also reports a
    /// new account. A loggedInType outside 0 to 3 is sent as NotApplicable.
    /// </summary>
    public void SendAppEventLoginWithFacebook() =>
        SendAppEvent("LOGGED_IN_WITH_FACEBOOK_ACCOUNT_M", null, new EventParameters([PLAYER_LEVEL_HIGHEST_PLAYABLE, DID_PLAYER_EVER_PAY])
        {
            ["IS_FACEBOOK_ACCOUNT_NEW"] = YesNo(m_TempBox.isExistFacebookAcount != 1),
            ["IS_PLAYER_ACCOUNT_NEW"] = YesNo(m_TempBox.isExistPlayerAccount != 1),
            ["FROM_WHERE"] = Logged(m_TempBox.fbLoginWhere),
            ["LOGGED_IN_TYPE"] = m_TempBox.loggedInType switch
            {
                0 => "Played as Guest",
                1 => "Never Played Before",
                2 => "Synced with Other FB ID",
                3 => "Existing Account",
                _ => NotApplicable,
            },
        });

    /// <summary>
    /// Impression has the value 1, and either response has -1.
    /// </summary>
    public void SendAppEventGetPermissionPublish(GetPermissionActionType actionType) =>
        SendAppEvent("FB_API_POPUP_POSTING_M", actionType == GetPermissionActionType.Impression ? 1 : -1,
            new EventParameters([.. Lists.Standing, .. Lists.When, SESSION_TIME_IN_SECONDS]) { ["ACTION_TYPE"] = actionType.ToString() });

    /// <summary>The reports have no event for this, so nothing is sent.</summary>
    public void SendAppEventGetPermissionFriendList(GetPermissionActionType actionType) { }

    /// <summary>
    /// With isAll at -1 the "all" choice does not apply, so the manual choice is sent as
    /// NotApplicable too, whatever isManualSelect says.
    /// </summary>
    public void SendAppEventLifeRequestToFriends(int requestCount, int requestAvailableCount, int isAll, bool isManualSelect) =>
        SendAppEvent("LIFE_REQUEST_SENT_M", requestCount, ToFriends(m_TempBox.askLifeAccessedBy, requestCount, requestAvailableCount, isAll, isAll == -1 ? NotApplicable : YesNo(isManualSelect))
            .And(new EventParameters([WHERE, SESSION_COUNT_PLAY])));

    /// <summary>
    /// No manual flag is passed in, so it is taken as the opposite of isCheckAll: 1 gives 0 and 0
    /// gives 1.
    /// </summary>
    public void SendAppEventLifeSendSent(int sentCount, int sentAvailableCount, int isCheckAll) =>
        SendAppEvent("LIFE_SEND_SENT_M", sentCount, ToFriends(m_TempBox.sendLifeAccessedBy, sentCount, sentAvailableCount, isCheckAll, YesNoOrUnknown(1 - isCheckAll)));

    private EventParameters ToFriends(LifeAccessedBy source, int chosen, int available, int isAll, string wasManual) =>
        new([PLAYER_DAYS_SINCE_INSTALL, DID_PLAYER_EVER_PAY, .. Lists.When])
        {
            ["ACCESSED_BY"] = Logged(source),
            ["IS_ALL_OPTION_SELECTED"] = YesNoOrUnknown(isAll),
            ["DID_SELECTED_FRIENDS_MANUALY"] = wasManual,
            ["NUMBER_OF_FRIENDS_TO_SEND"] = chosen,
            ["NUMBER_OF_FRIENDS_AVAILABLE_TO_SEND"] = available,
        };
}
