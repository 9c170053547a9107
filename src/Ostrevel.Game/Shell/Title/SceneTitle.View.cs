/*
 * Builds the title's canvas. The progress text and the start button share one spot: the button
 * starts hidden, and Accept hides the text and then shows it, or goes straight on after a retry.
 */
namespace Ostrevel.Game;

public sealed partial class SceneTitle
{
    private static readonly AnimationClip Beckon = new AnimationClip(1.6f, loop: true).Track("", Channel.Scale, 1, 1.05f, 1);

    private Label TextVersion = null!;
    private Label TextInfo = null!;

    public Button GameStartButton { get; private set; } = null!;

    protected override void OnCreate()
    {
        // Makes this the current scene before its view is built.
        base.OnCreate();
        Canvas.Create("Title screen", CanvasDepth.Scene, Node).With(
            TitleArt.Create(TitleArt.IsHalloween),
            TextInfo = Kit.Number("", 32, 640).At(Anchors.Bottom, 0, 100),
            GameStartButton = Kit.Button("TITLE_START", Tone.Go, OnPressGameStart, 340, 104).At(Anchors.Bottom, 0, 100).Having(Animator.Playing(Beckon)).Hidden(),
            TextVersion = Kit.Text("", Lettering.Outlined(18) with { Align = TextAlign.Right }, 360).At(Anchors.BottomRight, -196, 24));
    }
}
