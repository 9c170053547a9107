/*
 * Makes the node trees that BuildUpManager's CreateHint puts under its hint holder. The two button
 * hints share Spotlight, which leaves one hole over the button to press, while the drag hint
 * leaves the screen undimmed, as the pointer has to travel from icon to target. Removing the
 * returned node removes the whole hint.
 */
namespace Ostrevel.Game.KZBuildUp;

/// <summary>The looks of the first episode's hints, placed in the lobby canvas's coordinates.</summary>
public static class TutorialHints
{
    private const float DimAlpha = 0.6f;
    private const float DimSeconds = 0.3f;
    private const int CornerPoints = 12;

    private static readonly AnimationClip Tap = new AnimationClip(0.9f, loop: true).Track("", Channel.X, 14, 0, 14).Track("", Channel.Y, -18, 0, -18);
    private static readonly AnimationClip Point = new AnimationClip(0.8f, loop: true).Track("", Channel.X, -12, 8, -12);
    private static readonly AnimationClip Glow = new AnimationClip(1.2f, loop: true).Track("", Channel.Alpha, 1, 0.45f, 1);

    public static Node BuildButton(Vector2 place) => Spotlight(place, new Vector2(230),
        Hand().At(place + new Vector2(34, 6)).Having(Animator.Playing(Tap)),
        Advice("BUILD_HINT_PRESS").At(place + new Vector2(0, 190)));

    public static Node PlayButton(Vector2 place, Vector2 size) => Spotlight(place, size + new Vector2(26, 20),
        new Node("Guide").At(-400, -110).Having(new MainCharSpawn { MainCharNo = 1, Expression = "happy" }),
        Advice("BUILD_HINT_PLAY").At(90, 20),
        new Node("Arrow").At(place + new Vector2(0, 125)).Rotated(-90).With(Kit.Picture("BuildUp/Buttons/Arrow", 100).Having(Animator.Playing(Point))));

    public static Node Drag(Vector2 from, Vector2 to)
    {
        var hand = Hand().At(from);
        // One round takes 1.7 seconds: a pause of 0.3, the move of 1 and the fade of 0.4.
        Tween.Sequence()
            .AppendInterval(0.3f)
            .Append(hand.TweenLocalMove(to, 1))
            .Append(hand.TweenFade(0, 0.4f))
            .SetLoops(Tween.Forever);
        return new Node("Drag hint").With(Advice("BUILD_HINT_DRAG").At(0, -265), hand);
    }

    /// <summary>Its origin is the fingertip.</summary>
    private static Node Hand() => new Node("Hand").With(Kit.Picture("BuildUp/Buttons/Hand").At(36, -50));

    private static Node Advice(string key) => Kit.Card(600, 112, Kit.Paragraph(key, 556, lines: 2, size: 28).At(0, 3));

    /// <summary>Dims the screen, and keeps the pointer from it, except for one rounded hole.</summary>
    private static Node Spotlight(Vector2 centre, Vector2 size, params Node[] content)
    {
        var hole = Capsule(centre, size);
        var far = Screen.Size;
        // The outer outline reaches a full screen's size from the origin each way, and the capsule
        // is cut out of it. One shape both paints the dimming and masks the blocker, so the
        // visible hole and the pressable hole cannot drift apart.
        var outside = new Shape([[-far, far with { Y = -far.Y }, far, far with { X = -far.X }], hole]);
        var hint = new Node("Spotlight").Faded(0).With(
        [
            new Node("Dim").Having(new ShapeRenderer { Shape = outside, Color = Palette.Night.WithAlpha(DimAlpha) })
                .Having(new Mask { Shape = outside }).With(new Node("Blocker").Sized(Screen.Size).Solid()),
            new Node("Rim").Having(new ShapeRenderer { Shape = new Shape([hole]), Color = Palette.Cream, StrokeWidth = 5 }).Having(Animator.Playing(Glow)),
            .. content,
        ]);
        hint.TweenFade(1, DimSeconds);
        return hint;
    }

    /// <summary>
    /// Traces two half circles of 25 points each, 7.5 degrees apart, whose ends the outline joins
    /// with straight sides. A size of (326, 100) gives radius 50 and centres 113 to either side;
    /// (230, 230) gives a plain circle. The width must not be less than the height, or the reach
    /// turns negative and the halves cross.
    /// </summary>
    private static Vector2[] Capsule(Vector2 centre, Vector2 size)
    {
        var (radius, reach) = (size.Y / 2, new Vector2((size.X - size.Y) / 2, 0));
        return [.. HalfCircle(centre + reach, -90), .. HalfCircle(centre - reach, 90)];

        IEnumerable<Vector2> HalfCircle(Vector2 around, float start) =>
            Enumerable.Range(0, 2 * CornerPoints + 1).Select(i => around + Vectors.Direction(start + i * 90f / CornerPoints) * radius);
    }
}
