namespace Ostrevel.Game;

public sealed partial class UISceneLoading
{
    private const float StrokeHeight = 240;
    private const float StrokeTravel = 1700;
    private const float RollerOffset = 805;
    private const float CurtainTravel = 740;

    /// <summary>Three strokes from the top down, to and fro, each begun as the one before runs out.</summary>
    private static readonly AnimationClip Paint = new AnimationClip(PaintSeconds)
        .Keys("Top", Channel.X, Ease.InOutSine, (0, -StrokeTravel), (0.42f, 0))
        .Keys("Middle", Channel.X, Ease.InOutSine, (0.22f, StrokeTravel), (0.64f, 0))
        .Keys("Bottom", Channel.X, Ease.InOutSine, (0.44f, -StrokeTravel), (0.86f, 0))
        .Keys("Emblem", Channel.Scale, Ease.OutBack, (0.7f, 0), (0.95f, 1));

    private static readonly AnimationClip CloseCurtain = new AnimationClip(CurtainSeconds)
        .Keys("Left", Channel.X, Ease.InOutCubic, (0, -CurtainTravel), (0.75f, 14), (0.95f, 0))
        .Keys("Right", Channel.X, Ease.InOutCubic, (0, CurtainTravel), (0.75f, -14), (0.95f, 0))
        .Keys("Valance", Channel.Y, Ease.OutCubic, (0, 170), (0.35f, 0));

    private static readonly AnimationClip OpenCurtain = new AnimationClip(CurtainSeconds)
        .Keys("Left", Channel.X, Ease.InOutCubic, (0.05f, 0), (0.9f, -CurtainTravel))
        .Keys("Right", Channel.X, Ease.InOutCubic, (0.05f, 0), (0.9f, CurtainTravel))
        .Keys("Valance", Channel.Y, Ease.InCubic, (0.6f, 0), (0.98f, 170));

    /// <summary>
    /// By <see cref="SceneChangeEffect"/>. The paint and the curtain are sheets of their own: a change of scene decodes
    /// the pictures of the cover that it shows, and the one it does not show costs it nothing.
    /// </summary>
    private Node[] ObjectPanels = [];

    protected override void OnCreate()
    {
        ObjectPanels = [Fill.Create(Color.Black), PaintPanel(), CurtainPanel()];
        Node.With(ObjectPanels.Select(panel => panel.Filling().Hidden()));
    }

    private static Node PaintPanel() => new Node("Paint").With(
        Stroke("Top", StrokeHeight, direction: 1),
        Stroke("Middle", 0, direction: -1),
        Stroke("Bottom", -StrokeHeight, direction: 1),
        Kit.Picture("UI/Transition/Paint/Emblem").Named("Emblem"))
        .Having(new Animator().Add("Paint", Paint));

    private static Node Stroke(string name, float y, int direction) =>
        Kit.Picture("UI/Transition/Paint/Stroke").Named(name).At(0, y).Scaled(direction, 1).With(Kit.Picture("UI/Transition/Paint/Roller").At(RollerOffset, 0));

    private static Node CurtainPanel() => new Node("Curtain").With(
        Kit.Picture("UI/Transition/Curtain/Half").Named("Left").At(-330, 0),
        Kit.Picture("UI/Transition/Curtain/Half").Named("Right").At(330, 0).Scaled(-1, 1),
        Kit.Picture("UI/Transition/Curtain/Valance").Named("Valance").At(Anchors.Top, 0, -80))
        .Having(new Animator().Add("Close", CloseCurtain).Add("Open", OpenCurtain));
}
