using static Ostrevel.Game.AppEventManager;

namespace Ostrevel.Game;

/// <summary>What the coin shop's packs and packages have in common: a stand with a price on its button, and coins for sale.</summary>
public abstract class ShopCoinItem(IAPManager.StoreProductType product, int coins, int rate, ImmutableArray<RewardItemData> boosters) : Component
{
    private const string NoPrice = "--------";
    private const float TallStand = 300;

    protected Image ImageIcon = null!;

    public void OnPressPurchaseButton() => IAPManager.Instance.BuyProduct(product, OnPurchaseSuccess);

    /// <summary>Puts the item on a stand, with its price at the foot and its saving in the corner.</summary>
    protected Node Furnish(Node stand, float saleTagDrop)
    {
        var (store, isTall) = (IAPManager.Instance, stand.Size.Y > TallStand);
        var button = Kit.Button("", Tone.Go, OnPressPurchaseButton, Math.Min(stand.Size.X - 28, 200), isTall ? 68 : 54).Named($"Buy {product}");
        button.Label!.Text = store.IsStoreInitialized ? store.GetShownPrice(product) : NoPrice;
        button.Interactable = !store.IsStoreInitialized || store.AvailableToPurchaseProduct(product);

        var tagSize = isTall ? 88 : 70;
        ShopParts.SaleTag(tagSize, out var burst).Text = ShopParts.Filled("COIN_SHOP_SAVE", rate);
        burst.At(Anchors.TopRight, -tagSize * 0.42f, -saleTagDrop - tagSize * 0.42f).SetActive(rate > 0);
        return stand.With(button.At(Anchors.Bottom, 0, isTall ? 50 : 38), burst).Having(this);
    }

    private void OnPurchaseSuccess(Purchase purchase)
    {
        var player = PlayerDataManager.Instance;
        var coinsBefore = player.Coin;
        UIManager.Instance.HideLoading();
        player.RewardServerItem(ServerItemIndex.Coin, coins, ItemEarnedBy.Purchased_with_Real_Money, player.CurrentLevelNo, holdOnUpdateCoin: true);
        foreach (var (item, count) in boosters)
            player.RewardServerItem(item, count, ItemEarnedBy.Purchased_with_Coins, gid: -1);

        // The flight holds the input, so a double click buys once.
        UIManager.Instance.ShowGetCoinEffect(ImageIcon, Vector2.Zero, null, coins);
        IAPManager.Instance.SendAppEventPurchased(PurchaseTypeOfPopup.Regual_Coin_Store, product, coinsBefore, coins);
    }
}
