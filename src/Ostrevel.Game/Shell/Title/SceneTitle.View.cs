namespace Ostrevel.Game;

public sealed partial class SceneTitle
{
    private static readonly AnimationClip Beckon = new AnimationClip(1.6f, loop: true).Track("", Channel.Scale, 1, 1.05f, 1);

    private Label TextVersion = null!;
    private Label TextInfo = null!;

    public Button GameStartButton { get; private set; } = null!;

    /// <summary>
    /// Lays the title out under <paramref name="root"/>: its picture, the line that tells what it is doing, the start
    /// button, hidden until the episode is ready, and the version. The title's rehearsal lays out the same.
    /// </summary>
    public static (Label Info, Button Start, Label Version) Lay(Node root, bool halloween, Action onStart)
    {
        Label info, version;
        Button start;
        Canvas.Create("Title screen", CanvasDepth.Scene, root).With(
            TitleArt.Create(halloween),
            info = Kit.Number("", 32, 640).At(Anchors.Bottom, 0, 100),
            start = Kit.Button("TITLE_START", Tone.Go, onStart, 340, 104).At(Anchors.Bottom, 0, 100).Having(Animator.Playing(Beckon)).Hidden(),
            version = Kit.Text("", Lettering.Outlined(18) with { Align = TextAlign.Right }, 360).At(Anchors.BottomRight, -196, 24));
        return (info, start, version);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        (TextInfo, GameStartButton, TextVersion) = Lay(Node, TitleArt.IsHalloween, OnPressGameStart);
    }
}
