/*
 * Sends the events about coins, soft coins and hearts being earned, spent or bought. Earned and
 * Consumed build the context that both coin kinds share, and the balance helpers add the amounts
 * before and after, which the caller supplies. The two spending senders also add to the session
 * totals in m_TempBox, so one call must stand for one payment. The heart events build their sets
 * directly.
 */
using static Ostrevel.Game.ParamType;
using static Ostrevel.Game.ParamTypeIncGID;

namespace Ostrevel.Game;

public sealed partial class AppEventManager
{
    /// <summary>
    /// Taken from the enumeration member by nameof, so renaming that member also renames the
    /// reported key.
    /// </summary>
    private const string CoinsBefore = nameof(PLAYER_COIN_BALANCE_BEFORE_EVENT);

    public void SendAppEventCoinEarned(int gid, int userCoinBefore, int getCoin, int userCoinAfter, ItemEarnedBy rewardEarnedBy) =>
        SendAppEvent("COIN_EARNED_M", getCoin, Earned(gid, rewardEarnedBy).And(CoinBalances(userCoinBefore, userCoinAfter)).And(new() { ["HOW_MANY_COINS"] = getCoin }));

    public void SendAppEventSoftCoinEarned(int gid, int userSoftCoinBefore, int getSoftCoin, int userSoftCoinAfter, ItemEarnedBy rewardEarnedBy) =>
        SendAppEvent("SOFT_COIN_EARNED_M", getSoftCoin, Earned(gid, rewardEarnedBy)
            .And(SoftCoinBalances(userSoftCoinBefore, userSoftCoinAfter))
            .And(new() { ["HOW_MANY_SOFT_COINS"] = getSoftCoin }));

    public void SendAppEventCoinConsumed(int usedCoin, int gid, int userCoinBefore, int userCoinAfter, CoinCategory byWhere, string specific_type, int iid)
    {
        // Added outside the send step, so the total grows even when the event is dropped. A
        // repeated call counts the payment twice.
        m_TempBox.TotalSpentCoin += usedCoin;
        // The item number follows the caller's text: "Shop" with 7 becomes "Shop (7)". Invariant
        // formatting keeps the player's culture out of the report.
        SendAppEvent("COIN_CONSUMED_M", usedCoin, Consumed(gid, byWhere)
            .And(CoinBalances(userCoinBefore, userCoinAfter))
            .And(new() { ["HOW_MANY_COINS"] = usedCoin, ["SPECIFIC_TYPE"] = FormattableString.Invariant($"{specific_type} ({iid})") }));
    }

    public void SendAppEventSoftCoinConsumed(int usedSoftCoin, int gid, int userSoftCoinBefore, int userSoftCoinAfter, CoinCategory byWhere)
    {
        m_TempBox.TotalSpentSoftCoin += usedSoftCoin;
        SendAppEvent("SOFT_COIN_CONSUMED_M", usedSoftCoin, Consumed(gid, byWhere)
            .And(SoftCoinBalances(userSoftCoinBefore, userSoftCoinAfter))
            .And(new() { ["HOW_MANY_SOFT_COINS"] = usedSoftCoin }));
    }

    public void SendAppEventHeartEarned(int getHeart, ItemEarnedBy earnedBy) =>
        SendAppEvent("HEART_EARNED", getHeart, new EventParameters([PLAYER_DAYS_SINCE_INSTALL, SESSION_COUNT_PLAY, .. Lists.When])
        {
            ["EARNED_BY"] = Logged(earnedBy),
            ["HOW_MANY_HEARTS"] = getHeart,
        });

    /// <summary>
    /// The value is fixed at -1, one heart for each call, so summing it gives the hearts lost.
    /// </summary>
    public void SendAppEventHeartConsumed(PlayerAction playerAction, int gid) =>
        SendAppEvent("HEART_CONSUMED", -1, new EventParameters([.. Lists.When, PLAYER_TOTAL_PURCHASE_COUNT], [LEVEL_NUMBER], gid) { ["PLAYER_ACTION"] = Logged(playerAction) });

    /// <summary>
    /// The last played level goes in as the level id, from which LEVEL_NUMBER_LAST_PLAYED is
    /// filled. The fail streak comes from the scratch record, which OnCreate loads from the save.
    /// </summary>
    public void SendAppEventHeartNoMoreHearts(int lastPlayedLevel) => SendAppEvent("LIFE_NO_MORE_HEARTS", null, new EventParameters(
        [.. Lists.Spending, .. Lists.Progress, .. Lists.Session, PLAYER_DAYS_SINCE_LAST_PURCHASE, PLAYER_DAYS_SINCE_LAST_LOGIN], [LEVEL_NUMBER_LAST_PLAYED], lastPlayedLevel)
    {
        ["COUNT_FAIL_STREAK"] = m_TempBox.countFailStreak,
    });

    /// <summary>
    /// The last result must still be in the scratch record: 1 gives YES, 0 gives NO, and -1, before
    /// any level, gives "N/A".
    /// </summary>
    public void SendAppEventHeartPurchased(int getHeart, int userCoinBefore, int price, int lastPlayedLevel) =>
        SendAppEvent("HEART_PURCHASED", getHeart, new EventParameters([.. Lists.Result, .. Lists.Progress, .. Lists.Spending], [LEVEL_NUMBER_LAST_PLAYED], lastPlayedLevel)
        {
            ["HOW_MANY_HEARTS"] = getHeart,
            ["PRICE_IN_COIN"] = price,
            ["DID_CLEAR_LAST_PLAYED_LEVEL"] = YesNoOrUnknown(m_TempBox.didClearLastPlayedLevel),
            [CoinsBefore] = userCoinBefore,
        });

    /// <summary>
    /// Reports both balances as given and does not check them against the amount that was earned or
    /// spent.
    /// </summary>
    private static EventParameters CoinBalances(int before, int after) => new() { [CoinsBefore] = before, ["PLAYER_COIN_BALANCE_AFTER_EVENT"] = after };

    private static EventParameters SoftCoinBalances(int before, int after) =>
        new() { ["PLAYER_SOFT_COIN_BALANCE_BEFORE_EVENT"] = before, ["PLAYER_SOFT_COIN_BALANCE_AFTER_EVENT"] = after };

    private EventParameters Earned(int gid, ItemEarnedBy earnedBy) =>
        new([PLAYER_HEART_REMAINS, .. Lists.Spending, .. Lists.Progress, PLAYER_DAYS_SINCE_LAST_LOGIN], [IS_THIS_LEVEL_EVER_CLEARED], gid) { ["EARNED_BY"] = Logged(earnedBy) };

    /// <summary>
    /// Spending outside a level is allowed: an id of 0 or less gives the play type "N/A", while a
    /// positive one gives "Normal".
    /// </summary>
    private EventParameters Consumed(int gid, CoinCategory category) =>
        new([.. Lists.Result, .. Lists.Spending, .. Lists.Session, WHERE], [LEVEL_NUMBER, IS_THIS_LEVEL_EVER_CLEARED], gid)
        {
            ["CATEGORY"] = AppEventCommonParameters.GetCoinCategroyString(category),
            ["LEVEL_PLAY_TYPE"] = GetLevelPlayTypeWithoutMapDataMain(gid),
        };
}
