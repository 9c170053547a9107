/*
 * Names the sessions, level types, login places, permission answers and build failures that events
 * report. The members have no explicit numbers, so their order sets their values and the first is
 * the default.
 */
namespace Ostrevel.Game;

// The words of the session, level and social events. Dashboards know these names: their spelling is fixed.
public sealed partial class AppEventManager
{
    /// <summary>
    /// Resumed is the default value, and a remote-notification report adds the saved player's
    /// values just for it.
    /// </summary>
    public enum SessionStartedAs
    {
        Resumed,
        Relaunched,
        First_Launch,
    }

    public enum PlayerAction
    {
        Game_Over,
        Player_Did_Quit,
        Terminated_Unfinished,
    }

    /// <summary>
    /// Max has the value 9, the number of members before it, as long as it stays last.
    /// </summary>
    public enum LevelPlayType
    {
        Normal,
        Hard_Level,
        Bonus_Level,
        Friend_Help__y__Normal,
        Friend_Help__y__Hard_Level,
        One_Coin,
        Etc,
        Daily_Bonus_Level,
        NULL,
        Max,
    }

    public enum LifeAccessedBy
    {
        Life_Icon_from_Lobby,
        No_more_life_Automatic_Popup,
        Message_Center,
        Friends_Ranking_UI,
        Etc,
    }

    public enum StageClearPopupClosedAction
    {
        None,
        Next,
        Invite,
        Close,
    }

    public enum FacebookLoginFromWhere
    {
        Auto_Popup__x__Cleared_Level_,
        Auto_Popup__x__No_More_Lives,
        Title_Screen,
        Message_Center,
        Heart_Request_Popup,
        Bonus_Level_Popup,
        Leader_Board__x__Game_Start_Popup,
        Leader_Board__x__Game_Result_Popup,
        Leader_Board__x__Lobby_Popup,
        Option_Popup,
        Get_Help_Request_Popup,
        ETC,
    }

    /// <summary>
    /// Sent through ToString, so the member names go out exactly as written. Impression alone gets
    /// the value 1 in the posting event; a new member would get -1.
    /// </summary>
    public enum GetPermissionActionType
    {
        Impression,
        Response_Confirm,
        Response_Later,
    }

    public enum GetPermissionAccessedBy
    {
        AcceptDialog,
        AutomaticPopup,
        InvitePopup,
        LeaderBoard_GameStart,
        LeaderBoard_GameEnd,
        LeaderBoard_LobbyIcon,
        GetHelp,
        AskForLives,
        MessageCenter,
        ETC,
    }

    public enum MetaGameAccessedBy
    {
        Lobby_Icon,
        Automatic_Event,
    }

    /// <summary>
    /// Also sent through ToString, as FAILED_REASON.
    /// </summary>
    public enum BuildFailedReason
    {
        InsufficientSoftCoin,
        UserCancel,
        Etc,
    }
}
