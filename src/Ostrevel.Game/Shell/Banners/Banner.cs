namespace Ostrevel.Game;

/// <summary>A notice that slides down from the top edge, stays a moment and slides back, without blocking the game.</summary>
public abstract class Banner : Component
{
    private const float fromY = 65;
    private const float tweenValueInTime = 0.4f;
    private const float tweenValueShowingTime = 2;
    private const float tweenValueOutTime = 0.45f;

    /// <summary>The banner stays until <see cref="HideTween"/> is run for it.</summary>
    public bool stopShowDelay;

    private Node ObjectMainView = null!;

    public bool isShowing { get; private set; }

    public virtual void CloseBanner() => BannerManager.Instance.Close();

    public Routine ShowTween()
    {
        SoundSFX.Play(SFXIndex.SlidePopupShow);
        yield return ObjectMainView.TweenLocalMoveY(-fromY, tweenValueInTime).SetEase(Ease.OutCubic);

        isShowing = true;
        yield return Wait.Seconds(tweenValueShowingTime);
        isShowing = false;

        if (!stopShowDelay)
            yield return HideTween();
    }

    public Routine HideTween()
    {
        After(tweenValueOutTime / 4, () => SoundSFX.Play(SFXIndex.SlidePopupHide));
        yield return ObjectMainView.TweenLocalMoveY(fromY, tweenValueOutTime).SetEase(Ease.InCubic);
        CloseBanner();
        Node.Destroy();
    }

    protected abstract Node BuildView();

    protected override void OnCreate() => ObjectMainView = BuildView().Under(Node).At(0, fromY);

    protected override void OnStart() => StartRoutine(ShowTween());
}
