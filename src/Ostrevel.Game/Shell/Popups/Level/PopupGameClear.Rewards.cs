/*
 * Works out what a clear earns and pays the soft and season coins in stages. RewardFor sets the
 * amounts to be owed; Pay then flies one sum of soft coins, counts it up and settles it, both for
 * the level reward and for the video bonus. PaySeasonCoins is a separate stage with its own
 * flight. earnedSoftCoin carries the running total between the calls of Pay.
 */
namespace Ostrevel.Game;

// The sweets and season coins that a cleared level pays, out of what the clear left owed.
public sealed partial class PopupGameClear
{
    private const int BaseEarnCoin = 500;
    /// <summary>
    /// The bonus reaches its cap at 25 moves left.
    /// </summary>
    private const int PercentPerMove = 2, MostMovePercent = 50;
    private const int SoftCoinsPerFlyer = 100, MostFlyers = 6;
    private const float LowJump = 90, HighJump = 150;
    private const float FlyerInterval = 0.2f, CountDelay = 0.4f;

    /// <summary>
    /// Raised when a flight starts, before the balance is paid. It is the starting number of the
    /// next count and the base of the video bonus.
    /// </summary>
    private int earnedSoftCoin;

    /// <summary>What a clear with these moves left earns now, to be owed in the save until each stage pays its part.</summary>
    public static ClearReward RewardFor(int movesLeft) => new(
        BaseEarnCoin + MoveBonusFor(movesLeft),
        Player.IsEnablePiggyBank() ? jewelCountForPiggyBank() : 0,
        SeasonEventData.IsPlayingSeasonEvent() ? SeasonEventData.GetNumberOfSeasonEventCoinUserCanGet() : 0);

    /// <summary>
    /// Adds half of what has been earned so far: after 600 coins, 300 more.
    /// </summary>
    public void OnPressAD() => AdNetworkManager.Instance.ShowRewardAVIAd(watched =>
    {
        if (!watched)
            return;

        ObjViewRewardedAd.SetActive(false);
        UIManager.Instance.HideLoading();
        AppEventManager.Instance.SendAppEventAdCompleteSimple(AppEventManager.AdAccessedBy.GameClearRewardSoftCoin50Percent);
        var bonus = earnedSoftCoin / 2;
        // Owed before the flight begins, so that a popup closed on the way still pays it in
        // OnDestroy.
        Player.OweClearReward(new(SoftCoin: bonus));
        StartRoutine(Pay(bonus, Hud.ObjCollectParent, LowJump, pause: 0.1f));
    });

    /// <summary>
    /// With 10 moves left, 500 * 20 / 100 gives 100; with 30, the cap of 50 percent gives 250.
    /// </summary>
    private static int MoveBonusFor(int movesLeft) => BaseEarnCoin * Math.Min(MostMovePercent, PercentPerMove * movesLeft) / 100;

    /// <summary>
    /// One flyer for each full 100 coins, within 1 to 6: 60 gives 1, 300 gives 3, 750 gives 6.
    /// </summary>
    private static int getEffectCount(int amount) => Math.Clamp(amount / SoftCoinsPerFlyer, 1, MostFlyers);

    /// <summary>The sweets for the clear first, then those for the moves left.</summary>
    private Routine PayLevelReward(int softCoins)
    {
        // Of 600 coins, 500 fly from the goals and 100 from the move counter. With 500 or less
        // there is no second flight.
        var forTheClear = Math.Min(BaseEarnCoin, softCoins);
        Unfold(ObjGroupCoin, seconds: 0.5f);
        yield return Pay(forTheClear, Hud.ObjCollectParent, LowJump, pause: 0.1f);
        if (softCoins > forTheClear)
            yield return Pay(softCoins - forTheClear, Hud.TextMoveCount, HighJump, pause: 0.5f);
    }

    /// <summary>The sweets land in the balance when their flight is over.</summary>
    private Routine Pay(int amount, Node source, float jump, float pause)
    {
        var flyers = getEffectCount(amount);
        UIManager.Instance.ShowGetCoinEffectToTarget(
            isSoftCoin: true, flyers, ViewportPointOf(source), ViewportPointOf(ObjParentCoin), PopupManager.Instance.PopupCamera, jump, ObjParentCoin, enableEndSound: true, null);
        CountUp(TextGetCoin, earnedSoftCoin, earnedSoftCoin + amount, CountDelay);
        earnedSoftCoin += amount;
        // The wait grows with the flyers: five of them with a pause of 0.1 take 1.1 seconds.
        yield return Wait.Seconds(pause + FlyerInterval * flyers);
        Player.PayClearReward(new(SoftCoin: amount));
    }

    private Routine PaySeasonCoins(int incSeasonEventCoin)
    {
        const float Beat = 0.4f, GrowSeconds = 0.6f, AdmireSeconds = 0.5f, CoinOffsetX = -58;

        // The buttons stay away until the season coins' flight calls back; OrNull covers a popup
        // that has gone by then.
        ObjButtonGroup.SetActive(false);
        UIManager.holdOnUpdateSeasonEventCoin = true;
        Player.PayClearReward(new(SeasonEventCoin: incSeasonEventCoin));
        yield return Wait.Seconds(Beat);

        TextSeasonEventCoin.Text = $"{incSeasonEventCoin}";
        ObjGroupSeasonEventCoin.SetActive(true);
        ObjGroupSeasonEventCoin.Scaled(0.4f).TweenScale(1, GrowSeconds).SetEase(Ease.OutBack);
        yield return Wait.Seconds(AdmireSeconds);

        // Ends any speed-up, so the season coins fly at normal speed.
        ResetTimeScale();
        UIManager.Instance.ShowGetSeasonEventCoinEffect(TextSeasonEventCoin, new Vector2(CoinOffsetX, 0), () => ObjButtonGroup.OrNull()?.SetActive(true), incSeasonEventCoin);
        yield return Wait.Seconds(Beat);
    }
}
