namespace Ostrevel.Game;

/// <summary>
/// A figure under the rock candy. The pieces hide most of it, so its cells are framed and tagged with its portrait,
/// and it shows through them while it wriggles.
/// </summary>
public static class TrappedFigureLook
{
    private const string Sheet = "Obstacles/Figure/";
    private const string Picture = "Picture", Glimpse = "Glimpse", Marks = "Marks";
    private const float BadgeInset = 5;

    private static readonly AnimationClip Rest = new AnimationClip(1, loop: true).Track(Glimpse, Channel.Alpha, 0, 0);

    private static readonly AnimationClip Wriggle = new AnimationClip(1.3f)
        .Track(Picture, Channel.Rotation, 0, 0, 2.5f, -2.5f, 1.5f, 0, 0)
        .Track(Glimpse, Channel.Alpha, 0, 0.45f, 0.45f, 0);

    /// <summary>An upright figure, twice as many cells high as it is wide.</summary>
    public static Node Build(int width)
    {
        var sprite = $"{Sheet}{width}x{width * 2}";
        var size = new Vector2(width, width * 2) * BoardManager.slotoffset;
        var badge = Layer(Sheet + "badge", BoardOrder.Marker).At(size / 2 - new Vector2(BadgeInset));
        var animator = new Animator()
            .Add(AnimationController.NoAnimationName, Rest)
            .Add("Idle", Wriggle, next: AnimationController.NoAnimationName, trigger: AnimationController.IdleAnimationName)
            .Add(AnimationGingermanUnderTile.Freed, Cheer(0))
            .Add(AnimationGingermanUnderTile.FreedLying, Cheer(-90), trigger: "Rotation");

        return new Node()
            .With(
                new Node(Marks).With(Plate("bed", size, BoardOrder.Figure - 1), Plate("rim", size, BoardOrder.Floor), badge),
                new Node(Picture).With(Layer(sprite, BoardOrder.Figure), Layer(sprite, BoardOrder.Piece + 1).Named(Glimpse)))
            .Having(animator)
            .Having(new AnimationGingermanUnderTile { Badge = badge });
    }

    private static Node Layer(string sprite, int order) => SpriteRenderer.Create(sprite).Node.Ordered(order);

    private static Node Plate(string name, Vector2 size, int order) => Image.Create(Sheet + name, size.X, size.Y).Node.Ordered(order);

    /// <summary>A freed figure jumps up, by the turn that stands it on its feet.</summary>
    private static AnimationClip Cheer(float turn) => new AnimationClip(0.8f)
        .Track(Picture, Channel.Rotation, 0, turn + 10, turn - 8, turn + 4, turn)
        .Track(Picture, Channel.Scale, 1, 1.2f, 1.05f, 1.12f, 1)
        .Keys(Marks, Channel.Alpha, Ease.OutQuad, (0, 1), (0.2f, 0), (1, 0));
}
