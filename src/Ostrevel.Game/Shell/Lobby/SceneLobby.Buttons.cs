/*
 * Handles the presses of the lobby's buttons, which the view passes to Kit as callbacks. Most open
 * a popup, while the event buttons load another episode into the build-up. Offers are checked
 * again at the press, because they can run out while their button is still showing.
 */
namespace Ostrevel.Game;

// Where the lobby's buttons lead.
public sealed partial class SceneLobby
{
    public void OnPressStartLevel()
    {
        BuildUpManager.Instance.SetActiveTutorial(BuildUpManager.PlayButtonHint, false);
        OpenLevelStart();
    }

    /// <summary>
    /// Opens on the list that holds the episode now on show.
    /// </summary>
    public void OnPressSelectEpisode() =>
        PopupSelectEpisode.OpenOn(BuildUpManager.IsEventEpisode(BuildUpManager.EpisodeNo) ? SelectEpisodeType.Event : SelectEpisodeType.Normal);

    public void OnPressShowBlueprint() => BuildUpManager.Instance.StartAnimateEpisodeBlueprintEffect(null);

    public void OnPressPiggyBank() => Popups.Open(PopupType.PopupPiggyBank);

    public void OnPressStarterPack()
    {
        if (Player.IsStarterPackAvailable())
            Popups.Open(PopupType.PopupStarterPack);
    }

    public void OnPressSpecialOffer()
    {
        // The popup is given an index into the saved offers, so there must be an offer at that
        // index.
        if (RunningOffer() is not null)
            PopupSpecialOffer.OpenFor(Player.GetAvailableSpecialOfferIndex());
    }

    public void OnPressLikeFanPage() => Popups.Open(PopupType.PopupLikeFanPage);

    public void OnPressKZCP() => Popups.Open(PopupType.PopupCrossPromotion);

    /// <summary>
    /// Entering and leaving are the same load with another number: the event's episode here, the
    /// regular one on the way back.
    /// </summary>
    public void OnPressEnterEventEpisode() => BuildUpManager.Instance.LoadEpisodeDataFromAssetBundle(Player.CurrentEventEpisodeNo, null);

    public void OnPressExitEventEpisode() => BuildUpManager.Instance.LoadEpisodeDataFromAssetBundle(Player.CurrentEpisodeNo, null);

    public void OnPressSeasonEventShop()
    {
        // One assignment both hides the badge and clears the flag in the run's memory, so that
        // OnStart keeps it hidden on later visits.
        ObjSeasonEventSaleNotiIcon.SetActive(ThisRun.AlarmFreeSeasonEventSaleNotification = false);
        Popups.Open(PopupType.PopupSeasonEventShop);
    }

    public void OnPressSeasonEventSale() => Popups.Open(PopupType.PopupSeasonEventPackageSale);

    public void OnPressShopCoin()
    {
        AppEventManager.m_TempBox.ShopAccessWay = "Shop btn";
        UIManager.Instance.OnPopupShopCoin(null);
    }

    /// <summary>
    /// QueueAfterFailure passes true to line up behind other popups; a press of Play opens it
    /// directly.
    /// </summary>
    private static void OpenLevelStart(bool queued = false) => PopupGameStart.OpenFor(Player.CurrentLevelNo, queued);
}
