/*
 * Builds a stand whose button shows a rewarded advertisement, and pays out in the callback once it
 * has been watched. The remaining views live in the player data, are saved after each payout and
 * are shown in the badge. When the last one is used up, the coin effect's callback closes the
 * shop.
 */
using static Ostrevel.Game.AppEventManager;

namespace Ostrevel.Game;

/// <summary>A few coins for watching an advertisement, a few times a day.</summary>
public sealed class ItemsShopCoinByAD(Image imageIcon, Label textRemainADCount) : Component
{
    public const int RewardCoinCount = 10;

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    public static Node Create(float width, float height)
    {
        var (icon, viewsLeft) = (Kit.Picture("Shops/Coins/Free", 186, 155), Kit.Badge("", size: 48).At(Anchors.TopRight, -32, -32));
        var item = new ItemsShopCoinByAD(icon, viewsLeft.GetInChildren<Label>()!);
        return ShopParts.Stand(Cloth.Mint, width, height,
            ShopParts.Spotlit(icon).At(0, 48),
            Kit.Number($"{RewardCoinCount}", 46, width - 24, Tone.Go).At(Anchors.Bottom, 0, 122),
            Kit.Button("COIN_SHOP_FREE", Tone.Sky, item.OnPressViewAD, width - 28, 68).At(Anchors.Bottom, 0, 50),
            viewsLeft).Having(item);
    }

    public void UpdateRemainADCount() => textRemainADCount.Text = $"{Player.RemainAdViewByCoinShop}";

    public void OnPressViewAD() => AdNetworkManager.Instance.ShowRewardAVIAd(watched =>
    {
        if (!watched)
            return;

        UIManager.Instance.HideLoading();
        AppEventManager.Instance.SendAppEventAdCompleteSimple(AdAccessedBy.Coin_Store_Popup);
        Player.RewardServerItem(ServerItemIndex.Coin, RewardCoinCount, ItemEarnedBy.AD_Watching_Reward, Player.CurrentLevelNo, holdOnUpdateCoin: true);
        // The effect gets CloseShopAfterLastView as its callback, which reads the count when it
        // runs; the count is lowered just below.
        UIManager.Instance.ShowGetCoinEffect(imageIcon, Vector2.Zero, CloseShopAfterLastView, RewardCoinCount);
        // Stops at 0, the value that CloseShopAfterLastView tests for.
        Player.RemainAdViewByCoinShop = Math.Max(0, Player.RemainAdViewByCoinShop - 1);
        Player.SaveADViewByCoinShop();
        UpdateRemainADCount();
    });

    protected override void OnStart() => UpdateRemainADCount();

    private static void CloseShopAfterLastView()
    {
        // Does nothing if another popup has become the current one by then.
        if (Player.RemainAdViewByCoinShop == 0 && PopupManager.Instance.CurrentPopup is PopupShopCoin shop)
            shop.OnEventClose();
    }
}
