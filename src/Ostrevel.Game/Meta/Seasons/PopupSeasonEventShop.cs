/*
 * Sells the rows of defaultItemData for season coins and keeps the day's purchases in
 * listBuyItemCount, one count per row. OnStart restores the saved counts if SpentDay finds their
 * day spent, and otherwise begins at zero. OnPressBuyItem uses up the free item or takes the
 * coins, and HandOver then gives the reward. OnUpdate passes the counts to the items, which choose
 * the button to show.
 */
using static Ostrevel.Game.AppEventManager;
using Item = Ostrevel.Game.ServerItemIndex;

namespace Ostrevel.Game;

/// <summary>Exchanges season coins for boosters and hearts, within daily limits. The first item is free once a day.</summary>
public sealed partial class PopupSeasonEventShop : Popup
{
    /// <summary>An item, of which <paramref name="exchange_count"/> may be bought in a day.</summary>
    public sealed record SeasonEventShopItemData(int id, ServerItemIndex item_index, int item_count, int price, int exchange_count)
    {
        /// <summary>
        /// Only item 1 can be free. Taking it leaves its count alone, so a day allows 1 free and 3
        /// paid.
        /// </summary>
        public bool IsFreeNow => id == 1 && CanRecvFreeItem();
    }

    /// <summary>
    /// The ids must run from 1 in the order of the rows, as id - 1 is the place in
    /// listBuyItemCount: item 8 is counted at 7.
    /// </summary>
    public static readonly ImmutableArray<SeasonEventShopItemData> defaultItemData =
    [
        new(id: 1, Item.UnlimitHeartMinute, item_count: 10, price: 15, exchange_count: 3),
        new(id: 2, Item.UnlimitHeartMinute, item_count: 30, price: 40, exchange_count: 3),
        new(id: 3, Item.PreBoosterHBomb, item_count: 1, price: 10, exchange_count: 3),
        new(id: 4, Item.PreBoosterSimpleBomb, item_count: 1, price: 10, exchange_count: 3),
        new(id: 5, Item.BoosterShuffle, item_count: 1, price: 10, exchange_count: 5),
        new(id: 6, Item.BoosterHammer, item_count: 1, price: 20, exchange_count: 5),
        new(id: 7, Item.BoosterVBomb, item_count: 1, price: 30, exchange_count: 3),
        new(id: 8, Item.BoosterCandyPack, item_count: 1, price: 50, exchange_count: 1),
    ];

    /// <summary>
    /// Midnight after the popup was made, and fixed from then on: made at 18:30, it lies 5.5 hours
    /// ahead.
    /// </summary>
    private readonly DateTime nextDay = Clock.Now.Date.AddDays(1);
    private int[] listBuyItemCount = new int[defaultItemData.Length];

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    /// <summary>The next event's shop greets the player as on a first visit.</summary>
    public static void ForgetVisits() => SaveKeys.FirstSeasonShopVisit.Set(true);

    public static bool CanRecvFreeItem() => !SpentDay.IsSpent(SaveKeys.SeasonShopFreeItemDay.Get());

    public static void SetFreeItemReceived() => SaveKeys.SeasonShopFreeItemDay.Set(SpentDay.Spend(SaveKeys.SeasonShopFreeItemDay.Get()));

    public void SaveBuyCount() => SaveKeys.SeasonShopBuyCounts.Set(Json.Write(listBuyItemCount));

    public void OnPressButtonInfo() => PopupManager.Instance.Open(PopupType.PopupSeasonEventInfo);

    public void OnPressButtonPackageSale() => PopupManager.Instance.Open(PopupType.PopupSeasonEventPackageSale);

    /// <summary>
    /// The daily limit is kept by SeasonEventShopItem, which shows its buy button only while some
    /// are left. With too few coins nothing happens.
    /// </summary>
    public void OnPressBuyItem(SeasonEventShopItemData item)
    {
        if (item.IsFreeNow)
        {
            SetFreeItemReceived();
        }
        else if (Player.SeasonEventCoin >= item.price)
        {
            Player.DecreaseSeasonEventCoin(item.price);
            listBuyItemCount[item.id - 1]++;
            SaveBuyCount();
        }
        else
        {
            return;
        }

        HandOver(item);
    }

    protected override void OnStart()
    {
        var counted = SaveKeys.SeasonShopRefreshDay.Get();
        // Counts of another length, as after a change in the number of rows, are dropped, since id
        // - 1 might fall outside them.
        if (SpentDay.IsSpent(counted) && Json.TryRead<int[]>(SaveKeys.SeasonShopBuyCounts.Get()) is { } counts && counts.Length == listBuyItemCount.Length)
            listBuyItemCount = counts;
        SaveKeys.SeasonShopRefreshDay.Set(SpentDay.Spend(counted));
        // Fresh zeros must reach the save too: the day beside them is now spent, so the next
        // opening would load the old counts.
        SaveBuyCount();

        if (SaveKeys.FirstSeasonShopVisit.Get())
        {
            SaveKeys.FirstSeasonShopVisit.Set(false);
            OnPressButtonInfo();
        }
    }

    // Drawn every frame, as the package shop changes the balance and the bonus while it lies on top.
    protected override void OnUpdate()
    {
        foreach (var (item, bought) in listObjItems.Zip(listBuyItemCount))
            item.UpdateItem(bought);
        ObjClaimBonus.SetActive(!Player.IsReceivedSeasonEventSpecialBonus);

        // On the last day no refresh is left to wait for: on 1 November at most 24 hours remain,
        // so the timer is hidden. Without an event the end is the current time, which hides it
        // too.
        var willRefresh = SeasonEventData.GetPeriodEndDateTime(SeasonEventData.CurrentSeasonEvent) - Clock.Now > TimeSpan.FromDays(1);
        ObjRefresh.SetActive(willRefresh);
        TextRemainTime.Text = Utils.ConvertToTimeFormatString2(Utils.SecondsUntil(nextDay));
    }

    private static void HandOver(SeasonEventShopItemData item)
    {
        SoundSFX.Play(SFXIndex.BuyBooster);
        Player.RewardServerItem(item.item_index, item.item_count, ItemEarnedBy.SeasonEventShop, gid: -1);

        // It covers the shop, and the second half of a double click must not dismiss it.
        var reward = PopupManager.Instance.Create<PopupRewardItems>(PopupType.PopupRewardItems);
        reward.SetBlocking(touchBlock: false, show: true);
        reward.Open(item.item_index, item.item_count, enalbeRewardVideoAD: false);
    }
}
