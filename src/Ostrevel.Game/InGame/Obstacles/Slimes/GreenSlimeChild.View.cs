/*
 * Builds the slime child's node and the effects of its popping and spreading. Stock registers one
 * heave and one spill for each straight side, and GreenSlimeParent.Spread later picks the pair by
 * the same side index.
 */
using static Ostrevel.Game.ObstacleLook;

namespace Ostrevel.Game;

public sealed partial class GreenSlimeChild
{
    private const string Picture = "Obstacles/Slime/child";
    private const float HeaveReach = 9;

    private static readonly AnimationClip Wobble = new AnimationClip(2.2f, loop: true)
        .Track(Figure, Channel.ScaleX, 1.02f, 0.98f, 1.02f)
        .Track(Figure, Channel.ScaleY, 0.98f, 1.02f, 0.98f);

    public static Node Build() => Block(new GreenSlimeChild { blockType = IBlockType.GreenSlimeChild, Body = SpriteRenderer.Create(Picture) }, Wobble);

    public static Node Spatter(int drops) => Fx.Bits("droplet", PieceColor.All[3].Tones, drops);

    public static void Stock(SpawnPool effects)
    {
        effects.Stock(SpawnStringEffectType.GreenSlimePop, () => Fx.Effect(Popping(Picture, PopSeconds), Spatter(12)));
        // The index is added to the first enum value, so the enum's directions must stand in the
        // order of straightSides. Spread finds its offset with IndexOf on the same list.
        foreach (var (index, side) in Utils.straightSides.Index())
        {
            effects.Stock(SpawnStringEffectType.GreenSlimeBreedingStartT + index, () => Moving(Picture, Lean(Utils.SideOffset(side) * HeaveReach)));
            effects.Stock(SpawnStringEffectType.GreenSlimeBreedingEndT + index, () => Spill(Utils.SideOffset(side) * Fx.Cell));
        }
    }

    /// <summary>
    /// Leans out, swings back a third as far the other way and settles: a reach of 9 gives 0, 9,
    /// -3, 0.
    /// </summary>
    private static AnimationClip Lean(Vector2 reach) => new AnimationClip(0.6f)
        .Track(Figure, Channel.X, 0, reach.X, -reach.X / 3, 0)
        .Track(Figure, Channel.Y, 0, reach.Y, -reach.Y / 3, 0);

    /// <summary>A blob hops over to the next cell and spreads there, until the new child takes its place.</summary>
    private static Node Spill(Vector2 step)
    {
        // Key times are fractions of the clip. The blob lands at 0.45, about 0.37 s in. The film
        // starts to fade at 0.8, about 0.67 s in, which is when Spread puts the real child there;
        // a change to HeaveSeconds or to this length would pull the two apart.
        var hop = new AnimationClip(0.833f)
            .Keys("Blob", Channel.X, Ease.InOutQuad, (0, 0), (0.45f, step.X))
            .Keys("Blob", Channel.Y, Ease.InOutQuad, (0, 0), (0.45f, step.Y))
            .Keys("Blob", Channel.Scale, Ease.InOutQuad, (0, 0.3f), (0.45f, 1.2f), (0.65f, 0))
            .Keys("Film", Channel.Scale, Ease.OutBack, (0.4f, 0), (0.78f, 1))
            .Keys("Film", Channel.Alpha, Ease.Linear, (0.8f, 1), (0.85f, 0));
        return Fx.Effect(Fx.Animated(hop, SpriteRenderer.Create(Picture).Named("Film").At(step), SpriteRenderer.Create("Obstacles/Slime/blob").Named("Blob")));
    }
}
