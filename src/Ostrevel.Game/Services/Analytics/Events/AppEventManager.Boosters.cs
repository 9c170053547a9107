/*
 * Sends the events about boosters, in-game items and move packs. ItemUse holds the keys shared by
 * the two item-use events, and the level's context comes from the scratch record m_TempBox.
 * SendAppEventInGameItemUsed also writes to that record, so each such call changes what the next
 * one reports. InitGamePlay must therefore run between levels, or the counts and the previous item
 * carry over.
 */
using static Ostrevel.Game.ParamType;
using static Ostrevel.Game.ParamTypeIncGID;

namespace Ostrevel.Game;

public sealed partial class AppEventManager
{
    private static ParamType[] PreBoosterList => [PLAYER_HEART_REMAINS, PLAYER_DAYS_SINCE_INSTALL, DID_PLAYER_EVER_PAY, PLAYER_TOTAL_SPENT_IN_DOLLAR];

    private static ParamType[] MovePackList => [.. Lists.Result, .. Lists.Progress, .. Lists.Spending];

    /// <summary>
    /// Updates its counters even when the social network is not ready, because they change here and
    /// not in the send step. The number already used is raised after it is read: the first item of
    /// a level reports 0, the second 1.
    /// </summary>
    public void SendAppEventInGameItemUsed(int gid, int prevNumOfItem, Booster.BoosterType itemType, int givenMoveCount, int remainMoveCount, int[] countOfEachTargetRemainCount)
    {
        m_TempBox.TotalSpendInGameItemsCount++;
        SendAppEvent("ITEM_INGAME_USED_M", null, new EventParameters([DYNAMIC_BALANCING, .. Lists.Result], Lists.Level, gid)
        {
            ["NUMBER_OF_ITEMS_ALREADY_USED"] = m_TempBox.NumOfItemsAlreadyUsedInLevel++,
            ["ITEM_TYPE_USED_RIGHT_BEFORE"] = m_TempBox.itemTypeUsedRightBefore.ToString(),
        }.And(ItemUse(prevNumOfItem, itemType, givenMoveCount, remainMoveCount, countOfEachTargetRemainCount)));
        // Stored only after the send, since the event must name the item before this one. The
        // first item of a level reports NONE.
        m_TempBox.itemTypeUsedRightBefore = itemType;
    }

    /// <summary>
    /// Leaves the scratch record alone, so a free item is neither counted nor named as the previous
    /// item in a later SendAppEventInGameItemUsed.
    /// </summary>
    public void SendAppEventFreeInGameItemUsed(int gid, int prevNumOfItem, Booster.BoosterType itemType, int givenMoveCount, int remainMoveCount, int[] countOfEachTargetRemainCount) =>
        SendAppEvent("FREE_INGAME_ITEM_USED_M", null, new EventParameters([PLAYER_HEART_REMAINS], Lists.Level, gid)
            .And(ItemUse(prevNumOfItem, itemType, givenMoveCount, remainMoveCount, countOfEachTargetRemainCount)));

    public void SendAppEventInGameItemEarned(Booster.BoosterType itemType, ItemEarnedBy earnedBy, int NumOfEarnedItem, int price, int prevNumOfItem) =>
        SendAppEvent("INGAME_ITEM_EARNED_M", NumOfEarnedItem, new EventParameters([.. Lists.Progress, .. Lists.When])
        {
            ["ITEM_TYPE"] = AppEventCommonParameters.GetBoosterName(itemType),
            ["HOW_MANY_ITEMS"] = NumOfEarnedItem,
            ["EARNED_BY"] = Logged(earnedBy),
            ["NUMBER_OF_THIS_ITEM_IN_STOCK"] = prevNumOfItem,
        });

    /// <summary>
    /// Indexes 0 to 2 have a name; another index still sends the event, with an empty type.
    /// </summary>
    public void SendAppEventPreBoosterUsed(int gid, int boosterTypeIndex) => SendAppEvent("PREBOOSTER_USED", null, new EventParameters(PreBoosterList, [LEVEL_NUMBER], gid)
    {
        ["BOOSTER_TYPE"] = boosterTypeIndex switch { 0 => "+3 MOVE", 1 => "2*2 block +2", 2 => "3*3 block +2", _ => "" },
    });

