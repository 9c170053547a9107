using static Ostrevel.Game.AppEventManager;

namespace Ostrevel.Game;

/// <summary>A popup that sells one product for real money, and sells it once however often its button is pressed.</summary>
public abstract class PopupProduct : Popup
{
    protected const int NoLevel = -1;

    protected PriceTag priceTag = null!;

    private Purchase? purchaseEvent;

    protected static PlayerDataManager Player => PlayerDataManager.Instance;

    protected abstract IAPManager.StoreProductType storeProductType { get; }

    protected abstract PurchaseTypeOfPopup purchaseTypeOfPopup { get; }

    /// <summary>The discount that the struck-out price shows, in per cent.</summary>
    protected virtual int saleRate => 0;

    protected bool isBuyed => purchaseEvent is not null;

    public void OnPressButtonBuy()
    {
        if (isBuyed)
            return;

        SoundSFX.Play(SFXIndex.ButtonClick);
        IAPManager.Instance.BuyProduct(storeProductType, OnPurchaseSuccess);
    }

    /// <summary>Hands the contents over, reports the purchase and sees to the popup's closing.</summary>
    protected abstract void Deliver();

    protected void ReportPurchase(int coinsBefore) =>
        IAPManager.Instance.SendAppEventPurchased(purchaseTypeOfPopup, storeProductType, coinsBefore, Player.Coin - coinsBefore);

    /// <summary>An override calls this first.</summary>
    protected override void OnStart()
    {
        priceTag.Show(storeProductType, saleRate);
        AppEventManager.Instance.SendAppEventPurchaseFunnelPopupShown(purchaseTypeOfPopup);
    }

    private void OnPurchaseSuccess(Purchase purchase)
    {
        purchaseEvent = purchase;
        UIManager.Instance.HideLoading();
        Deliver();
    }
}
