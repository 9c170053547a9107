/*
 * Sends the events about bonus rewards: unexpected gifts, the daily spin, random boxes and the
 * spin of a named event. A sender joins common parameters with its own keys and passes the set to
 * SendAppEvent. The daily spin and the event spin also read the player's state during the call, so
 * whether the game updates that state before or after sending shows in the figures.
 */
using static Ostrevel.Game.ParamType;

namespace Ostrevel.Game;

public sealed partial class AppEventManager
{
    private static ParamType[] RandomBoxList => [DID_PLAYER_EVER_PAY, PLATFORM, SESSION_TIME_IN_MINUTES, .. Lists.When];

    /// <summary>
    /// The feature keeps its raw member name, underscores included, because it does not go through
    /// GetLogTypeString.
    /// </summary>
    public void SendAppEventMISCUnexpectedRewardItem(int rewardItemIndex, ItemEarnedBy earnedBy) =>
        SendAppEvent("MISC_UNEXPECTED_REWARD_M", null, new EventParameters([.. Lists.Standing, PLATFORM])
        {
            ["WHAT_FEATURE"] = earnedBy.ToString(),
            ["INDEX"] = FormattableString.Invariant($"{rewardItemIndex}"),
            ["SPECIFIC_APP_VERSION"] = GlobalSetting.ConfigData.AppVersion,
        });

    public void SendAppEventDailySpinBonusCollected(bool isAutoPopup, int spinIndex, int iid, int rewardValue, bool spinByCoin)
    {
        // Needs the player's last bonus time from before this spin; once that is moved to now, the
        // gap is almost zero. After 36 hours the event's value is 1.5, while the whole-day
        // parameter is 1.
        var sinceLast = Clock.Now - Player.lastRecvDailyBonusDateTime;
        SendAppEvent("DAILY_SPIN_COLLECTED", (float)sinceLast.TotalDays, new EventParameters([.. Lists.Standing, .. Lists.When, SESSION_TIME_IN_SECONDS, PLAYER_COIN_BALANCE_BEFORE_EVENT])
        {
            ["DAYS_SINCE_LAST_BONUS_COLLECTED"] = sinceLast.Days,
            ["REWARD_INDEX"] = spinIndex,
            ["REWARD_TYPE"] = AppEventCommonParameters.GetServerItemRewardType((ServerItemIndex)iid, isStepSpin: true),
            ["ACCESSED_BY"] = isAutoPopup ? "Automatic Popup" : "Icon in Lobby",
            ["SPIN_TYPE"] = spinByCoin ? "Coin" : "Free",
        });
    }

    /// <summary>
    /// The value is 1 for exactly two opened boxes; one box or three give 0.
    /// </summary>
    public void SendAppEventRandomBoxResult(int howManyBoxesOpened, int gid, int openByCoin, int ownedCoin, int iid, int rewardValue) =>
        SendAppEvent("RANDOMBOX_CONVERSION_M", OneIf(howManyBoxesOpened == 2), new EventParameters(RandomBoxList)
        {
            ["HOW_MANY_BOXES_OPENED"] = howManyBoxesOpened,
            ["REWARD_TYPE"] = AppEventCommonParameters.GetServerItemRewardType((ServerItemIndex)iid, isStepSpin: true),
            ["REWARD_TYPE_SPECIFIC"] = AppEventCommonParameters.GetServerItemRewardTypeSpecific((ServerItemIndex)iid, rewardValue),
        });

    public void SendAppEventRandomBoxClosedByX() => SendAppEvent("RANDOMBOX_CLOSED_BY_X", null, new EventParameters([.. RandomBoxList, PLAYER_LEVEL_HIGHEST_PLAYABLE]));

    /// <summary>
    /// A retry count of 0 is the free spin. The balance is compared at the call: 49 coins give the
    /// "Under" text, 50 the "Up" one.
    /// </summary>
    public void SendAppEventSeansonSpinEventCollected(string eventName, int gid, int retryCount, int spinIndex, string rewardType) =>
        SendAppEvent("COMMONEVENT_SPIN_COLLECTED", null, new EventParameters([DID_PLAYER_EVER_PAY, PLATFORM, PLAYER_COIN_BALANCE_BEFORE_EVENT])
        {
            ["LEVEL_NUMBER"] = gid,
            ["COMMONEVENT_SPIN_COUNT"] = retryCount,
            ["COMMONEVENT_SPIN_TYPE"] = Player.Coin < 50 ? "50 Coin Under Spin" : "50 Coin Up Spin",
            ["COMMONEVENT_ITEM_INDEX"] = spinIndex,
            ["COMMONEVENT_NAME"] = eventName,
            ["SPIN_TYPE"] = retryCount != 0 ? "Coin" : "Free",
            ["COMMONEVEBT_SPIN_REWARD_TYPE"] = rewardType,
        });
}
