/*
 * Builds the pictures for bombs that go off in pairs, each as one node made of smaller effects.
 * Fuse lengths and the blast's reach come from the combination classes, so a change to the rules
 * there moves the picture with it. GreatBlast and Band share the Charging build-up and are gold,
 * while Cross takes a colour, because candies use it too.
 */
namespace Ostrevel.Game;

/// <summary>How two bombs go off together.</summary>
public static class BombEffects
{
    private static readonly PieceColor Gold = PieceColor.Gold;

    public static Node GreatBlast()
    {
        const float Fuse = SimpleSimpleMixEffect.FuseSeconds;
        return Fx.Effect(
            Fx.Cells(Gold.Body, (dx, dy) => Math.Max(Math.Abs(dx), Math.Abs(dy)) <= SimpleSimpleMixEffect.Reach ? 0 : null, Fuse),
            Charging(Gold, FusedBomb(), Fuse, scale: 2.1f),
            PieceEffects.Explosion(Gold, radius: Fx.Cell * 3.3f, Fuse),
            Fx.Shockwave(Gold.Shade, radius: Fx.Cell * 2.6f, Fuse + 0.12f));
    }

    public static Node Band(Line line)
    {
        const float Fuse = BandMixEffect.FuseSeconds;
        // One cell at right angles to the line, which puts the two outer beams on lanes -1 and 1
        // of BandMixEffect.
        var across = (line.IsRow ? Vector2.UnitY : Vector2.UnitX) * Fx.Cell;
        return Fx.Effect(
            PieceEffects.Beams(line, Gold, Fuse).AsNode().At(-across),
            PieceEffects.Beams(line, Gold, Fuse).AsNode().At(across),
            PieceEffects.Beams(line, Gold, Fuse),
            Charging(Gold, Fx.Group(FusedBomb(), Arrow(line.First, Gold), Arrow(line.Second, Gold)), Fuse, scale: 2),
            PieceEffects.Explosion(Gold, radius: Fx.Cell * 1.6f, Fuse));
    }

    public static Node Cross(PieceColor color)
    {
        const float Fuse = HVBombMixEffect.FuseSeconds;
        // The sweep hits the neighbouring cells the moment the fuse ends, so the beams set out
        // earlier by the time they need for one cell.
        const float Launch = Fuse - PieceEffects.SweepSecondsPerCell;
        return Fx.Effect(
            PieceEffects.Beams(Line.Row, color, Launch),
            PieceEffects.Beams(Line.Column, color, Launch),
            Fx.Flash(color.Shade, size: 240, seconds: 0.5f),
            Fx.Charge(Arrows(color), Fuse),
            Fx.Shockwave(color.Body, radius: 100, Launch),
            Fx.Sparks(color.Light, count: 14, radius: 110, Launch),
            Fx.Flare(Color.White, size: 150, seconds: 0.2f, Launch));
    }

    /// <summary>Four arrows that point along a row and a column.</summary>
    public static Node Arrows(PieceColor color) => Fx.Group(Utils.straightSides.Select(side => Arrow(side, color)));

    private static Node Arrow(Side side, PieceColor color)
    {
        var direction = Utils.SideOffset(side);
        return SpriteRenderer.Create("Effects/Light/chevron", color.Body).At(direction * 48).Rotated(direction.Angle()).Scaled(0.85f);
    }

    private static Node FusedBomb() => SpriteRenderer.Create("Pieces/Fused");

    private static Node Charging(PieceColor color, Node picture, float seconds, float scale) => Fx.Group(
        Fx.Flash(color.Body, size: 300, seconds * 1.5f),
        Fx.Implosion(color.Light, radius: 170, seconds),
        Fx.Gather([color.Light, color.Body], radius: 170, seconds, rate: 110),
        Fx.Charge(picture, seconds, scale));
}
