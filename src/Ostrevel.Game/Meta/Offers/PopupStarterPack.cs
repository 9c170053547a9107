using static Ostrevel.Game.AppEventManager;
using static Ostrevel.Game.ServerItemIndex;

namespace Ostrevel.Game;

/// <summary>The cheap first bundle, offered for a day at a time until it is bought.</summary>
public sealed class PopupStarterPack : PopupTimedOffer
{
    protected override IAPManager.StoreProductType storeProductType => IAPManager.StoreProductType.StarterPack;

    protected override PurchaseTypeOfPopup purchaseTypeOfPopup => PurchaseTypeOfPopup.Starter_Pack_Popup;

    protected override int saleRate => 90;

    protected override ImmutableArray<RewardItemData> rewardData { get; } = [new(Coin, 200), new(UnlimitHeartHour, 1), new(BoosterHammer, 1), new(BoosterCandyPack, 1)];

    protected override DateTime EndDateTime => Player.starterPackEndDateTime;

    protected override void Deliver()
    {
        Grant(ItemEarnedBy.Package_Product);
        Player.PurchasedStarterPack();
    }

    protected override Node BuildView() => BuildFrame("STARTER_PACK_TITLE", Cloth.Mint).At(0, ShopParts.BelowBar);
}
