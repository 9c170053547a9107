/*
 * Builds the nodes of a build button and turns its drag panel towards the middle of the screen.
 * OnCreate makes the badge, the target and the info panel from the object's table row, and fills
 * the node fields that SetActive and the press and drop handling rely on. It therefore puts the
 * button into its badge state only after the whole tree exists. FaceScreenCentre runs on each
 * press, since the side on which the panel has room depends on where the button then stands.
 */
namespace Ostrevel.Game.KZBuildUp;

public sealed partial class BuildButtonEvent
{
    /// <summary>By a row's icon type, from 1.</summary>
    public static readonly ImmutableArray<string> SpriteBuildIcon =
        [.. "Broom Roller Hammer Armchair Lamp Plant Picture Bench Counter Shelves".Split(' ').Select(name => $"BuildUp/Icons/{name}")];

    private const float BobHeight = 9;
    private const float LongestBobDelay = 0.8f;
    private const float CaptionDistance = 104;

    /// <summary>Where the panel and its arrow go, by the direction from the button to the screen's centre.</summary>
    private static readonly Dictionary<(int X, int Y), (Vector2 Panel, Vector2 Arrow, float Turn)> Quadrants = new()
    {
        [(-1, 1)] = (new(-169, 172), new(-99, 83), -45),
        [(1, 1)] = (new(150, 169), new(87, 94), -135),
        [(-1, -1)] = (new(-162, -184), new(-90, -95), 45),
        [(1, -1)] = (new(163, -161), new(92, -90), -225),
    };

    private static readonly AnimationClip Appear = new AnimationClip(0.35f).Keys("", Channel.Scale, Ease.OutBack, (0, 0), (1, 1));
    /// <summary>
    /// Moves the picture inside ObjStep2Arrow, not that node itself, so the nudge follows the
    /// arrow's own turned axis and leaves its placed position alone. Equal first and last keys keep
    /// the loop from jumping.
    /// </summary>
    private static readonly AnimationClip Nudge = new AnimationClip(0.8f, loop: true).Track("", Channel.X, -7, 9, -7);
    private static readonly AnimationClip Turn = new AnimationClip(9, loop: true).Keys("", Channel.Rotation, Ease.Linear, (0, 0), (1, -360));
    private static readonly AnimationClip Throb = new AnimationClip(1.1f, loop: true).Track("", Channel.Scale, 1, 1.07f, 1);

    private Node ObjStep2 = null!;
    private Node ObjStep2InfoPanel = null!;
    private Node ObjStep2Arrow = null!;
    private Node ObjBlocker = null!;
    private Node caption = null!;

    public Node ObjStep1 { get; private set; } = null!;

    public Node ObjDragIcon { get; private set; } = null!;

    public Node ObjTarget { get; private set; } = null!;

    /// <summary>Lit while the icon hovers over the target.</summary>
    public Node EffDragOK { get; private set; } = null!;

    /// <summary>
    /// Out-of-range icon types fall back to the nearest end of the ten icons: 0 gives Broom, 3
    /// gives Hammer and 14 gives Shelves.
    /// </summary>
    private Sprite Icon => SpriteBuildIcon[Math.Clamp(episodePrefabData.table.Icontype, 1, SpriteBuildIcon.Length) - 1];

    protected override void OnCreate()
    {
        // The blocker comes first so that it lies behind the badge and the panel. It is centred on
        // the button, so it needs twice the screen's size to cover the screen even from a button
        // at the edge.
        Node.With(
            ObjBlocker = new Node("Blocker").Sized(2 * Screen.Size).Having(new Button(CloseDragPanel)),
            ObjStep1 = Kit.Pressable(Badge(), OnPressBuildButton).Named("Build").Having(Animator.Playing(Appear)),
            ObjStep2 = new Node("Drag panel").With(
                ObjTarget = Target(),
                ObjStep2Arrow = new Node("Arrow").With(Kit.Picture("BuildUp/Buttons/Arrow").Having(Animator.Playing(Nudge))),
                ObjStep2InfoPanel = InfoPanel()));
        SetActive(false);
        TweenAnimationStep1Button();
    }

    /// <summary>
    /// Only the badge bobs; the button's own node stays still, and hints are placed by its
    /// position. The random delay keeps several buttons from moving in step.
    /// </summary>
    private void TweenAnimationStep1Button() =>
        ObjStep1.TweenLocalMoveY(BobHeight, 1).SetLoops(Tween.Forever, LoopType.Yoyo).SetDelay(Rng.Decor.Range(0, LongestBobDelay));

    private void FaceScreenCentre()
    {
        // Screen positions count from the centre. A button at (-300, 120) gives (1, -1): the panel
        // goes to (163, -161), the arrow is turned by -225, and the caption sits at (0, -104), on
        // the centre's side. A coordinate of exactly 0 counts as positive and gives -1.
        var (x, y) = (Node.ScreenPosition.X < 0 ? 1 : -1, Node.ScreenPosition.Y < 0 ? 1 : -1);
        var quadrant = Quadrants[(x, y)];
        ObjStep2InfoPanel.At(quadrant.Panel);
        ObjStep2Arrow.At(quadrant.Arrow).Rotated(quadrant.Turn);
        caption.At(0, y * CaptionDistance);
    }

    private Node Badge() => Kit.Box(130, 140,
        Kit.Picture("BuildUp/Buttons/Medal", 112).At(0, 26).With(Kit.Picture(Icon, 74).At(0, 3)),
        Caption().Scaled(0.86f).At(0, -48));

    private Node Caption() => Kit.Picture("BuildUp/Buttons/Tag").With(
        Label.Create(episodePrefabData.GetName(), Lettering.Strong(22), 172, 30).At(0, 17),
        Kit.Picture("UI/Item/SoftCoin", 38).At(-36, -18),
        Kit.Number($"{Price}", 23, 70, Tone.Go).At(17, -17));

    private Node InfoPanel()
    {
        // The throb scales this inner picture, while dragging moves the box around it, so the two
        // do not disturb each other.
        var token = Kit.Picture("BuildUp/Buttons/Medal", 132).With(Kit.Picture(Icon, 88).At(0, 4)).Having(Animator.Playing(Throb));
        ObjDragIcon = Kit.Box(132, 132, token).Named("Drag icon").Solid().Having(new BuildButtonDragEvent(this));
        // This is a second caption, apart from the badge's; the field keeps it because
        // FaceScreenCentre moves only this one.
        return Kit.Picture("BuildUp/Buttons/Socket").Solid().With(caption = Caption(), ObjDragIcon);
    }

    private Node Target()
    {
        // The drop handler below gets this same node to light and darken, so it has to be made
        // first.
        EffDragOK = Kit.Picture("BuildUp/Buttons/TargetLit").Having(Animator.Playing(Throb));
        var ghost = Kit.Picture(Icon, 76).Faded(0.55f);
        return Kit.Box(160, 160, Kit.Picture("BuildUp/Buttons/Target").Having(Animator.Playing(Turn)), EffDragOK, ghost)
            .Named("Target").Solid().Having(new BuildButtonDropEvent(EffDragOK));
    }
}
