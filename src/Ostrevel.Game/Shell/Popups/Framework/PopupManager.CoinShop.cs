namespace Ostrevel.Game;

// The way into the coin shop for every purchase that lacks coins.
public sealed partial class PopupManager
{
    /// <summary>In a level the starter pack is offered first, while it is on sale.</summary>
    internal static bool OffersStarterPackFirst =>
        SceneControlManager.Instance.CurrentSceneType == SceneType.Game && PlayerDataManager.Instance.IsStarterPackAvailable();

    public void OpenPopupShopCoin()
    {
        if (OffersStarterPackFirst)
        {
            Create(PopupType.PopupStarterPack)?.SetCloseEvent(StarterPackCloseEventAfterShopCoinButtonPress).BaseOpen();
            return;
        }

        if (AppEventManager.m_TempBox.adAccessedBy == AppEventManager.AdAccessedBy.Coin_Store_Automatic_Popup)
            AppEventManager.m_TempBox.ShopAccessWay = "Lack of coins";
        StarterPackCloseEventAfterShopCoinButtonPress();
    }

    public void StarterPackCloseEventAfterShopCoinButtonPress() => Create(PopupType.PopupShopCoin)?.SetCloseEvent(UIManager.Instance.OffPopupShopCoin).BaseOpen();
}
