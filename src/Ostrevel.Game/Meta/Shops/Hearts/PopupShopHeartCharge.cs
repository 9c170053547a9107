/*
 * Supplies the product, the view and the delivery for an offer whose buying is handled by
 * PopupProduct. Deliver grants the hours, reports and records the purchase, then closes. Closing
 * with isBuyed still false opens the heart shop instead.
 */
using static Ostrevel.Game.AppEventManager;

namespace Ostrevel.Game;

/// <summary>Sells two hours of unlimited hearts. Whoever declines is led on to the heart shop.</summary>
public sealed class PopupShopHeartCharge : PopupProduct
{
    private const int Hours = 2;

    protected override IAPManager.StoreProductType storeProductType => IAPManager.StoreProductType.HeartCharge2Hour;

    protected override PurchaseTypeOfPopup purchaseTypeOfPopup => PurchaseTypeOfPopup.HeartCharge2Hour;

    protected override int saleRate => 50;

    public override void OnEventClose()
    {
        base.OnEventClose();
        if (!isBuyed)
            PopupManager.Instance.Open(PopupType.PopupShopHeart);
    }

    protected override void Deliver()
    {
        Player.RewardServerItem(ServerItemIndex.UnlimitHeartHour, Hours, ItemEarnedBy.HeartCharge2Hour, NoLevel);
        ReportPurchase(Player.Coin);
        Player.SetBuyHeartCharge2HourProduct();
        // Closing comes last, as OnEventClose decides by isBuyed whether the heart shop follows.
        OnEventClose();
    }

    protected override Node BuildView()
    {
        // SaleTag returns the label to fill and hands out the burst around it, which is the node
        // placed on the stage below.
        ShopParts.SaleTag(130, out var burst).Text = ShopParts.Filled("OFFER_SALE_RATE", saleRate);
        return Kit.Dialog("HEART_CHARGE_TITLE", OnEventClose,
        [
            ShopParts.Stage(Cloth.Night, 560, 270, Kit.Picture("Shops/Hearts/Endless"))
                .With(Kit.Number($"{Hours}h", 72, 130).Rotated(6).At(180, -76), Staged(burst.At(-244, 100), 0.5f)),
            Kit.Paragraph("HEART_CHARGE_DESC", 560, lines: 2, size: 24),
            priceTag = PriceTag.Wide(OnPressButtonBuy),
        ], spacing: 8).At(0, ShopParts.BelowBar);
    }
}
