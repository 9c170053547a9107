/*
 * Supplies the product, rewards, sale rate and end time of the starter bundle to PopupTimedOffer,
 * which draws the offer from them. Deliver grants the rewards first and then records the purchase
 * in the player data.
 */
using static Ostrevel.Game.AppEventManager;
using Item = Ostrevel.Game.ServerItemIndex;

namespace Ostrevel.Game;

/// <summary>The cheap first bundle, offered for a day at a time until it is bought.</summary>
public sealed class PopupStarterPack : PopupTimedOffer
{
    protected override IAPManager.StoreProductType storeProductType => IAPManager.StoreProductType.StarterPack;

    protected override PurchaseTypeOfPopup purchaseTypeOfPopup => PurchaseTypeOfPopup.Starter_Pack_Popup;

    protected override int saleRate => 90;

    /// <summary>
    /// Coins must stay first, because Grant flies rewardData[0].value coins out of the first tile.
    /// The count is even so that the two rows of tiles come out full.
    /// </summary>
    protected override ImmutableArray<RewardItemData> rewardData { get; } = [new(Item.Coin, 200), new(Item.UnlimitHeartHour, 1), new(Item.BoosterHammer, 1), new(Item.BoosterCandyPack, 1)];

    protected override DateTime EndDateTime => Player.starterPackEndDateTime;

    protected override void Deliver()
    {
        Grant(ItemEarnedBy.Package_Product);
        Player.PurchasedStarterPack();
    }

    protected override Node BuildView() => BuildFrame("STARTER_PACK_TITLE", Cloth.Mint).At(0, ShopParts.BelowBar);
}
