/*
 * Shows an item with its price and three buttons on the same spot, of which UpdateItem leaves one
 * active. PopupSeasonEventShop calls it on every update with the day's purchases, so the item
 * keeps no count of its own. A press only runs onPress, in which the shop does the buying.
 */
using static Ostrevel.Game.PopupSeasonEventShop;

namespace Ostrevel.Game;

/// <summary>One item of the season shop, which is free, for sale or sold out.</summary>
public sealed class SeasonEventShopItem(SeasonEventShopItemData data, Action onPress) : Component
{
    private const float ButtonWidth = 156;
    private const float ButtonHeight = 58;

    private Label TextExchangeCount = null!;
    private Node ObjButtonFree = null!;
    private SkinnedButton ObjButtonBuy = null!;
    private SkinnedButton ObjButtonSoldOut = null!;

    /// <summary>
    /// Returns the component rather than its node, as the shop calls UpdateItem on it.
    /// </summary>
    public static SeasonEventShopItem Create(SeasonEventShopItemData data, Action onPress) => ShopParts.Stand(Cloth.Night, 184, 218).Add(new SeasonEventShopItem(data, onPress));

    public void UpdateItem(int buyCount)
    {
        // Free wins over sold out: item 1 with 3 bought reads 0/3, but shows the free button until
        // the free one is taken.
        var (left, isFree) = (data.exchange_count - buyCount, data.IsFreeNow);
        TextExchangeCount.Text = $"{left}/{data.exchange_count}";
        ObjButtonFree.SetActive(isFree);
        ObjButtonBuy.Node.SetActive(!isFree && left > 0);
        // With too few coins the button stays in view but cannot be pressed.
        ObjButtonBuy.Interactable = PlayerDataManager.Instance.SeasonEventCoin >= data.price;
        ObjButtonSoldOut.Node.SetActive(!isFree && left <= 0);
    }

    protected override void OnCreate()
    {
        // Heart time is drawn as a heart with its minutes, such as 10m; other goods show a count,
        // such as +1.
        var isTime = data.item_index == ServerItemIndex.UnlimitHeartMinute;
        var goods = ShopParts.Goods(isTime ? ServerItemIndex.Heart : data.item_index, isTime ? $"{data.item_count}m" : $"+{data.item_count}", 98);
        var price = Kit.Row([SeasonParts.Coin(40), Kit.Number($"{data.price}", 26, 46, Tone.Go)], spacing: 2);

        TextExchangeCount = Kit.Text("", Lettering.Strong(20) with { Color = Palette.Cream }, 46);
        ObjButtonFree = Kit.Button("SEASONAL_EVENT_SHOP_FREE", Tone.Gold, onPress, ButtonWidth, ButtonHeight).Having(Animator.Playing(PopupParts.Beckoning));
        ObjButtonBuy = Kit.Button(price, Tone.Go, onPress, ButtonWidth, ButtonHeight).Named($"Buy item {data.id}");
        ObjButtonSoldOut = Kit.Button("SEASONAL_EVENT_SOLD_OUT", Tone.Disabled, null, ButtonWidth, ButtonHeight);
        ObjButtonSoldOut.Interactable = false;
        Node.With(
            Kit.Picture("Shops/Halloween/Moonlit").At(0, 30),
            goods.At(0, 26),
            TextExchangeCount.At(Anchors.TopRight, -35, -25),
            Kit.Box(ButtonWidth, ButtonHeight, ObjButtonFree, ObjButtonBuy, ObjButtonSoldOut).At(Anchors.Bottom, 0, 42));
    }
}
