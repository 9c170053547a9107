namespace Ostrevel.Game;

/// <summary>A line of text that shows for a moment at the foot of the window.</summary>
public static class Toast
{
    private const float FadeSeconds = 0.25f;
    private const float ShowSeconds = 2;

    public static void Show(string text)
    {
        var toast = Canvas.Create("Toast", CanvasDepth.Notices).Faded(0)
            .With(Kit.Shade(760, 60, Label.Create(text, new TextStyle(24, Color.White), 710, 44)).At(Anchors.Bottom, 0, 56)).Node;
        Tween.Sequence()
            .Append(toast.TweenFade(1, FadeSeconds))
            .AppendInterval(ShowSeconds)
            .Append(toast.TweenFade(0, FadeSeconds))
            .SetUnscaled()
            .OnComplete(toast.DestroyNow);
    }
}
