/*
 * Decides what happens when the player pays, watches an advertisement or closes the popup. Paying
 * and watching both end in ContinueWith, which drops the close handler so that the level goes on.
 * Closing first shows the season warning if one is due, then hands over to the popup that
 * NextPopup names, and only when there is none lets the close handler run. That handler travels
 * from popup to popup in eventClose, so it must be cleared wherever a popup closes without losing
 * the level.
 */
using static Ostrevel.Game.AppEventManager;

namespace Ostrevel.Game;

/// <summary>
/// Offers more moves when a level has run out of them. One class serves three popups that may follow each other:
/// the first offer, the warning that a streak will end, and the offer for an advertisement. Closing the last loses the level.
/// </summary>
public sealed partial class PopupGameOver : Popup
{
    private const int Price = ServerDataTable.PRICE_COIN_CONTINUE_GAME;
    private const int BoughtMoves = 5, AdvertisedMoves = 3;
    private const int MovePackItemCode = 6;

    private bool isHeartRefillChance;
    private bool hasWarnedOfSeasonCoins;

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    /// <summary>Buys five moves.</summary>
    public override void OnEventOK()
    {
        // A second press while the popup is closing would otherwise charge the price again.
        if (IsClosing)
            return;

        // Too few coins opens the shop and leaves this popup open, so the player can come back and
        // press again.
        if (Player.Coin < Price)
        {
            (m_TempBox.coinCategory, m_TempBox.adAccessedBy) = (CoinCategory.Move, AdAccessedBy.Coin_Store_Automatic_Popup);
            PopupManager.Instance.OpenPopupShopCoin();
            return;
        }

        Player.DecreaseCoin(Price);
        GameMain.main.coinsForMoves += Price;
        // Comes after the coins are taken, because the report works out the old balance from the
        // new one, and before ContinueWith raises gameContinueCount, so the event carries the
        // number of earlier continues.
        ReportPurchase();
        if (isHeartRefillChance)
            Player.IncreaseHeart(PlayerDataManager.MaxHeartCount, ItemEarnedBy.HeartRefillSpecialChance);
        ContinueWith(BoughtMoves);
    }

    public void OnPressAD() => AdNetworkManager.Instance.ShowRewardAVIAd(watched =>
    {
        // The callback runs only after the advertisement, by which time the popup may already be
        // closing.
        if (!watched || IsClosing)
            return;

        // Keeps NextPopup from offering an advertisement again while the flag stands.
        GameMain.main.alredyGetMoveByAD = true;
        AppEventManager.Instance.SendAppEventAdCompleteSimple(AdAccessedBy.Game_Continue);
        ContinueWith(AdvertisedMoves);
    });

    public override void OnEventClose()
    {
        if (IsClosing)
            return;

        // Each press takes one step: the first may only show the hint and keep the popup open, and
        // the flag lets the next press go on.
        if (seasonHint is not null && SeasonHint.IsCoinAtStake && !hasWarnedOfSeasonCoins)
        {
            hasWarnedOfSeasonCoins = true;
            OpenOneMoreDescription();
        }
        else if (NextPopup() is { } next)
        {
            HandOverTo(next);
        }
        else
        {
            base.OnEventClose();
        }
    }

    public void OpenOneMoreDescription() => seasonHint?.Show("SEASONAL_EVENT_GAME_FAIL_DESC");

    protected override void OnStart()
    {
        UIManager.Instance.SetCoinCurrencyMenuLayer(true);
        if (ObjHeartRefillChance is not null && !Player.IsUnlimitHeart() && Player.HeartCount <= 1)
            OfferHeartRefill(ObjHeartRefillChance);
    }

    protected override void OnDestroy() => UIManager.Existing?.ShakeStopTopBarHeartIcon();

    /// <summary>
    /// Storing the mark uses up the day's offer when it is shown, not when it is bought. The test
    /// is made on the old value before the new one is stored. The heart icon shakes even if the
    /// offer is already spent, but then the badge stays hidden and OnEventOK adds no hearts.
    /// </summary>
    private void OfferHeartRefill(Node badge)
    {
        UIManager.Instance.ShakeStartTopBarHeartIcon();
        var offered = SaveKeys.HeartRefillOfferDay.Get();
        isHeartRefillChance = !SpentDay.IsSpent(offered);
        badge.SetActive(isHeartRefillChance);
        SaveKeys.HeartRefillOfferDay.Set(SpentDay.Spend(offered));
    }

    /// <summary>
    /// The order is first offer, streak warning, advertisement, and the last of these yields null,
    /// which ends the chain. A player on a streak who has never paid can see all three; one who has
    /// paid and has no streak sees only the first.
    /// </summary>
    private PopupType? NextPopup()
    {
        var game = GameMain.main;
        if (popupType == PopupType.PopupGameOver && Player.IsEnableWinningStreakEvent() && game.WinningStreaking)
            return PopupType.PopupWinningStreakGameOver;

        var mayWatch = Player.PayCount == 0 && !game.alredyGetMoveByAD && AdNetworkManager.Instance.CanViewRewardedAd(true);
        return mayWatch && popupType != PopupType.PopupGameOverAdView ? PopupType.PopupGameOverAdView : null;
    }

    private void HandOverTo(PopupType next)
    {
        // The handler is taken out before the base closes this popup, or the level would be lost
        // while the next offer opens. The next popup receives it instead.
        var loseLevel = eventClose;
        eventClose = null;
        base.OnEventClose();
        PopupManager.Instance.Create<PopupGameOver>(next).SetCloseEvent(loseLevel).SetBlocking(false, true).BaseOpen();
    }

    private void ContinueWith(int moves)
    {
        CPanelGameUI.Instance.ThrowPurchasedItemEffect(SpawnStringEffectType.SuccessBuyMove, moves, gameContinue: true);
        m_TempBox.gameContinueCount++;
        UIManager.Instance.HideCoinCurrencyMenuLayer(true);
        UIManager.Instance.HideLoading();
        // Without this, closing after a successful continue could still run the handler that loses
        // the level.
        eventClose = null;
        // The base version is called on purpose of closing only; this class's override would
        // charge the price again.
        base.OnEventOK();
    }

    private static void ReportPurchase()
    {
        const Booster.BoosterType Pack = Booster.BoosterType.Move5;
        var (events, level, missing) = (AppEventManager.Instance, MapData.main, GameMain.main.countOfEachTargetCount);
        // The coins are already taken here, so the price is added back: a player left with 100 is
        // reported as having 100 + Price before and 100 after.
        var (before, after) = (Player.Coin + Price, Player.Coin);

        m_TempBox.isPurchaseInGameOver = true;
        m_TempBox.listUsedBoosterOrder.Add(Pack);
        events.SendAppEventMovePackPurchased(Pack, level.gid, Price, m_TempBox.gameContinueCount, before, after, missing);
        events.SendAppEventCoinConsumed(Price, level.gid, before, after, CoinCategory.Move, "Move+ Pack : 5 Moves", MovePackItemCode);
        events.SendAppEventInGameItemUsed(level.gid, 0, Pack, level.moveCount, GameMain.main.MoveCount, missing);
    }
}
