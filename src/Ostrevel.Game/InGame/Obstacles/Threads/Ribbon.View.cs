/*
 * Builds the ribbon's node and its knots, and stocks the effects with which a ribbon is torn,
 * rolled up and untied. Each straight or corner piece has a shrinking copy, over which a separate
 * rolling effect can travel. The knot effects are numbered by level, to match the way
 * Fastening.Loosen picks them.
 */
using static Ostrevel.Game.ObstacleLook;

namespace Ostrevel.Game;

public sealed partial class Ribbon
{
    private const string Sheet = "Obstacles/Ribbon/";

    private static readonly Color[] Satin = [Color.Hex(0xff8fbf), Color.Hex(0xffc6de)];

    /// <summary>The colours of the bows, by level.</summary>
    private static readonly PieceColor[] Bows = [PieceColor.All[2], PieceColor.All[4], PieceColor.All[5]];

    public static string KnotTemplate(int level) => $"Obstacle_Knot_{level}";

    /// <summary>
    /// The body starts without a picture.
    /// </summary>
    public static Node Build() => Block(new Ribbon { blockType = IBlockType.Ribbon, Body = SpriteRenderer.Create(null) });

    public static Node BuildKnot(int level) => Moving(Knot(level), Nod);

    public static void Stock(SpawnPool effects)
    {
        // The points at which the roll leaves a piece, measured from the middle of the cell.
        var (right, top) = (new Vector2(HalfCell, 0), new Vector2(0, HalfCell));
        effects.Stock(SpawnStringEffectType.RemoveRibbonHV, () => Shrinking("H", right, Channel.ScaleX));
        // Corners shrink on both axes, since the ribbon turns inside the cell; the straight piece
        // above loses only its width.
        effects.Stock(SpawnStringEffectType.RemoveRibbonCorner, () => Shrinking("BL", -top, Channel.Scale));
        effects.Stock(SpawnStringEffectType.RemoveRibbonCornerReverse, () => Shrinking("TL", top, Channel.Scale));
        // With no exit offset this piece closes on the middle of the cell.
        effects.Stock(SpawnStringEffectType.RemoveRibbonEdge, () => Shrinking("SL", Vector2.Zero, Channel.ScaleX));
        effects.Stock(SpawnStringEffectType.RemoveRibbonEnd, () => Fx.Effect(Popping(Sheet + "S", LastRollSeconds), Fx.Bits("confetti1", Satin, 8)));
        effects.Stock(SpawnStringEffectType.RemoveRibbonStart, Tearing);
        effects.Stock(SpawnStringEffectType.RemoveRibbonRolling, () => Fx.Effect(Fx.Spinning(0.3f, SpriteRenderer.Create(Sheet + "roll").Scaled(1.2f))).Ordered(1));
        effects.Stock(SpawnStringEffectType.RemoveRibbonRollingEnd, () => Fx.Effect(Popping(Sheet + "roll", 0.3f), Fx.Bits("confetti1", Satin, 10)));

        foreach (var level in Enumerable.Range(1, MapData.MaxHits))
        {
            // Level 3 is stocked at RemoveKnotHP1 + 2 and pops knot-3 over a squashing knot-2, the
            // one that is left. Loosen adds the levels left to its base value, so going from 3 to
            // 2 also adds 2. Level 1 leaves nothing underneath. Bows needs an entry for each level
            // up to MaxHits.
            effects.Stock(SpawnStringEffectType.RemoveKnotHP1 + (level - 1), () => Fx.Group(
                level > 1 ? Moving(Knot(level - 1), Squash) : null,
                Fx.Effect(Popping(Knot(level), 0.3f), Fx.Bits("confetti2", Bows[level - 1].Tones, 10)).Ordered(1)));
        }
    }

    private static string Knot(int level) => $"{Sheet}knot-{level}";

    /// <summary>A piece that shrinks into the point at which the roll leaves it.</summary>
    private static Node Shrinking(string code, Vector2 exit, Channel channel) => Fx.Effect(
        Fx.Animated(new AnimationClip(RollSeconds).Keys("", channel, Ease.Linear, (0, 1), (1, 0)), SpriteRenderer.Create(Sheet + code).At(-exit)).At(exit));

    /// <summary>The piece parts in the middle, and each half draws back to its edge.</summary>
    private static Node Tearing()
    {
        // Full width is held for the first quarter of the clip, so the ribbon is seen whole before
        // it parts.
        var drawBack = new AnimationClip(TearSeconds).Keys("", Channel.ScaleX, Ease.InQuad, (0.25f, 1), (1, 0));
        // The same shift as in Shrinking, with the cell's edge as the fixed point.
        Node Half(string code, float edge) => Fx.Animated(drawBack, SpriteRenderer.Create(Sheet + code).At(-edge, 0)).At(edge, 0);
        return Fx.Effect(Half("SL", -HalfCell), Half("SR", HalfCell), Fx.Flare(Color.White, 110, delay: 0.25f));
    }
}
