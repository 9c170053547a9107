/*
 * Builds the jam jar and its effects. Build picks the jar's picture by colour and ties its
 * animator to two trigger names, Stock registers a flying drop and a splat for the colours, and
 * Slosh throws droplets when the jar is hit.
 */
using static Ostrevel.Game.ObstacleLook;

namespace Ostrevel.Game;

public sealed partial class CandyFactory
{
    /// <summary>
    /// These names are matched as text, so they must equal the ones used to fire the animator, odd
    /// spelling included.
    /// </summary>
    private const string FullTrigger = "ExplodeJam";
    private const string SpewTrigger = "EndWating";

    /// <summary>
    /// Both tracks end on the value they start with, so the boil repeats without a jerk.
    /// </summary>
    private static readonly AnimationClip Boil = new AnimationClip(0.3f, loop: true)
        .Track(Figure, Channel.Rotation, -4, 4, -4)
        .Track(Figure, Channel.Scale, 1.04f, 1.1f, 1.04f, 1.1f, 1.04f);

    public static Node Build(int color)
    {
        var jar = Block(new CandyFactory { SpewCandyID = color, Body = SpriteRenderer.Create(Picture(color, 0)) }, Nod);
        // The animator is fetched from the node that Block returns, so Block must come first. The
        // full trigger starts the looping boil, and the spew trigger is tied to the ordinary hit
        // trigger.
        jar.Require<Animator>().Add(FullTrigger, Boil).On(SpewTrigger, HitTrigger);
        return jar;
    }

    public static void Stock(SpawnPool effects)
    {
        effects.StockColors(SpawnStringEffectType.JamShootRed, Drop);
        effects.StockColors(SpawnStringEffectType.JamSpreadRed, Splat);
    }

    /// <summary>
    /// A new jar uses 0 hits taken, so the pictures count up with damage, unlike those of dig
    /// blocks, which count hits left.
    /// </summary>
    private static string Picture(int color, int hitsTaken) => $"Obstacles/Jam/{PieceColor.Of(color).Name}-{hitsTaken}";

    private static Node Drop(PieceColor color) =>
        Fx.Effect(Fx.Trail(color.Light, 12), Fx.Spinning(0.5f, SpriteRenderer.Create("Effects/Bits/droplet", color.Body).Scaled(1.4f)));

    private static Node Splat(PieceColor color) => Fx.Effect(
        new Flourish("Effects/Bits/splat", 0.6f) { Color = color.Body, Width = (50, 100), Blend = Blend.Normal }.AsPart(),
        Fx.Bits("droplet", color.Tones, 8));

    /// <summary>
    /// SpewCandyID picks the tones, so the droplets match the jar's own colour.
    /// </summary>
    private void Slosh() => ShowHit(Fx.Bits("droplet", PieceColor.Of(SpewCandyID).Tones, 5, speed: 220).AsNode().At(0, 20));
}
