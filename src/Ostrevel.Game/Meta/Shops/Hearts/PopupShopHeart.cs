/*
 * Offers two ways to get hearts, coins or an advertisement, which meet in Refill: it adds the
 * hearts, marks the popup as used and closes it. OnUpdate keeps the count, the countdown and the
 * buy button in step with the player data. Closing without a refill may lead to the cross
 * promotion.
 */
using static Ostrevel.Game.AppEventManager;

namespace Ostrevel.Game;

/// <summary>Fills the hearts for coins, or gives one for an advertisement.</summary>
public sealed class PopupShopHeart : Popup
{
    private const int itemPrice = 50;
    private const int NoLevel = -1;

    private Label TextOwnHeartCount = null!;
    private Label TextRefillTime = null!;
    private Node ObjViewRewardedAd = null!;
    private SkinnedButton ButtonBuy = null!;
    /// <summary>
    /// Set by Refill. It blocks a second purchase and tells OnEventClose to leave out the cross
    /// promotion.
    /// </summary>
    private bool isBuyed;

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    /// <summary>A refill of full hearts would take the coins and give nothing.</summary>
    private static bool IsFull => Player.HeartCount >= PlayerDataManager.MaxHeartCount;

    public void OnPressBuyItem()
    {
        // The check for full hearts is repeated here, since the button's state is only as fresh as
        // the last OnUpdate.
        if (isBuyed || IsFull || !Booster.CanPay(itemPrice, CoinCategory.Heart))
            return;

        // Sent before the coins are taken, because it works out the new balance itself: with 120
        // coins it reports 120 and 70. After DecreaseCoin it would report 70 and 20.
        AppEventManager.Instance.SendAppEventCoinConsumed(itemPrice, NoLevel, Player.Coin, Player.Coin - itemPrice, CoinCategory.Heart, "Heart", 0);
        Player.DecreaseCoin(itemPrice);
        Refill(PlayerDataManager.MaxHeartCount, ItemEarnedBy.Purchased_with_Coins);
    }

    public void OnPressViewRewardedAd() => AdNetworkManager.Instance.ShowRewardAVIAd(watched =>
    {
        if (!watched)
            return;

        AppEventManager.Instance.SendAppEventAdCompleteSimple(AdAccessedBy.Refill1Heart);
        Refill(1, ItemEarnedBy.AD_Watching_Reward);
    });

    public override void OnEventClose()
    {
        base.OnEventClose();
        // Lowers the coin display that OnStart raised.
        UIManager.Instance.SetCoinCurrencyMenuLayer(false);
        if (!isBuyed && KZCrossPromotion.Existing is { IsEnable: true } && ServerDataTable.Instance.IsEnableKZCrossPromotion())
            PopupManager.Instance.Open(PopupType.PopupCrossPromotion);
    }

    protected override Node BuildView()
    {
        var refill = Kit.Row(
        [
            Kit.Text("HEART_SHOP_REFILL", Lettering.Outlined(30, Tone.Go), 144, 50),
            Kit.Picture("UI/Item/Coin", 48),
            Kit.Number($"{itemPrice}", 32, 54, Tone.Go),
        ], spacing: 4);
        TextRefillTime = Kit.Text("", Lettering.Strong(28), 300);
        TextOwnHeartCount = Kit.Number("", 84, 110).At(0, 14);
        return Kit.Dialog("HEART_SHOP_TITLE", OnEventClose,
        [
            ShopParts.Stage(Cloth.Sky, 560, 270, Kit.Picture("Shops/Hearts/Refill").With(TextOwnHeartCount)),
            Kit.Well(330, 54, TextRefillTime),
            Kit.Row([ObjViewRewardedAd = PopupParts.AdButton("HEART_SHOP_AD", OnPressViewRewardedAd), ButtonBuy = Kit.Button(refill, Tone.Go, OnPressBuyItem, 290).Named("Buy")]),
        ], spacing: 12).At(0, ShopParts.BelowBar);
    }

    protected override void OnStart()
    {
        UIManager.Instance.SetCoinCurrencyMenuLayer(true);
        ObjViewRewardedAd.SetActive(AdNetworkManager.Instance.CanViewRewardedAd(true));
    }

    protected override void OnUpdate()
    {
        // Splits the wait for the text: 1505 seconds become 25 minutes and 5 seconds.
        var (minutes, seconds) = Math.DivRem(Player.GetHeartRemainTimeSec(), 60);
        TextOwnHeartCount.Text = $"{Player.HeartCount}";
        TextRefillTime.Text = IsFull ? PopupParts.Localised("HEART_SHOP_FULL") : ShopParts.Filled("HEART_SHOP_NEXT", minutes, seconds);
        ButtonBuy.Interactable = !IsFull;
    }

    private void Refill(int hearts, ItemEarnedBy earnedBy)
    {
        Player.IncreaseHeart(hearts, earnedBy);
        // Must come before OnEventClose, which reads it.
        isBuyed = true;
        OnEventClose();
    }
}
