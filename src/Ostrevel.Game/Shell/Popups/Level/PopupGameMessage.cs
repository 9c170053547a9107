namespace Ostrevel.Game;

/// <summary>A banner that slides up from below the screen, holds, and slides away.</summary>
public abstract class PopupGameMessage : Popup
{
    protected const float tweenValueInTime = 2;

    private const float tweenValueOutTime = 1.4f;
    private const float HideSoundAt = 0.25f;
    private const float BelowScreen = -640;

    protected float tweenValueShowingTime = 2;

    private Node ObjectMainView = null!;
    private Tween? slide;
    private bool isShowing;
    private bool stopShowDelay;

    protected PopupGameMessage() => ShowOpenCloseTweenEffect = false;

    /// <summary>Seconds before the banner comes.</summary>
    protected virtual float ShowDelay => 0;

    public override void SoundPlayShow() { }

    /// <summary>The back key cuts the hold short.</summary>
    public override void OnEventClose()
    {
        if (isShowing)
            Hide();
    }

    protected abstract IEnumerable<Node?> BuildBanner();

    protected sealed override Node BuildView() => Kit.Box(Screen.Width, Screen.Height,
        new Node("Anywhere").Filling().Having(new Button(Hide)),
        ObjectMainView = new Node("Banner").At(0, BelowScreen).With(BuildBanner()));

    protected override void OnStart()
    {
        Time.TargetFrameRate = GlobalSetting.FPS;
        StartRoutine(Show());
    }

    /// <summary>Sends the banner away, once, if it has begun to come.</summary>
    protected void Hide()
    {
        if (stopShowDelay || slide is null)
            return;

        (stopShowDelay, isShowing) = (true, false);
        ObjectMainView.IgnoresPointer = true;
        slide.Kill();
        StopAllRoutines();
        StartRoutine(SlideAway());
    }

    private Routine Show()
    {
        yield return Wait.Seconds(ShowDelay);
        SoundSFX.Play(SFXIndex.SlidePopupShow);
        yield return slide = ObjectMainView.TweenLocalMoveY(0, tweenValueInTime).SetEase(Ease.OutCubic);

        isShowing = true;
        yield return Wait.Seconds(tweenValueShowingTime);

        // The level must not begin behind an advertisement whose moves are still to be earned.
        yield return Wait.Until(() => PopupManager.Instance.CurrentPopup == this && !UIManager.Instance.IsModalLoading);
        Hide();
    }

    private Routine SlideAway()
    {
        SoundSFX.PlayCapDelay(this, HideSoundAt * tweenValueOutTime, SFXIndex.SlidePopupHide);
        yield return ObjectMainView.TweenLocalMoveY(BelowScreen, tweenValueOutTime).SetEase(Ease.InCubic);

        if (SceneControlManager.Instance.CurrentSceneType != SceneType.Game)
            eventClose = null;
        Time.TargetFrameRate = GlobalSetting.LOW_FPS;
        base.OnEventClose();
    }
}

/// <summary>A banner that says the level is cleared.</summary>
public sealed class PopupGameMessageClear : PopupGameMessage
{
    protected override IEnumerable<Node?> BuildBanner() => [Kit.Ribbon("POPUP_GAME_CLEAR_TITLE", 620)];
}
