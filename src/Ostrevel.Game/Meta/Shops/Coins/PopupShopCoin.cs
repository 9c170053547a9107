/*
 * Holds the price tables and the behaviour of the coin shop. It opens on a compact page, whose
 * first offers FirstOffers picks by the total paid, and OnPressGoType2 swaps that for the page
 * with the full tables. LastPage records which of the two is showing, for the purchase reports.
 * Closing decides whether the coin display stays raised for the popup below.
 */
using static Ostrevel.Game.AppEventManager;
using static Ostrevel.Game.IAPManager.StoreProductType;

namespace Ostrevel.Game;

/// <summary>The coin shop: first a few offers that suit what the player has paid so far, and on request all of them.</summary>
public sealed partial class PopupShopCoin : Popup
{
    /// <summary>
    /// FirstOffers starts no later than index 3, so three packs just fit the table of six and two
    /// packages the table of five. A larger count or a shorter table would make Slice throw.
    /// </summary>
    private const int CompactPacks = 3;
    private const int CompactPackages = 2;
    private const float ItemGrowSeconds = 0.13f;
    private const float ItemInterval = 0.1f;

    /// <summary>
    /// Order matters here and in the package table, since FirstOffers points into both by index.
    /// </summary>
    public static readonly ImmutableArray<ShopCoinData> shopCoinData =
    [
        new(lid: 1, coin: 200, rate: 0, Coin1),
        new(lid: 2, coin: 450, rate: 10, Coin2),
        new(lid: 3, coin: 700, rate: 15, Coin3),
        new(lid: 4, coin: 1300, rate: 25, Coin4),
        new(lid: 5, coin: 3000, rate: 35, Coin5),
        new(lid: 5, coin: 8000, rate: 50, Coin6),
    ];

    public static readonly ImmutableArray<ShopCoinPackageData> shopCoinPackageData =
    [
        new(coinValue: 300, rate: 30, boosters: 1, IAPManager.StoreProductType.CoinPackage_1),
        new(coinValue: 700, rate: 35, boosters: 2, IAPManager.StoreProductType.CoinPackage_2),
        new(coinValue: 1200, rate: 40, boosters: 3, IAPManager.StoreProductType.CoinPackage_3),
        new(coinValue: 2500, rate: 50, boosters: 5, IAPManager.StoreProductType.CoinPackage_4),
        new(coinValue: 6000, rate: 55, boosters: 10, IAPManager.StoreProductType.CoinPackage_5),
    ];

    private static readonly WorldLocal<CoinShopPageExpandedType> LastPage = new(() => CoinShopPageExpandedType.Unexpanded);

    /// <summary>The page that the player saw last. Every purchase reports it, wherever it is made.</summary>
    public static CoinShopPageExpandedType pageExpandedType => LastPage.Value;

    private static bool OffersFreeCoins => AdNetworkManager.Instance.CanViewRewardedAd(false) && PlayerDataManager.Instance.RemainAdViewByCoinShop > 0;

    /// <summary>Where in the two tables the compact page begins.</summary>
    private static (int Pack, int Package) FirstOffers => PlayerDataManager.Instance.PayTotalDollar switch
    {
        >= 29.99f => (3, 3),
        > 19.99f => (3, 2),
        > 9.99f => (2, 1),
        > 4.99f => (1, 0),
        _ => (0, 0),
    };

    public void OnPressGoType2()
    {
        LastPage.Value = CoinShopPageExpandedType.Expanded;
        ObjMainType1.SetActive(false);
        // Items start at scale 0 and grow in turn, 0.1 seconds apart. With five packages and six
        // packs the last begins after 1 second and is done at 1.13.
        foreach (var (place, item) in BuildExpandedPage().Under(pages).GetAllInChildren<ShopCoinItem>().Index())
            item.Node.Scaled(0).TweenScale(Vector2.One, ItemGrowSeconds).SetDelay(place * ItemInterval);
    }

    public override void OnEventClose()
    {
        base.OnEventClose();
        // Cleared on closing, so that a hold still set at this point does not outlast the shop.
        UIManager.holdOnUpdateCoin = false;

        var isInLevel = SceneControlManager.Instance.CurrentSceneType == SceneType.Game;
        // The coin display stays raised when the popup below sells for coins: the item store
        // anywhere, the game-over popups just within a level. Otherwise it is lowered, and inside
        // a level hidden as well.
        var returnsToPurchase = PopupManager.Instance.TypeBelow(this) switch
        {
            PopupType.PopupInGameItemStore => true,
            PopupType.PopupGameOver or PopupType.PopupWinningStreakGameOver => isInLevel,
            _ => false,
        };
        UIManager.Instance.SetCoinCurrencyMenuLayer(returnsToPurchase);
        if (isInLevel && !returnsToPurchase)
            UIManager.Instance.HideCoinCurrencyMenuLayer(true);
    }

    protected override void OnStart()
    {
        // The value outlives the popup, so it is reset to match the compact page that BuildView
        // has made.
        LastPage.Value = CoinShopPageExpandedType.Unexpanded;
        UIManager.Instance.ObjAdViewByCoinShopTag.SetActive(false);
        AppEventManager.Instance.SendAppEventPurchaseFunnelPopupShown(PurchaseTypeOfPopup.Regual_Coin_Store);
        AppEventManager.Instance.SendAppEventShopEnter();
        UIManager.Instance.SetCoinCurrencyMenuLayer(true);
    }
}
