/*
 * Sells a fixed amount of soft coins through the purchase path of PopupProduct. That path records
 * the purchase before it calls Deliver, which grants the coins, reports the sale and hands
 * OnEventClose to the coin effect as its callback. OnEventClose looks at isBuyed, so it closes at
 * once after a purchase and otherwise asks first.
 */
using static Ostrevel.Game.AppEventManager;

namespace Ostrevel.Game;

/// <summary>Soft coins for the last day of an event episode. It is offered once, so closing it asks first.</summary>
public sealed class PopupEventEpisodeCoinPack : PopupProduct
{
    private const int recvSoftCoinCount = 5000;

    private Image SoftCoinPosition = null!;

    protected override IAPManager.StoreProductType storeProductType => IAPManager.StoreProductType.EventEpisodeCoinPack;

    protected override PurchaseTypeOfPopup purchaseTypeOfPopup => PurchaseTypeOfPopup.EventCoinPack;

    public override void OnEventClose()
    {
        if (isBuyed)
        {
            base.OnEventClose();
            return;
        }

        var question = PopupManager.Instance.Create<PopupCommonYesNo>(PopupType.PopupCommonYesNo);
        // Passes the base method, not this override: with no purchase made, the override would
        // only open the question again.
        question.SetOKEvent(base.OnEventClose);
        question.Open(
            PopupParts.Localised("EVENT_SPECIAL_PACK_CLOSE_POP_UP_TITLE"), PopupParts.Localised("EVENT_SPECIAL_PACK_CLOSE_POP_UP_DESC"),
            PopupParts.Localised("BUTTON_CLOSE"), PopupParts.Localised("BUTTON_SPECIAL_PACK_RETURN"));
    }

    protected override void Deliver()
    {
        Player.RewardServerItem(ServerItemIndex.SoftCoin, recvSoftCoinCount, ItemEarnedBy.EventCoinPack, Player.CurrentLevelNo, holdOnUpdateCoin: true);
        // The pack grants soft coins, which are counted apart from Coin, so the balance read after
        // the grant still serves as the one before it and the reported gain is 0.
        ReportPurchase(Player.Coin);
        UIManager.Instance.ShowGetSoftCoinEffect(SoftCoinPosition, Vector2.Zero, OnEventClose, recvSoftCoinCount);
    }

    protected override Node BuildView() => Kit.Dialog("EVENT_SPECIAL_PACK_TITLE", OnEventClose,
    [
        Kit.Row(
        [
            ShopParts.Stage(Cloth.Sky, 370, 330, Kit.Picture("Shops/Offers/EventEpisodeCoinPack", 360, 300)),
            Kit.Column(
            [
                Kit.Paragraph("EVENT_SPECIAL_PACK_DESC", 340, lines: 4),
                Kit.Well(330, 120, Kit.Row([SoftCoinPosition = Kit.Picture("UI/Item/SoftCoin"), Kit.Number(Utils.GetCurrencyNumberString(recvSoftCoinCount), 56, 180)], spacing: 6)),
            ]),
        ]),
        priceTag = PriceTag.Wide(OnPressButtonBuy),
    ], spacing: 12).At(0, ShopParts.BelowBar);

    protected override void OnStart()
    {
        base.OnStart();
        // Noted as soon as the popup starts, so the offer counts as shown even if the player
        // closes it without buying.
        Player.SetShowedEventCoinPack();
    }
}
