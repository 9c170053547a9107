namespace Ostrevel.Game;

/// <summary>A line of text that shows for a moment at the foot of the window.</summary>
public static class Toast
{
    private const float FadeSeconds = 0.25f;
    private const float ShowSeconds = 2;
    private const float LowestHeight = 56;

    /// <summary>Shows the text, and gives the node that shows it, which is gone when the text is.</summary>
    /// <param name="height">Where its middle stands above the bottom of the screen.</param>
    public static Node Show(string text, float seconds = ShowSeconds, float height = LowestHeight)
    {
        var toast = Canvas.Create("Toast", CanvasDepth.Notices).Faded(0)
            .With(Kit.Shade(760, 60, Label.Create(text, new TextStyle(24, Color.White), 710, 44)).At(Anchors.Bottom, 0, height)).Node;
        Tween.Sequence()
            .Append(toast.TweenFade(1, FadeSeconds))
            .AppendInterval(seconds)
            .Append(toast.TweenFade(0, FadeSeconds))
            .SetUnscaled()
            .OnComplete(toast.DestroyNow);
        return toast;
    }
}
