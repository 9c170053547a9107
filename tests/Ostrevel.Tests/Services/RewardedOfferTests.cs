/*
 * Takes each offer through a skipped video, one that cannot be displayed and one that is finished.
 * Reach brings the game to the popup with the offer, and Holdings sums up what an offer can pay in
 * one string, so that a single comparison shows whether something was paid. The analytics event
 * then tells that just one video was completed, and for which offer.
 */
using static Ostrevel.Game.AppEventManager;

namespace Ostrevel.Tests;

/// <summary>Every place that offers a reward for a video. How much each pays is tested with its popup.</summary>
public sealed class RewardedOfferTests : IDisposable
{
    private readonly TestJourney app = new(TestJourney.WithAds);

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData(AdAccessedBy.Coin_Store_Popup, "COIN_SHOP_FREE")]
    [InlineData(AdAccessedBy.Refill1Heart, "HEART_SHOP_AD")]
    [InlineData(AdAccessedBy.DailySpin, "POPUP_REWARD_DOUBLE")]
    [InlineData(AdAccessedBy.Game_Start, "POPUP_THREE_MOVES")]
    [InlineData(AdAccessedBy.PreMoveBooster, "POPUP_THREE_MOVES")]
    [InlineData(AdAccessedBy.Game_Continue, "POPUP_THREE_MOVES")]
    [InlineData(AdAccessedBy.GameClearRewardSoftCoin50Percent, "POPUP_GAME_CLEAR_BONUS")]
    public void An_offer_pays_nothing_when_skipped_or_failed_and_once_when_finished(AdAccessedBy offer, string button)
    {
        Reach(offer);
        var (popup, before) = (app.TopPopup, Holdings());

        app.Tap(button);
        app.Tap("AD_HOUSE_SKIP");
        app.RunUntil(() => !UIManager.Instance.IsModalLoading);
        // Claims to have a video and then fails to display it, so the same button now takes the
        // path of a failed show.
        AdNetworkManager.Instance.AdNetworkInit(new FailingAdSdk());
        app.Tap(button);
        app.RunUntil(() => !UIManager.Instance.IsModalLoading);
        // The popup has to be the same one as well, because the offer must still be there for the
        // third try.
        Assert.Equal((popup, before), (app.TopPopup, Holdings()));

        // Nothing is loaded yet, so this one goes through the waiting popup.
        AdNetworkManager.Instance.AdNetworkInit();
        app.WatchAd(button);
        app.RunUntil(() => Holdings() != before);
        // Time for a second payment to arrive, which Assert.Single would then find as a second
        // event.
        app.Run(10);

        var paid = Assert.Single(EventLog.Read(), logged => logged.Name == "REWARD_AD_WATCHING_COMPLETED_SIMPLE");
        // The event spells the offer with spaces, so Coin_Store_Popup is logged as "Coin Store
        // Popup".
        Assert.Equal($"{offer}".Replace('_', ' '), paid["ACCESSED_BY"]);
    }

    /// <summary>
    /// Compared only for equality, so the order of the values is free. The second line holds the
    /// extra moves and the continue count, which are not kept on the player.
    /// </summary>
    private string Holdings() =>
        $"{app.Player.Coin} {app.Player.SoftCoin} {app.Player.HeartCount} {app.Player.BoosterCount.Sum()} "
        + $"{GameMain.rewardMove3ByADStart} {PopupGameMessageStart.GetMoveCountByAD} {m_TempBox.gameContinueCount}";

    private void Reach(AdAccessedBy offer)
    {
        switch (offer)
        {
            case AdAccessedBy.Coin_Store_Popup:
                app.Tap("Add coins");
                app.Await(PopupType.PopupShopCoin);
                break;
            case AdAccessedBy.Refill1Heart:
                // A heart is spent first, so that the shop has one to refill.
                app.Player.DecreaseHeart(PlayerAction.Game_Over, gid: 1);
                PopupManager.Instance.Open(PopupType.PopupShopHeart);
                break;
            case AdAccessedBy.DailySpin:
                PopupManager.Instance.Create<PopupRewardItems>(PopupType.PopupRewardItems).Open(ServerItemIndex.BoosterHammer, 1, enalbeRewardVideoAD: true);
                break;
            case AdAccessedBy.Game_Start:
                app.OpenStartPopup();
                break;
            case AdAccessedBy.PreMoveBooster:
                app.OpenStartPopup();
                app.Tap("POPUP_GAME_START_PLAY");
                // The lost streak and level 300 are set between the tap on Play and the message
                // popup, while the scene is loading. They have to be in place when that popup
                // opens with its offer.
                app.RunUntil(() => SceneControlManager.Instance.IsLoadingScene);
                (app.Player.lastLevelStreakFailCount, app.Player.CurrentLevelNo, MapData.main.gid) = (1, 300, 300);
                app.Await(PopupType.PopupGameMessageStart);
                break;
            case AdAccessedBy.Game_Continue:
                app.StartLevel();
                app.RunOutOfMoves();
                // The offer comes only after the popup for running out of moves has been closed.
                app.Tap("Close");
                app.Await(PopupType.PopupGameOverAdView);
                break;
            // Stands for GameClearRewardSoftCoin50Percent, the one offer without a case of its
            // own. The three seconds let the popup of the won level appear.
            default:
                app.StartLevel();
                app.Win();
                app.Run(3);
                break;
        }
    }
}
