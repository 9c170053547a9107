/*
 * Builds the picture, texts, progress bar and buttons of the house advertisement. OnCreate calls
 * BuildView before it starts the progress tween, because the tween, Finish and Close use the
 * fields assigned here. Both buttons call Close, so the reward depends on whether Finish has run.
 */
namespace Ostrevel.Game;

public sealed partial class HouseAdScreen
{
    /// <summary>
    /// Each track ends on its first value, so the loop has no jump. The track names must match the
    /// nodes named in BuildView.
    /// </summary>
    private static readonly AnimationClip Flight = new AnimationClip(2.4f, loop: true)
        .Track("Bird", Channel.Y, 0, 22, 0)
        .Track("Bird", Channel.Rotation, -3, 3, -3)
        .Track("Wing", Channel.ScaleY, 1, -0.5f, 1, -0.5f, 1, -0.5f, 1);

    private ProgressBar progress = null!;
    private Button skipButton = null!;
    private Button finishButton = null!;

    /// <summary>
    /// The animator is unscaled because OnCreate freezes the world's time.
    /// </summary>
    private Node BuildView() => Kit.Box(Screen.Width, Screen.Height,
        SpriteRenderer.Create("Promo/Puffin/coast"),
        SpriteRenderer.Create("Promo/Puffin/bird").Named("Bird").At(-310, 60).With(SpriteRenderer.Create("Promo/Puffin/wing").Named("Wing").At(-40, 0)),
        Kit.Text("AD_HOUSE_NAME", Lettering.Outlined(92, Tone.Sky) with { BottomColor = Color.Hex(0xffe9a0) }, 620).At(270, 150).Rotated(4),
        Kit.Text("AD_HOUSE_SLOGAN", Lettering.Outlined(32, Tone.Sky) with { Wrap = true }, 640, 100).At(270, 40),
        Kit.Shade(210, 44, Kit.Text("AD_HOUSE_LABEL", new TextStyle(20, Color.White), 184)).At(Anchors.TopLeft, 125, -42),
        (progress = ProgressBar.Create(520, 24, Tone.Gold)).At(Anchors.Bottom, 0, 36),
        (skipButton = Kit.Button("AD_HOUSE_SKIP", Tone.Sky, Close, 200, 68)).At(Anchors.TopRight, -120, -52),
        (finishButton = Kit.Button(isRewarded ? "AD_HOUSE_COLLECT" : "AD_HOUSE_CONTINUE", Tone.Go, Close, 360, 96)).At(270, -110).Hidden())
        .Having(new Animator { Unscaled = true }.Add("Flight", Flight));
}
