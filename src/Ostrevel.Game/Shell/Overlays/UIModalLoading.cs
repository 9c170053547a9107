namespace Ostrevel.Game;

/// <summary>The overlay with a spinner that keeps the player waiting.</summary>
public sealed class UIModalLoading : Component
{
    private const float FadeInTimes = 0.4f;
    private const float FadeOutTimes = 0.4f;

    private static readonly AnimationClip Spin = new AnimationClip(1.4f, loop: true).Keys("", Channel.Rotation, Ease.Linear, (0, 0), (1, -360));

    public enum FadeState
    {
        None,
        FadeIn,
        FadeOut,
    }

    public FadeState CurFadeState { get; private set; }

    public void FadeIn(Action? onEventFadeInEnd) => Fade(FadeState.FadeIn, FadeInTimes, onEventFadeInEnd);

    public void FadeOut(Action? onEventFadeOutEnd) => Fade(FadeState.FadeOut, FadeOutTimes, onEventFadeOutEnd);

    protected override void OnCreate() =>
        Node.With(Fill.Create(Palette.Night.WithAlpha(0.6f)).Filling().Solid(), Kit.Picture("UI/Notice/Spinner").Having(Animator.Playing(Spin)));

    /// <summary>The wait is over once it starts to fade out, and the clicks after it go to what it uncovers.</summary>
    private void Fade(FadeState state, float seconds, Action? onEnd)
    {
        var appears = state == FadeState.FadeIn;
        CurFadeState = state;
        Node.SetActive(true);
        Node.IgnoresPointer = !appears;
        Node.KillTweens();
        Node.Faded(appears ? 0 : 1).TweenFade(appears ? 1 : 0, seconds).SetEase(Ease.Linear).OnComplete(() =>
        {
            Node.SetActive(appears);
            CurFadeState = FadeState.None;
            onEnd?.Invoke();
        });
    }
}
