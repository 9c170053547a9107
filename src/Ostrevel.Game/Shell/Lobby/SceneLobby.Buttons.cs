namespace Ostrevel.Game;

// Where the lobby's buttons lead.
public sealed partial class SceneLobby
{
    public void OnPressStartLevel() => OpenLevelStart();

    public void OnPressSelectEpisode() => Popups.Create(PopupType.PopupSelectEpisode)?.SetBlocking(false, true).BaseOpen();

    public void OnPressPiggyBank() => Popups.Open(PopupType.PopupPiggyBank);

    public void OnPressStarterPack()
    {
        if (Player.IsStarterPackAvailable())
            Popups.Open(PopupType.PopupStarterPack);
    }

    public void OnPressSpecialOffer()
    {
        if (RunningOffer() is not null)
            Popups.Open(PopupType.PopupSpecialOffer);
    }

    public void OnPressLikeFanPage() => Popups.Open(PopupType.PopupLikeFanPage);

    public void OnPressKZCP() => Popups.Open(PopupType.PopupCrossPromotion);

    public void OnPressEnterEventEpisode() => StartRoutine(SwitchEpisode(Player.CurrentEventEpisodeNo));

    public void OnPressExitEventEpisode() => StartRoutine(SwitchEpisode(Player.CurrentEpisodeNo));

    public void OnPressSeasonEventShop()
    {
        ObjSeasonEventSaleNotiIcon.SetActive(ThisRun.AlarmFreeSeasonEventSaleNotification = false);
        Popups.Open(PopupType.PopupSeasonEventShop);
    }

    public void OnPressSeasonEventSale() => Popups.Open(PopupType.PopupSeasonEventPackageSale);

    public void OnPressShopCoin()
    {
        AppEventManager.m_TempBox.ShopAccessWay = "Shop btn";
        UIManager.Instance.OnPopupShopCoin(null);
    }

    private static void OpenLevelStart(bool queued = false) => PopupGameStart.OpenFor(Player.CurrentLevelNo, queued);

    private static Routine SwitchEpisode(int episodeNo)
    {
        var before = Player.PlayingEpisodeNo;
        Player.PlayingEpisodeNo = episodeNo;
        yield return BuildUpManager.Instance.ReloadEpisodeBundle(episodeNo);

        if (BuildUpManager.EpisodeNo != episodeNo)
            Player.PlayingEpisodeNo = before;
    }
}