    public void SendAppEventPreBoosterPurchased(int gid, string boosterType) =>
        SendAppEvent("PREBOOSTER_PURCHASED", null, new EventParameters(PreBoosterList, [LEVEL_NUMBER], gid) { ["BOOSTER_TYPE"] = boosterType });

    /// <summary>
    /// With no parameter set, the send step has nowhere to add the client version. The value of 1
    /// makes the sum a count of purchases.
    /// </summary>
    public void SendAppEventPreBoosterBuyAndStock() => SendAppEvent("PREBOOSTER_BUY_AND_STOCK", 1, null);

    /// <summary>
    /// The game must set isPurchaseInGameOver before this call, because a false flag reports
    /// "Ingame Icon" whatever popup is open.
    /// </summary>
    public void SendAppEventMovePackPurchased(
        Booster.BoosterType type, int gid, int movePackPriceCoin, int continueCount, int userCoinBefore, int userCoinAfter, int[] countOfEachTargetRemainCount)
    {
        var popup = PopupManager.Instance.CurrentPopupType;
        // Any type but Move1 is described as 5 moves. The continue count excludes this purchase,
        // so 0 is reported as 1. Move packs are left out of the spent items: two packs and three
        // other items give 3.
        SendAppEvent("MOVE_PACK_PURCHASED_M", movePackPriceCoin, new EventParameters(MovePackList, Lists.Level, gid)
        {
            ["SPECIFIC_TYPE"] = $"{(type == Booster.BoosterType.Move1 ? 1 : 5)} Moves for {movePackPriceCoin} Coins",
            ["PRICE_IN_COINS"] = movePackPriceCoin,
            ["PURCHASE_COUNT_INCLUDING_THIS"] = continueCount + 1,
            ["LEVEL_OBJECTIVE_LEFT"] = countOfEachTargetRemainCount.Sum(),
            ["COUNT_ALREADY_SPENT_INGAME_ITEM"] = m_TempBox.listUsedBoosterOrder.Count(used => used is not (Booster.BoosterType.Move5 or Booster.BoosterType.Move1)),
            ["MOVE_PACK_PURCHASED_POPUP_TYPE"] = popup == PopupType.PopupGameOver ? "Just One" : "More than one",
            ["THROUGH_WHERE"] = popup switch
            {
                _ when !m_TempBox.isPurchaseInGameOver => "Ingame Icon",
                PopupType.PopupGameOver => "Game Over Screen - Only 1 left",
                PopupType.PopupWinningStreakGameOver => "Game Over Screen - Only 1 left - WinningStreak",
                _ => "Game Over Screen - Normal",
            },
        }.And(CoinBalances(userCoinBefore, userCoinAfter)));
    }

    public void SendAppEventFreeMovePackPurchased(int gid, int moveCount, int userCoinBefore, FreeMovePackPurchasedBy purchasedBy) =>
        SendAppEvent("FREE_MOVE_PACK_PURCHASED_M", null, new EventParameters([.. MovePackList, DID_PLAYER_EVER_PAY], Lists.Level, gid)
        {
            ["NUMBER_OF_MOVES_GIVEN"] = moveCount,
            ["PURCHASED_BY"] = Logged(purchasedBy),
            [CoinsBefore] = userCoinBefore,
        });

    /// <summary>
    /// Has no common parameters of its own, as the caller merges it into a set that has them. The
    /// goals left are summed over all targets, so 3 and 4 give 7 and an empty array gives 0; the
    /// array must not be null.
    /// </summary>
    private static EventParameters ItemUse(int stock, Booster.BoosterType item, int movesGiven, int movesLeft, int[] goalsLeft) => new()
    {
        ["ITEM_TYPE"] = AppEventCommonParameters.GetBoosterName(item),
        ["NUMBER_OF_THIS_ITEM_IN_STOCK"] = stock,
        ["LEVEL_OBJECTIVE_LEFT"] = goalsLeft.Sum(),
        ["NUMBER_OF_MOVES_GIVEN"] = movesGiven,
        ["NUMBER_OF_MOVES_LEFT"] = movesLeft,
    };
}
