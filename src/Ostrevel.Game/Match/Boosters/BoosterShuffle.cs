/*
 * Reshuffles the board on a click, with no target to pick. UseBooster checks the state and starts
 * the parameterless UseBooster routine, which waits for the board to settle, shuffles and spends
 * the piece. With an empty stock the same check leads through OfferPurchase to OnPressBuyItem, and
 * Run starts that routine instead.
 */
namespace Ostrevel.Game;

/// <summary>Rearranges the board at once. With none in stock, a click buys one and uses it.</summary>
public sealed class BoosterShuffle : Booster
{
    public const int itemCount = 1;
    public const int itemPrice = 10;

    private const float SettleSeconds = 0.1f;

    private Node priceObj = null!;
    private bool usingBooster;

    public override void ForceStart()
    {
        boosterType = BoosterType.Shuffle;
        base.ForceStart();
        TextOf(priceObj).Text = $"x{itemPrice}";
    }

    public override void UseBooster(bool isTutorial)
    {
        if (!CheckEnableBoosterForShuffle(isTutorial))
            return;
        base.UseBooster(isTutorial);
        StartWork(UseBooster());
    }

    /// <summary>A shuffle has no aiming to call off, and one that is under way finishes.</summary>
    public override void CancelBooster() { }

    /// <summary>
    /// The order matters: CheckEnableBooster can buy and start a shuffle when the stock is empty,
    /// so a running shuffle or a busy board must be ruled out before it is called.
    /// </summary>
    public bool CheckEnableBoosterForShuffle(bool isTutorial) => !usingBooster && (isTutorial || Game.CanINextTurn()) && CheckEnableBooster(isTutorial);

    public void OnPressBuyItem()
    {
        if (!CanPay(itemPrice, AppEventManager.CoinCategory.InGameItem))
            return;
        Run();
        Player.DecreaseCoin(itemPrice);
    }

    public override void UpdateTextBoosterCount()
    {
        base.UpdateTextBoosterCount();
        buttonBuy.SetActive(false);
        priceObj.SetActive(Stock == 0);
    }

    protected override void Caching()
    {
        base.Caching();
        priceObj = Part(BoosterFace.Price);
    }

    /// <summary>
    /// HasStockOrOffers still returns false after the purchase, so UseBooster returns and Run has
    /// to start the work itself.
    /// </summary>
    protected override void OfferPurchase() => OnPressBuyItem();

    private void Run()
    {
        Player.IncreaseBoosterData(boosterType, itemCount, AppEventManager.ItemEarnedBy.Purchased_with_Coins);
        StartWork(UseBooster());
    }

    private Routine UseBooster()
    {
        usingBooster = true;
        selectEffect.SetActive(true);
        yield return Utils.WaitFor(Game.CanIWait, SettleSeconds);

        SoundSFX.Play(SFXIndex.Shuffle);
        var isRearranged = false;
        yield return Game.ShuffleBooster(() => isRearranged = true);
        // The callback sets the flag; if it is not called, the piece stays in stock.
        if (isRearranged)
            CompleteUseBooster();

        // The base version is called because the override here does nothing. It brings back the
        // low frame rate, which CompleteUseBooster leaves alone.
        base.CancelBooster();
        selectEffect.SetActive(false);
        ControlAssistant.main.ReleasePressedChip();
        usingBooster = false;
    }
}
