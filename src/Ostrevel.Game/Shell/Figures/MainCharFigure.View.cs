/*
 * Builds the node tree of a main figure and dresses it from the sprite sheet of its look. Create
 * makes the component first, gives its animator one clip for each expression, and then builds the
 * body, which fills the four renderer fields that Express needs. The clips address nodes by name,
 * so a name given here must stay the same as the one used in ClipOf.
 */
namespace Ostrevel.Game;

// Each sprite's centre is the joint about which it turns.
public sealed partial class MainCharFigure
{
    /// <summary>
    /// The body's origin is at the hips, 180 below the figure's own, and heights in the body count
    /// from there.
    /// </summary>
    private const float HipsY = -180;
    private const float NeckY = 252, ShoulderY = 202, CapeY = 60;
    /// <summary>
    /// Counted from the neck, as these pieces hang from nodes at NeckY: the eyes end up at -180 +
    /// 252 + 72 = 144 in the figure.
    /// </summary>
    private const float EyesY = 72, CrownY = 140;
    private const float UpperArmLength = 90;

    /// <summary>
    /// Null until BuildBody has run, so Express must not be called before that.
    /// </summary>
    private SpriteRenderer eyes = null!;
    private SpriteRenderer face = null!;
    private SpriteRenderer leftForearm = null!;
    private SpriteRenderer rightForearm = null!;

    public static Node Create(FigureLook look, bool inCostume)
    {
        var figure = new MainCharFigure(look);
        foreach (var expression in FigureLook.Expressions)
            figure.animator.Add(expression, figure.ClipOf(look.StanceOf(expression)));
        return new Node("Main figure").Sized(440, 600).With(figure.BuildBody(inCostume)).Having(figure.animator).Having(figure);
    }

    private Node BuildBody(bool inCostume) => new Node("Body").At(0, HipsY).With(
        inCostume ? Piece("cape").At(0, CapeY) : null,
        new Node("Back of head").At(0, NeckY).With(Piece("hair").Named("Hair").At(0, CrownY)),
        Piece("body"),
        inCostume ? Piece("collar").At(0, ShoulderY) : null,
        new Node("Head").At(0, NeckY).With(
            Piece("head").At(0, EyesY),
            eyes = Piece("eyes-normal").Named("Eyes").At(0, EyesY),
            face = Piece("face-normal").At(0, EyesY),
            inCostume ? Piece("hat").At(0, CrownY) : null),
        Arm("Left", -1, leftForearm = Piece("forearm-open")),
        Arm("Right", 1, rightForearm = Piece("forearm-open")));

    /// <summary>The left arm is the right one mirrored, so that a positive angle is outward for both.</summary>
    private Node Arm(string side, int direction, SpriteRenderer forearm) => new Node(side).At(direction * look.ShoulderWidth / 2, ShoulderY).Scaled(direction, 1)
        .With(Piece("arm").Named($"{side} shoulder").With(forearm.Named($"{side} elbow").At(0, -UpperArmLength)));

    /// <summary>The texture that every part of a figure with that look is cut from.</summary>
    public static Texture SheetOf(FigureLook look) => ((Sprite)$"{look.Sheet}/body").Texture;

    private SpriteRenderer Piece(string name) => SpriteRenderer.Create(Part(name));

    private Sprite Part(string name) => $"{look.Sheet}/{name}";
}
