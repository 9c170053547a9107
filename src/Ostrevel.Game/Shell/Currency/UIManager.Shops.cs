/*
 * Leads from the bar to the coin shop and the heart shop. A press for coins disables the button
 * that was passed in, then goes on to the shop, offers the starter pack first, or waits for the
 * store to be ready. OffPopupShopCoin must run afterwards, or that button stays disabled.
 */
namespace Ostrevel.Game;

// The bar's ways into the shops.
public sealed partial class UIManager
{
    private const float PriceListPatience = 15;

    /// <summary>The button that opened the coin shop; it is disabled until the shop closes.</summary>
    private Button? buttonAddCoin;

    public void OnPopupShopCoin(Button? addButton)
    {
        var popups = PopupManager.Instance;
        if (popups.CurrentPopupType == PopupType.PopupShopCoin)
            return;

        SoundSFX.Play(SFXIndex.ButtonClick);
        if (IRVManager.Instance.IsOffline)
        {
            popups.Open(PopupType.PopupConnectionLost);
            return;
        }

        if (addButton is not null)
            AppEventManager.m_TempBox.ShopAccessWay = "Currency btn";
        // Set after the checks for an open shop and a lost connection, so a press refused by
        // either leaves the button enabled.
        buttonAddCoin = addButton;
        buttonAddCoin?.Interactable = false;

        if (!IAPManager.Instance.IsStoreInitialized)
            StartRoutine(OpenShopWhenPricesArrive());
        else if (PopupManager.OffersStarterPackFirst)
            popups.Create(PopupType.PopupStarterPack)?.SetCloseEvent(StarterPackCloseEventAfterShopCoinButtonPress).BaseOpen();
        else
            StarterPackCloseEventAfterShopCoinButtonPress();
    }

    public void StarterPackCloseEventAfterShopCoinButtonPress()
    {
        AppEventManager.m_TempBox.coinCategory = AppEventManager.CoinCategory.Null;
        AppEventManager.m_TempBox.adAccessedBy = AppEventManager.AdAccessedBy.Coin_Store_Popup;
        PopupManager.Instance.StarterPackCloseEventAfterShopCoinButtonPress();
    }

    public void OffPopupShopCoin() => buttonAddCoin?.Interactable = true;

    public void OnPressHeartShop()
    {
        var player = PlayerDataManager.Instance;
        // The offer opens only at zero hearts and while it can be bought; a single heart left
        // leads to the plain heart shop.
        PopupManager.Instance.Open(player.HeartCount > 0 || !player.CanBuyHeartCharge2HourProduct() ? PopupType.PopupShopHeart : PopupType.PopupHeartCharge2Hour);
    }

    private Routine OpenShopWhenPricesArrive()
    {
        var store = IAPManager.Instance;
        ShowLoading();
        yield return Wait.Frame;

        // A start that is already running is waited for and not begun a second time.
        if (!store.Initializing)
            store.Initialize();
        var deadline = Time.Now + PriceListPatience;
        // Ends when the store has finished, whether or not it succeeded, or after 15 seconds;
        // IsStoreInitialized then decides what opens.
        yield return Wait.Until(() => !store.Initializing || Time.Now >= deadline);

        HideLoading();
        if (store.IsStoreInitialized)
        {
            StarterPackCloseEventAfterShopCoinButtonPress();
        }
        else
        {
            // No shop opens on this path to enable the button by closing, so it is enabled here.
            OffPopupShopCoin();
            PopupManager.Instance.Open(PopupType.PopupConnectionLost);
        }
    }
}
