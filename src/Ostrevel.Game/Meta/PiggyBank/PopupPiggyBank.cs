/*
 * Shows how full the piggy bank is and sells its content. BuildView chooses the picture, text and
 * button state by whether the bank is full; Deliver pays out the saved coins, moves the player on
 * to the next bank and lets the coin effect close the popup. The step is read once, when the popup
 * is created, so its product and sale rate stay those of the bank on show even after Deliver has
 * moved on.
 */
using static Ostrevel.Game.AppEventManager;

namespace Ostrevel.Game;

/// <summary>Shows how full the piggy bank is and, once it is full, sells what is in it.</summary>
public sealed class PopupPiggyBank : PopupProduct
{
    /// <summary>
    /// Indexed by step from 0, so step 1 is sold at 60. The length also decides which steps
    /// ShownStep accepts.
    /// </summary>
    private static readonly ImmutableArray<int> SaleRates = [70, 60, 50];

    private readonly int step = Player.PiggyBankStep;

    private Image ObjPiggyBank = null!;

    protected override IAPManager.StoreProductType storeProductType => getStoreProductType();

    protected override PurchaseTypeOfPopup purchaseTypeOfPopup => PurchaseTypeOfPopup.PiggyBankStep1 + step;

    /// <summary>A bank that has closed reads as the first.</summary>
    private int ShownStep => step >= 0 && step < SaleRates.Length ? step : 0;

    /// <summary>
    /// Adds to the enum's value, so the piggy bank products must follow each other in the enum.
    /// Step 2 gives the second value after PiggyBankStep1, and step 3 falls back to PiggyBankStep1
    /// itself.
    /// </summary>
    public IAPManager.StoreProductType getStoreProductType() => IAPManager.StoreProductType.PiggyBankStep1 + ShownStep;

    /// <summary>
    /// A step outside the table gives 0 here, not the first bank's 70.
    /// </summary>
    public int getSaleRate() => SaleRates.ElementAtOrDefault(step);

    public void OnPressPiggyBankInfo() => PopupManager.Instance.Open(PopupType.PopupPiggyBankInfo);

    protected override void Deliver()
    {
        // Both are read before anything changes: the report needs the old balance, and the coin
        // effect still needs the saved amount after the step has gone up.
        var (coinsBefore, saved) = (Player.Coin, Player.PiggyBankJewel);
        Player.RewardServerItem(ServerItemIndex.Coin, saved, ItemEarnedBy.PiggyBank, NoLevel, holdOnUpdateCoin: true);
        ReportPurchase(coinsBefore);
        Player.IncreasePiggyBankStep();
        UIManager.Instance.ShowGetCoinEffect(ObjPiggyBank, Vector2.Zero, OnEventClose, saved);
        (SceneControlManager.Instance.CurrentScene as SceneLobby)?.UpdatePiggyBankButtonState();
    }

    protected override Node BuildView()
    {
        var (isFull, capacity) = (Player.IsPiggyBankFull(), Player.GetCurrentPiggyBankMaxJewel());
        // The picture's number counts from 1, so a full bank at step 1 shows Full2.
        ObjPiggyBank = Kit.Picture($"Shops/PiggyBank/{(isFull ? "Full" : "Normal")}{ShownStep + 1}");
        ShopParts.SaleTag(130, out var ObjSaleTag).Text = ShopParts.Filled("PIGGY_BANK_SALE_RATE", getSaleRate());
        ObjSaleTag.At(-164, 150).SetActive(isFull);

        var level = ProgressBar.Create(300, 46, Tone.Gold);
        // The cast keeps the fraction: 300 of 400 gives 0.75, where integer division would give 0.
        level.Value = (float)Player.PiggyBankJewel / capacity;
        level.With(Kit.Number($"{Player.PiggyBankJewel}/{capacity}", 28, 220, Tone.Gold), Kit.Picture("UI/Item/Coin", 76).At(-146, 2));

        priceTag = PriceTag.Wide(OnPressButtonBuy);
        priceTag.ButtonBuy.Interactable = isFull;
        var info = Kit.IconButton("UI/Glyph/Info", Tone.Sky, OnPressPiggyBankInfo, 62).Named("Info").At(Anchors.TopRight, -38, -38);
        return Kit.Dialog("PIGGY_BANK_TITLE", OnEventClose,
        [
            Kit.Row(
            [
                ShopParts.Stage(Cloth.Sky, 390, 370, ObjPiggyBank).With(Staged(ObjSaleTag, 0.5f), info),
                Kit.Column([Kit.Paragraph(isFull ? "PIGGY_BANK_POP_UP_DESC_2" : "PIGGY_BANK_POP_UP_DESC_1", 360, lines: 4), level, priceTag], spacing: 30),
            ], spacing: 24),
        ]).At(0, -36);
    }
}
