/*
 * Runs the reward screen from the covering of the cleared board to the way onward. OnStart starts
 * Celebrate, which waits for each stage in turn: piggy bank, soft coins, title and buttons, season
 * coins, figures. Each paying stage settles its part of the reward owed in the player's data, and
 * OnDestroy settles whatever is left. A press on the background raises the global time scale,
 * which ResetTimeScale must bring back to 1.
 */
using System.Globalization;

namespace Ostrevel.Game;

/// <summary>The reward screen of a cleared level: it fills the piggy bank, counts up the sweets earned, and leads to the next level.</summary>
public sealed partial class PopupGameClear : Popup
{
    private const float BackgroundDelay = 0.2f, BackgroundSeconds = 0.6f;
    private const float SkipTimeScale = 1.7f, SkipRampSeconds = 0.8f;

    /// <summary>The sequence has been sped up, or has ended.</summary>
    private bool timeSkip;
    private Tween? tweenerTimeSkip;

    public PopupGameClear() => ShowOpenCloseTweenEffect = false;

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    private static InGameUIOrientationPortrait Hud => CPanelGameUI.Instance.varPortrait;

    public void OnPressNextLevel() => PopupGameStart.OpenFor(Player.CurrentLevelNo);

    /// <summary>Speeds the sequence up.</summary>
    public void OnPressBackPanel()
    {
        if (timeSkip)
            return;

        timeSkip = true;
        SoundSFX.Play(SFXIndex.ButtonClick);
        // Runs on unscaled time, since it changes the very scale that would otherwise shorten it.
        // The tween is kept so that ResetTimeScale can stop it.
        tweenerTimeSkip = Tween.Number(this, Time.Scale, SkipTimeScale, SkipRampSeconds, scale => Time.Scale = scale).SetEase(Ease.OutCirc).SetUnscaled();
    }

    protected override void OnStart()
    {
        Time.TargetFrameRate = GlobalSetting.FPS;
        ObjViewRewardedAd.SetActive(AdNetworkManager.Instance.CanViewRewardedAd(true));
        TweenAnimationButtonNext.Enabled = !ObjViewRewardedAd.ActiveSelf;
        // Once covered, the level's panels stay out of sight: the next scene change closes this popup before its cover comes.
        ImageBG.Faded(0).TweenFade(1, BackgroundSeconds).SetDelay(BackgroundDelay).OnComplete(() => CPanelGameUI.Instance.Node.Alpha = 0);
        BoardManager.main.RemoveBoard();
        StartRoutine(Celebrate());
    }

    protected override void OnUpdate()
    {
        // While the sequence runs, Escape speeds it up instead of closing. Input.Take is tested
        // last, so the key is taken only when this popup is on top and can still use it.
        if (!timeSkip && PopupManager.Instance.CurrentPopup == this && Input.Take(Key.Escape))
            OnPressBackPanel();
    }

    /// <summary>A popup that is left early pays the rest at once.</summary>
    protected override void OnDestroy()
    {
        Player.PayClearReward(Player.OwedClearReward);
        // The time scale is global and would outlive a popup that is closed during the speed-up.
        ResetTimeScale();
    }

    private Routine Celebrate()
    {
        // Read once before the stages begin to settle it; a part that is zero skips its stage,
        // except the soft coins.
        var reward = Player.OwedClearReward;
        if (reward.PiggyBankJewel > 0)
            yield return FillPiggyBank(reward.PiggyBankJewel);
        yield return PayLevelReward(reward.SoftCoin);
        // From here the player may leave, although season coins and figures may still follow.
        ShowTitleAndButtons();
        if (reward.SeasonEventCoin > 0)
            yield return PaySeasonCoins(reward.SeasonEventCoin);
        yield return BringInFigures();
        // Also marks the end, so that a later press on the background does not speed up the time
        // again.
        timeSkip = true;
        ResetTimeScale();
    }

    private void ShowTitleAndButtons()
    {
        const float FanfareDelay = 0.5f;
        ObjGroupMainView.SetActive(true);
        ObjTextAnimator.SetActive(true);
        UIOverlayEffectManager.Instance.ShowEffectRibbonFireworks();
        After(FanfareDelay, () => SoundSFX.Play(SFXIndex.GameClearCoinEnd));
    }

    private Routine BringInFigures()
    {
        const float SlideSeconds = 0.4f, Interval = 0.2f;
        PosCharLeft.Add(new MainCharInPopup { MainCharNo = 1, Expression = "HAPPY", Delay = 0, Seconds = SlideSeconds });
        yield return Wait.Seconds(Interval);
        PosCharRight.Add(new MainCharInPopup { MainCharNo = 2, Expression = "HAPPY", Delay = 0, Seconds = SlideSeconds });
    }

    private void ResetTimeScale()
    {
        // The ramp is stopped first, or its next step would overwrite the 1.
        tweenerTimeSkip?.Kill();
        Time.Scale = 1;
    }

    private static void Unfold(Node group, float seconds)
    {
        group.SetActive(true);
        // Starts at full width and no height, so the group opens vertically.
        group.Scaled(1, 0).TweenScale(1, seconds).SetEase(Ease.OutBack);
    }

    private static void CountUp(Label counter, int from, int to, float delay)
    {
        const float CountSeconds = 1;
        // Brings an earlier count to its final number, so that two counts never write to the same
        // label at once.
        counter.KillTweens(complete: true);
        Tween.Number(counter, from, to, CountSeconds, value => counter.ShowNumber((int)MathF.Round(value), "D", CultureInfo.CurrentCulture)).SetDelay(delay);
    }

    /// <summary>
    /// ScreenPosition is measured from the centre of the screen: the centre gives 0.5, and half a
    /// screen to the right gives 1.
    /// </summary>
    private static Vector2 ViewportPointOf(Node node) => node.ScreenPosition / Screen.Size + new Vector2(0.5f);
}
