/*
 * Draws one package with its goods, price and sold-out cover, and sells it. A press starts
 * IAPManager.BuyProduct; the goods are given in OnPurchaseSuccess, which also marks the package as
 * bought, saves that and starts two coin effects. OnFlightEnded counts these down and puts the
 * cover on after the second. A package bought earlier is covered from the start by OnCreate.
 */
using static Ostrevel.Game.AppEventManager;
using static Ostrevel.Game.PopupSeasonEventPackageShop;

namespace Ostrevel.Game;

/// <summary>One of the season's packages. Once it is bought it is sold out, and cannot be pressed.</summary>
public sealed class SeasonEventPackageItem(SeasonEventPackageData data) : Component
{
    private const float Width = 272;
    private const float Height = 446;

    private PriceTag priceTag = null!;
    private Node ObjRewardTypeCoin = null!;
    private Node ObjRewardTypeSeasonEventCoin = null!;
    private Node ObjSoldOut = null!;
    private int flightsUnderWay;

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    public static Node Create(SeasonEventPackageData data) => ShopParts.Stand(Cloth.Night, Width, Height).Having(new SeasonEventPackageItem(data));

    public void OnEventPressBuy()
    {
        SoundSFX.Play(SFXIndex.ButtonClick);
        IAPManager.Instance.BuyProduct(data.storeProductType, OnPurchaseSuccess);
    }

    protected override void OnCreate()
    {
        // Made into a list at once because goods is read four times below, and a lazy sequence
        // would create new nodes at each reading. Places 0 and 1, the coins and the season coins,
        // get 72, and the three boosters 52.
        List<Node> goods = [.. data.rewardData.Select((reward, place) => ShopParts.Goods(reward.item_index, $"{reward.value}", place < 2 ? 72 : 52))];
        (ObjRewardTypeCoin, ObjRewardTypeSeasonEventCoin) = (goods[0], goods[1]);
        ShopParts.SaleTag(84, out var burst).Text = ShopParts.Filled("OFFER_SALE_RATE", data.saleRate);
        priceTag = PriceTag.Stacked(OnEventPressBuy);
        priceTag.Show(data.storeProductType, data.saleRate);
        priceTag.ButtonBuy.Named($"Buy {data.storeProductType}");
        ObjSoldOut = Kit.Box(Width, Height,
            Fill.Create(SeasonParts.Dusk.WithAlpha(0.62f), 24).Sized(Width - 8, Height - 8),
            Kit.Picture("Shops/Trim/Stamp").Rotated(12).At(0, 70).With(Kit.Text("SEASONAL_EVENT_SOLD_OUT", Lettering.Outlined(34), 190))).Named("Sold out");

        Node.With(
            ShopParts.Spotlit(Kit.Picture($"Shops/Treats/{data.storeProductType}", 212, 176)).At(-10, 102),
            Label.Create(SeasonEventData.GetConvertedLocalizingString(data.packLocalizingKeyName), Lettering.Outlined(26, Tone.Warning), Width - 36, 38).At(0, 192),
            burst.At(96, 138),
            Kit.Row(goods.Take(2), spacing: 30).At(0, -14),
            Kit.Row(goods.Skip(2), spacing: 16).At(0, -82),
            priceTag.At(0, -160),
            ObjSoldOut);

        // The index is the place in the player's list, which therefore needs an entry for each
        // package.
        var isBought = Player.listIsBuyedSeasonEventPackage[data.index];
        priceTag.ButtonBuy.Interactable = !isBought;
        ObjSoldOut.SetActive(isBought);
    }

    private void OnPurchaseSuccess(Purchase purchase)
    {
        UIManager.Instance.HideLoading();
        // Locked right away, as the cover comes only after both effects have ended.
        priceTag.ButtonBuy.Interactable = false;
        foreach (var (item, count) in data.rewardData)
            Player.RewardServerItem(item, count, ItemEarnedBy.SeasonEventPackage, Player.CurrentLevelNo, holdOnUpdateCoin: true);
        IAPManager.Instance.SendAppEventPurchased(PurchaseTypeOfPopup.SeasonEventPackage, data.storeProductType, Player.Coin, data.coins);
        // PopupSeasonEventPackageShop reads this list to unlock its bonus.
        Player.listIsBuyedSeasonEventPackage[data.index] = true;
        Player.SaveSeasonEventPackageBuyInfo();

        // Set before the effects start, so that one which ended at once would still be counted.
        flightsUnderWay = 2;
        UIManager.Instance.ShowGetCoinEffect(ObjRewardTypeCoin, Vector2.Zero, OnFlightEnded, data.coins);
        UIManager.Instance.ShowGetSeasonEventCoinEffect(ObjRewardTypeSeasonEventCoin, Vector2.Zero, OnFlightEnded, data.seasonCoins);
    }

    private void OnFlightEnded()
    {
        // The first call lowers 2 to 1 and returns; the second reaches 0 and goes on, unless the
        // item was destroyed meanwhile.
        if (--flightsUnderWay > 0 || IsDestroyed)
            return;

        ObjSoldOut.SetActive(true);
        UIManager.Instance.SetCoinCurrencyMenuLayer(false);
    }
}
