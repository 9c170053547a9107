/*
 * Sells three boosters of one type for coins. Open looks up the pack for the type and fills the
 * labels that BuildView left empty; OnPressBuyItem then checks the balance, reports, starts the
 * flight effect, takes the coins, adds the boosters and closes. Both buying and cancelling end in
 * OnEventClose, which hides the coin display again.
 */
using static Ostrevel.Game.Booster;

namespace Ostrevel.Game;

/// <summary>Sells a pack of the booster that ran out during a level.</summary>
public sealed class PopupInGameItemStoreNew : Popup
{
    private sealed record Pack(ServerItemIndex Item, int Price, SpawnStringEffectType Flight);

    private const int PackSize = 3;

    /// <summary>
    /// The price is for the whole pack: three hammers cost 100 together, not each. A type without
    /// an entry cannot be bought here.
    /// </summary>
    private static readonly IReadOnlyDictionary<BoosterType, Pack> Packs = new Dictionary<BoosterType, Pack>
    {
        [BoosterType.Hammer] = new(ServerItemIndex.BoosterHammer, 100, SpawnStringEffectType.SuccessBuyMagicHammer),
        [BoosterType.CandyPack] = new(ServerItemIndex.BoosterCandyPack, 300, SpawnStringEffectType.SuccessBuyCandyPack),
        [BoosterType.HBomb] = new(ServerItemIndex.BoosterHBomb, 200, SpawnStringEffectType.SuccessBuyBoosterHBomb),
        [BoosterType.VBomb] = new(ServerItemIndex.BoosterVBomb, 200, SpawnStringEffectType.SuccessBuyBoosterVBomb),
    };

    private BoosterType buyBoosterType;
    /// <summary>
    /// Null until Open finds a pack, and null again if a later Open finds none.
    /// </summary>
    private Pack? itemData;
    private Image ImageItemType = null!;
    private Label TextTitle = null!;
    private Label TextDesc = null!;
    private Label TextItemPrice = null!;

    public void Open(BoosterType boosterType)
    {
        BaseOpen();
        buyBoosterType = boosterType;
        UIManager.Instance.SetCoinCurrencyMenuLayer(true);
        if (!Packs.TryGetValue(boosterType, out itemData))
            return;

        // HBomb gives POPUP_BOOSTER_STORE_HBOMB, to which _TITLE and _DESC are added. Renaming a
        // member of BoosterType therefore changes the text keys too.
        var key = $"POPUP_BOOSTER_STORE_{boosterType}".ToUpperInvariant();
        TextTitle.Text = LocalizingStringManager.Instance.GetLangValue(key + "_TITLE");
        TextDesc.Text = LocalizingStringManager.Instance.GetLangValue(key + "_DESC");
        ImageItemType.Sprite = IconOf(boosterType);
        TextItemPrice.Text = $"{itemData.Price}";
    }

    public void OnPressBuyItem()
    {
        // The pattern fails on null, so without a pack the press ends before CanPay is asked.
        if (itemData is not var (item, price, flight) || !CanPay(price, AppEventManager.CoinCategory.InGameItem))
            return;

        // Read before the purchase, so the report has the balance on both sides of it: 250 coins
        // and a price of 200 give 250 and 50.
        var coins = PlayerDataManager.Instance.Coin;
        AppEventManager.Instance.SendAppEventCoinConsumed(
            price, MapData.main.gid, coins, coins - price, AppEventManager.CoinCategory.InGameItem, "InGameItem", (int)item);
        CPanelGameUI.Instance.ThrowPurchasedBoosterItemEffect(flight, buyBoosterType, PackSize);
        PlayerDataManager.Instance.DecreaseCoin(price);
        PlayerDataManager.Instance.IncreaseBoosterData(buyBoosterType, PackSize, AppEventManager.ItemEarnedBy.Purchased_with_Coins);
        OnEventClose();
    }

    public override void OnEventClose()
    {
        base.OnEventClose();
        UIManager.Instance.HideCoinCurrencyMenuLayer(true);
    }

    protected override Node BuildView()
    {
        var price = Kit.Row([Kit.Picture("UI/Item/Coin", 50), TextItemPrice = Kit.Number("", 34, 84, Tone.Go)], spacing: 4);
        var dialog = Kit.Dialog("", OnEventClose,
        [
            Kit.Well(440, 180, Fx.Halo(PieceColor.Gold.Body, 200), ImageItemType = Kit.Picture(null, 150), Kit.Number($"x{PackSize}", 48, 100).At(104, -44)),
            TextDesc = Kit.Paragraph("", lines: 2),
            Kit.Button(price, Tone.Go, OnPressBuyItem).Named("Buy"),
        ]);
        // The dialog is made with an empty title, and its label is kept so that Open can name the
        // booster.
        TextTitle = dialog.Title!;
        return dialog;
    }
}
