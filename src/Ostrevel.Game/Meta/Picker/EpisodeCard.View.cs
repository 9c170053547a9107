/*
 * Builds the node tree that normal and event episode cards share, and keeps the handles that
 * SetItem fills later. The pictures and texts start empty, and the cleared mark starts hidden. A
 * subclass runs this OnCreate before its own additions, because Overlay hangs its content under
 * the picture node that is made here.
 */
namespace Ostrevel.Game.KZBuildUp;

public abstract partial class EpisodeCard
{
    /// <summary>
    /// The picker hands Width to its SnapLists, which place their steppers by it. Their pitch of
    /// 430 leaves 14 between two cards of full size, so a wider card needs a wider pitch.
    /// </summary>
    public const float Width = 416, Height = 540;

    private const float PictureWidth = 384, PictureHeight = 240;
    private const float PortraitSize = 104;

    protected Image ImageBG = null!;
    protected Image ImageChar = null!;
    protected Label TextTitle = null!;
    protected Label TextDesc = null!;
    protected Label TextCity = null!;

    /// <summary>
    /// Parent of the overlays; its mask cuts them to the same rounded corners as the picture.
    /// </summary>
    private Node picture = null!;
    /// <summary>
    /// Kept so that SetItem can tint it in the character's color; it stays caramel for an episode
    /// without a data row.
    /// </summary>
    private Fill portraitGround = null!;

    public SkinnedButton ButtonEnter { get; private set; } = null!;

    public Label ButtonText => ButtonEnter.Label!;

    public Node ObjCleared { get; private set; } = null!;

    /// <summary>An override calls this first.</summary>
    protected override void OnCreate() => Kit.Card(Width, Height,
        picture = Kit.Well(PictureWidth, PictureHeight, ImageBG = Kit.Picture(null, PictureWidth, PictureHeight)).Having(new Mask { CornerRadius = 18 }).At(0, 136),
        Portrait().At(-136, 42),
        Kit.Shade(210, 42, Kit.Picture("BuildUp/Picker/Pin").At(-82, 2), TextCity = Kit.Number("", 22, 150).At(14, 1)).At(78, 44),
        ObjCleared = Kit.Picture("BuildUp/Picker/Cleared").At(156, 212).Rotated(-10).Hidden(),
        TextTitle = Kit.Text("", Lettering.Strong(29) with { Color = Palette.Berry }, 376).At(0, -30),
        TextDesc = Kit.Paragraph("", 376, lines: 4, size: 20).At(0, -110),
        ButtonEnter = Kit.Button(EnterKey, Tone.Go, OnPressEnter, 250, 74).At(0, -213)).Under(Node);

    /// <summary>Lays something over the episode's picture, hidden until it is needed.</summary>
    protected Node Overlay(params Node[] content) => new Node("Overlay", picture).Filling().With(content).Hidden();

    protected static Node Veil(float alpha) => Fill.Create(Palette.Night.WithAlpha(alpha)).Filling();

    /// <summary>The client's head and shoulders, cut out of the whole figure.</summary>
    private Node Portrait() => Fill.Create(Color.White, PortraitSize).Sized(new Vector2(PortraitSize + 10)).With(
        portraitGround = Fill.Create(Palette.Caramel, PortraitSize).Sized(new Vector2(PortraitSize)).Having(new Mask { CornerRadius = PortraitSize / 2 })
            .With(ImageChar = Kit.Picture(null, 165, 225).At(0, -52)));
}
