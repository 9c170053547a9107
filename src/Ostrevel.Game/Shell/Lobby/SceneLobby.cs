/*
 * Keeps the lobby's buttons in step with the player's data while the scene is up. OnStart sets
 * what holds for the whole visit, OnUpdate runs the countdowns and whatever can change in between,
 * and the public update methods refresh a single group. What must outlast a visit lies in
 * RunMemory, since the fields of the scene do not. The entry routine and the button handlers read
 * and clear the same memory.
 */
namespace Ostrevel.Game;

/// <summary>The home screen between levels: the episode's scenery, the play button, and the ways to shops, offers and events.</summary>
public sealed partial class SceneLobby : SceneClass
{
    /// <summary>
    /// Static and held for each world, so it survives the scene, while another world begins with
    /// its own.
    /// </summary>
    private static readonly WorldLocal<RunMemory> Memory = new(() => new RunMemory());

    /// <summary>
    /// Read once in OnStart; a season that begins during a visit gets its buttons at the next one.
    /// </summary>
    private bool isPlayingSeasonEvent;

    private static RunMemory ThisRun => Memory.Value;

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    private static PopupManager Popups => PopupManager.Instance;

    public override void OnSceneHideEnd()
    {
        UIManager.Instance.HideCoinCurrencyMenuLayer(false);
        UIManager.Instance.ObjAdViewByCoinShopTag.SetActive(false);
    }

    public override void OnBackKey() => World.Quit();

    public void UpdatePiggyBankButtonState()
    {
        ObjPiggyBank.SetActive(Player.IsEnablePiggyBank());
        ObjPiggyBankButtonFull.SetActive(Player.IsPiggyBankFull());
        ObjPiggyBankButtonNormal.SetActive(!Player.IsPiggyBankFull());
        TextPiggyBankJewelCount.Text = Utils.GetCurrencyNumberString(Player.PiggyBankJewel);
    }

    /// <summary>
    /// The starter pack keeps the special offer's button hidden, so at most one of the two is
    /// switched on here.
    /// </summary>
    public void UpdateSpecialProductButtonState()
    {
        ObjStarterPackButton.SetActive(Player.IsStarterPackAvailable());
        ObjSpecialOfferButton.SetActive(!Player.IsStarterPackAvailable() && RunningOffer() is not null);
    }

    protected override void OnStart()
    {
        UpdatePiggyBankButtonState();
        ObjFacebookLifeButton.SetActive(ServerDataTable.Instance.EnableFacebookLikeButton);

        SeasonEventData.RefreshCurrentSeasonEventType();
        isPlayingSeasonEvent = SeasonEventData.IsPlayingSeasonEvent();
        ObjSeasonEventShop.SetActive(isPlayingSeasonEvent);
        ObjSeasonEventSale.SetActive(isPlayingSeasonEvent);
        // The badge needs a season, a free item to collect, and a shop not yet opened from the
        // lobby in this run.
        ObjSeasonEventSaleNotiIcon.SetActive(isPlayingSeasonEvent && ThisRun.AlarmFreeSeasonEventSaleNotification && PopupSeasonEventShop.CanRecvFreeItem());

        // Coin displays held back by a reward elsewhere are released on arrival, all three kinds
        // together.
        UIManager.holdOnUpdateCoin = UIManager.holdOnUpdateSoftCoin = UIManager.holdOnUpdateSeasonEventCoin = false;
    }

    /// <summary>
    /// Paired with OnDisable, so a lobby that is switched off neither announces episodes nor is
    /// kept alive by the event.
    /// </summary>
    protected override void OnEnable() => GameDataLoadManager.Instance.NewEpisodesArrived += AnnounceNewEpisodes;

    protected override void OnDisable() => GameDataLoadManager.Instance.NewEpisodesArrived -= AnnounceNewEpisodes;

    protected override void OnUpdate()
    {
        ObjRewardLikeFanPage.SetActive(PopupLikfeFanpage.enableReward);
        ObjCrossPromotionButton.SetActive(KZCrossPromotion.Existing is { IsEnable: true } && ServerDataTable.Instance.IsEnableKZCrossPromotion());

        // Only the button on show is counted down. A null end, for an offer that is gone or
        // bought, makes CountDown hide it.
        if (ObjStarterPackButton.ActiveSelf)
            CountDown(ObjStarterPackButton, TextStarterPackRemainTime, Player.IsStarterPackAvailable() ? Player.starterPackEndDateTime : null);
        else if (ObjSpecialOfferButton.ActiveSelf)
            CountDown(ObjSpecialOfferButton, TextSpecialOfferRemainTime, RunningOffer() is { AlreadyPurchased: false } offer ? offer.EndDateTime : null);

        if (isPlayingSeasonEvent)
        {
            TextSeasonEventShopRemainTime.Text = TextSeasonEventSaleRemainTime.Text = SeasonEventData.GetRemainTime();
            ObjSeasonEventSale.SetActive(!Player.IsReceivedSeasonEventSpecialBonus);
        }
    }

    /// <summary>
    /// An index outside the list, such as -1, gives null, which callers take to mean that no offer
    /// is running.
    /// </summary>
    private static PlayerDataManager.SpecialOfferSaveData? RunningOffer() => Player.specialOfferSaveDatas.ElementAtOrDefault(Player.GetAvailableSpecialOfferIndex());

    private static void CountDown(Node button, Label clock, DateTime? end)
    {
        // A null end stays null through the subtraction and fails the pattern, as does zero or
        // less. Fractions are dropped, so with 0.9 seconds left the button already goes.
        if ((int?)(end - Clock.Now)?.TotalSeconds is int seconds and > 0)
            clock.Text = Utils.ConvertToTimeFormatString(seconds);
        else
            button.SetActive(false);
    }

    /// <summary>What the lobby remembers from one visit to the next, until the game is closed.</summary>
    private sealed class RunMemory
    {
        /// <summary>
        /// True until the end of the first entry, which separates the checks of a fresh start from
        /// those of a return.
        /// </summary>
        public bool firstLobby = true;
        /// <summary>
        /// Stands for a sale popup still to be shown, and falls when OpenSeasonPopup opens it.
        /// </summary>
        public bool seasonEventPackageOpen = true;
        public bool showedStarterPack;
        public bool AlarmFreeSeasonEventSaleNotification = true;
        public DateTime lastCheckDataDateTime = Clock.Now;
    }
}
