using static Ostrevel.Game.ObstacleLook;

namespace Ostrevel.Game;

/// <summary>The pictures and motions of one kind of crow.</summary>
public sealed record CrowLook(string Sprite, float Size, Color Plumage)
{
    /// <summary>
    /// Static fields initialise in text order, so both looks are constructed while the clips below
    /// are still null. That works because construction uses only Alive; an instance initialiser
    /// that read Flap or Peck would store null.
    /// </summary>
    public static readonly CrowLook Common = new("Obstacles/Crow/crow", 0.9f, Color.Hex(0x8590b8));
    public static readonly CrowLook Magical = new("Obstacles/Crow/magic", 0.8f, Color.Hex(0xc58cf0));

    private static readonly Vector2 Shoulder = new(4, -2);
    /// <summary>
    /// The first and last angles are equal, so the wing does not jump when the loop restarts.
    /// </summary>
    private static readonly AnimationClip Flap = new AnimationClip(0.2f, loop: true).Track("", Channel.Rotation, -10, 75, -10);
    private static readonly AnimationClip Hop = new AnimationClip(0.583f).Track("", Channel.Y, 0, 24, 0);

    private static readonly AnimationClip Peck = new AnimationClip(1.1f)
        .Track(Figure, Channel.Rotation, 0, -8, 22, 4, 22, 0, 0)
        .Track(Figure, Channel.Y, 0, 6, 0, 0, 0, 3, 0);

    private static readonly AnimationClip Cast = new AnimationClip(1.1f)
        .Keys(Figure, Channel.Rotation, Ease.InOutQuad, (0, 0), (0.4f, -18), (0.55f, 16), (1, 0))
        .Keys(Figure, Channel.Scale, Ease.InOutQuad, (0, 1), (0.5f, 1.35f), (1, 1));

    private readonly AnimationClip idle = Alive(Sprite);

    /// <summary>
    /// The pool receives factories, not nodes, so each one builds a new node whenever it is called.
    /// </summary>
    public static void Stock(SpawnPool playing)
    {
        playing.Stock(SpawnStringGamePlayingType.CrowMove, Common.Hopping);
        playing.Stock(SpawnStringGamePlayingType.CrowBeAttacked, Common.Startled);
        playing.Stock(SpawnStringGamePlayingType.CrowRemove, Common.Leaving);
        playing.Stock(SpawnStringGamePlayingType.MagicalCrowMove, Magical.Hopping);
        playing.Stock(SpawnStringGamePlayingType.MagicalCrowBeAttacked, Magical.Startled);
        playing.Stock(SpawnStringGamePlayingType.MagicalCrowRemove, Magical.Leaving);
        playing.Stock(SpawnStringGamePlayingType.MagicalCrowAttack, () =>
            Fx.Effect(Moving($"{Magical.Sprite}-attack", Cast).Scaled(Magical.Size), Fx.Gather([Magical.Plumage], 60, 0.6f)));
        // The three parts start at 0, 0.05 and 0.1 seconds, so the plumage closes in first and the
        // puffs and sparks follow.
        playing.Stock(SpawnStringGamePlayingType.MagicalCrowAttackedBlock, () =>
            Fx.Effect(Fx.Implosion(Magical.Plumage, 60, 0.15f), Fx.Puffs(Magical.Plumage, 8, 30, delay: 0.05f), Fx.Sparks(Magical.Plumage, 8, 50, delay: 0.1f)));
    }

    /// <summary>
    /// The caller gets the finished renderer and returns the crow that owns it, which lets it set
    /// Body in the object initialiser before Block wraps the crow.
    /// </summary>
    public Node Standing(Func<SpriteRenderer, Crow> crow) => Block(crow(SpriteRenderer.Create(Sprite).Scaled(Size)), idle, Peck);

    /// <summary>
    /// The wing is a separate sprite so that it alone flaps. Size is applied to the whole group, so
    /// the shoulder offset shrinks with the picture: at 0.9, (4, -2) lands at (3.6, -1.8).
    /// </summary>
    private Node Flying() =>
        Fx.Group(SpriteRenderer.Create($"{Sprite}-body"), Fx.Animated(Flap, SpriteRenderer.Create($"{Sprite}-wing")).At(Shoulder)).Scaled(Size);

    /// <summary>Beak up, because a flight turns the top of its object the way it goes.</summary>
    private Node Leaving() => Fx.Effect(Flying().Rotated(-90));

    private Node Hopping() => Fx.Effect(Fx.Animated(Hop, Flying()));

    private Node Startled() => Fx.Effect(Moving($"{Sprite}-hit", Rattle).Scaled(Size), Fx.Bits("feather", [Plumage], 9, speed: 260, size: 30));
}
