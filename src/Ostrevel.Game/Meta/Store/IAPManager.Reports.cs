using static Ostrevel.Game.AppEventManager;

namespace Ostrevel.Game;

// What every window reports once it has granted a purchase.
public sealed partial class IAPManager
{
    /// <summary>Sends the purchase events, and then counts the payment.</summary>
    public void SendAppEventPurchased(PurchaseTypeOfPopup purchaseTypeOfPopup, StoreProductType storeProductType, int userCoinBefore, int getCoin)
    {
        var (events, player) = (AppEventManager.Instance, PlayerDataManager.Instance);
        var (level, dollars, kind) = (player.CurrentLevelNo, DollarsOf(storeProductType), KindOf(storeProductType));
        if (getCoin > 0)
            events.SendAppEventCoinPurchased(level, userCoinBefore, getCoin, dollars, kind);
        events.SendAppEventPurchased(level, userCoinBefore, getCoin, dollars, kind, PopupShopCoin.pageExpandedType);
        if (!player.IsPayUser())
            events.SendAppEventFirstTimePurchase(level, userCoinBefore, getCoin, dollars, CoinPurchasedProductType.Regular_Coin_Pack);
        events.SendAppEventPurchaseFunnelConfirmed(purchaseTypeOfPopup, userCoinBefore, dollars, (int)(Clock.Now - m_TempBox.PurchaseFunnelStepElapsedTime).TotalSeconds);

        player.PayCount++;
        player.LastPayUnixTimeStamp = Utils.ConvertToTimestamp(Clock.UtcNow);
        player.SavePayInfo();
    }

    /// <summary>The six coin packs are one kind; the other products follow in the catalogue's order.</summary>
    private static CoinPurchasedProductType KindOf(StoreProductType type) =>
        (CoinPurchasedProductType)Math.Clamp(type - StoreProductType.Coin6, 0, (int)CoinPurchasedProductType.Etc);
}
