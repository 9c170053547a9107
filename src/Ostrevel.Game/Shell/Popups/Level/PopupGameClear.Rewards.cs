namespace Ostrevel.Game;

// The sweets and season coins that a cleared level pays.
public sealed partial class PopupGameClear
{
    private const int BaseEarnCoin = 500;
    private const int PercentPerMove = 2, MostMovePercent = 50;
    private const int SoftCoinsPerFlyer = 100, MostFlyers = 6;
    private const float LowJump = 90, HighJump = 150;
    private const float FlyerInterval = 0.2f, CountDelay = 0.4f;

    private int earnedSoftCoin;

    /// <summary>Earned and still in the air; granted even if the popup is left before they land.</summary>
    private int owedSoftCoin;

    public void OnPressAD() => AdNetworkManager.Instance.ShowRewardAVIAd(watched =>
    {
        if (!watched)
            return;

        ObjViewRewardedAd.SetActive(false);
        UIManager.Instance.HideLoading();
        AppEventManager.Instance.SendAppEventAdCompleteSimple(AppEventManager.AdAccessedBy.GameClearRewardSoftCoin50Percent);
        StartRoutine(Pay(earnedSoftCoin / 2, Hud.ObjCollectParent, LowJump, pause: 0.1f));
    });

    private static int getEffectCount(int amount) => Math.Clamp(amount / SoftCoinsPerFlyer, 1, MostFlyers);

    private Routine PayLevelReward()
    {
        var moveEarnCoin = BaseEarnCoin * Math.Min(MostMovePercent, PercentPerMove * GameMain.main.MoveCount) / 100;
        Unfold(ObjGroupCoin, seconds: 0.5f);
        yield return Pay(BaseEarnCoin, Hud.ObjCollectParent, LowJump, pause: 0.1f);
        if (moveEarnCoin > 0)
            yield return Pay(moveEarnCoin, Hud.TextMoveCount, HighJump, pause: 0.5f);
    }

    private Routine Pay(int amount, Node source, float jump, float pause)
    {
        var flyers = getEffectCount(amount);
        UIManager.Instance.ShowGetCoinEffectToTarget(
            isSoftCoin: true, flyers, ViewportPointOf(source), ViewportPointOf(ObjParentCoin), PopupManager.Instance.PopupCamera, jump, ObjParentCoin, enableEndSound: true, null);
        CountUp(TextGetCoin, earnedSoftCoin, earnedSoftCoin + amount, CountDelay);
        earnedSoftCoin += amount;
        owedSoftCoin += amount;
        yield return Wait.Seconds(pause + FlyerInterval * flyers);
        GrantOwedSoftCoins();
    }

    private void GrantOwedSoftCoins()
    {
        if (owedSoftCoin > 0)
            Player.IncreaseSoftCoin(owedSoftCoin);
        owedSoftCoin = 0;
    }

    private Routine PaySeasonCoins()
    {
        const float Beat = 0.4f, GrowSeconds = 0.6f, AdmireSeconds = 0.5f, CoinOffsetX = -58;

        ObjButtonGroup.SetActive(false);
        UIManager.holdOnUpdateSeasonEventCoin = true;
        var incSeasonEventCoin = SeasonEventData.GetNumberOfSeasonEventCoinUserCanGet();
        Player.IncreaseSeasonEventCoin(incSeasonEventCoin);
        SeasonEventData.ResetSeasonEventCoin();
        yield return Wait.Seconds(Beat);

        TextSeasonEventCoin.Text = $"{incSeasonEventCoin}";
        ObjGroupSeasonEventCoin.SetActive(true);
        ObjGroupSeasonEventCoin.Scaled(0.4f).TweenScale(1, GrowSeconds).SetEase(Ease.OutBack);
        yield return Wait.Seconds(AdmireSeconds);

        ResetTimeScale();
        UIManager.Instance.ShowGetSeasonEventCoinEffect(TextSeasonEventCoin, new Vector2(CoinOffsetX, 0), () => ObjButtonGroup.OrNull()?.SetActive(true), incSeasonEventCoin);
        yield return Wait.Seconds(Beat);
    }
}
