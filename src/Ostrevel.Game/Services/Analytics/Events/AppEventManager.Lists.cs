/*
 * Holds the groups of common parameters that the senders spread into their own lists or pass on
 * directly. The arrays are shared by all calls, so nothing may write to them, and a change to one
 * alters each event that uses it.
 */
using static Ostrevel.Game.ParamType;
using static Ostrevel.Game.ParamTypeIncGID;

namespace Ostrevel.Game;

public sealed partial class AppEventManager
{
    /// <summary>Runs of common parameters that many events ask for together.</summary>
    private static class Lists
    {
        /// <summary>
        /// Must stay above Result: static fields are initialized from top to bottom, and spreading
        /// an array that is still null would throw.
        /// </summary>
        public static readonly ParamType[] When = [TIME_STAMP_DAY, TIME_STAMP_TIME_IN_A_DAY];
        public static readonly ParamType[] Spending = [PLAYER_TOTAL_SPENT_IN_DOLLAR, PLAYER_TOTAL_PURCHASE_COUNT];
        public static readonly ParamType[] Progress = [PLAYER_DAYS_SINCE_INSTALL, PLAYER_LEVEL_HIGHEST_PLAYABLE];
        /// <summary>
        /// Spreads Progress, so it has to come after it.
        /// </summary>
        public static readonly ParamType[] Standing = [.. Progress, DID_PLAYER_EVER_PAY];
        public static readonly ParamType[] Absence = [PLAYER_HOURS_SINCE_LAST_SESSION_END, PLAYER_DAYS_SINCE_LAST_SESSION_END];
        public static readonly ParamType[] Session = [SESSION_TIME_IN_SECONDS, SESSION_COUNT_PLAY, SESSION_COUNT_CLEAR, SESSION_COUNT_FAIL];
        public static readonly ParamType[] Need = [WHERE, NEEDED_COINS_FOR_WHAT];
        public static readonly ParamType[] Result = [PLAYER_HEART_REMAINS, .. When];
        public static readonly ParamTypeIncGID[] Level = [LEVEL_NUMBER, LEVEL_PLAY_TYPE, LEVEL_GAME_MODE];
    }
}
