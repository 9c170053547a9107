/*
 * Builds the bag on its tray and stocks the effects that take the place of its body while it acts.
 * PastryBag's routines ask for these effects by their spawn type, so each type they show needs an
 * entry in Stock. The Squeeze clip shares its length with the timing of a shot, and its jump must
 * match the moment the drop leaves.
 */
using static Ostrevel.Game.ObstacleLook;

namespace Ostrevel.Game;

public sealed partial class PastryBag
{
    private const string Sheet = "Obstacles/Chocolate/";

    /// <summary>Crouches for a third of the clip, then shoots upwards as the drop leaves.</summary>
    private static readonly AnimationClip Squeeze = new AnimationClip(SqueezeSeconds)
        .Keys(Figure, Channel.ScaleY, Ease.InOutQuad, (0, 1), (0.28f, 0.72f), (0.36f, 1.3f), (0.5f, 0.92f), (0.65f, 1))
        .Keys(Figure, Channel.ScaleX, Ease.InOutQuad, (0, 1), (0.28f, 1.2f), (0.36f, 0.8f), (0.5f, 1.06f), (0.65f, 1))
        .Keys(Figure, Channel.Y, Ease.InOutQuad, (0, 0), (0.28f, -8), (0.36f, 9), (0.5f, -2), (0.65f, 0))
        .Frames(Figure, Sheet + "bag-squeeze", Sheet + "bag");

    /// <summary>
    /// The body is raised by PosOffset to stand on the tray, which is ordered at -1 to be drawn
    /// behind it.
    /// </summary>
    public static Node Build() =>
        Block(new PastryBag { Body = SpriteRenderer.Create(Sheet + "bag").At(PosOffset) }, Breathe).With(BuildTray().Ordered(-1));

    public static Node BuildTray() => SpriteRenderer.Create(Sheet + "tray");

    /// <summary>
    /// Each entry gives a factory rather than a node, so the pool can make the effect when it needs
    /// one.
    /// </summary>
    public static void Stock(SpawnPool effects)
    {
        // The drop leaves after 0.567 of 1.667 seconds, about 0.34 of the clip, between the
        // deepest crouch at 0.28 and the full stretch at 0.36.
        effects.Stock(SpawnStringEffectType.PastryBagAction, () => Moving(Sheet + "bag", Squeeze));
        effects.Stock(SpawnStringEffectType.PastryBagStunStart, () => Fx.Group(Moving(Sheet + "bag-stunned", Rattle), Fx.Sparks(PieceColor.Gold.Body, 6, 40)));
        effects.Stock(SpawnStringEffectType.PastryBagStunLoop, () => Moving(Sheet + "bag-stunned", Dizzy));
        effects.Stock(SpawnStringEffectType.PastryBagStunEnd, () => Moving(Sheet + "bag", Squash));
        effects.Stock(SpawnStringEffectType.PastryBagDamaged, () => Fx.Group(Moving(Sheet + "bag-crushed", Squash), Fx.Bits("droplet", ChocolateJail.Chocolate, 14)));
        // A plain picture without a clip, because Collapse leaves the bag wearing it.
        effects.Stock(SpawnStringEffectType.PastryBagCrushed, () => SpriteRenderer.Create(Sheet + "bag-crushed"));
        effects.Stock(SpawnStringEffectType.ThrowingChocolateDrop, () => Fx.Effect(Fx.Trail(ChocolateJail.Chocolate[2], 10), SpriteRenderer.Create(Sheet + "drop").Scaled(1.3f)));
    }
}
