/*
 * Builds the short-lived effects that pieces show when they are made, crushed, set off or
 * delivered. Each method layers flashes, shards, rings and pictures into one node or part, and
 * their delays, counted from the moment the effect starts, set the order in which the layers
 * appear. The pools build these nodes through the piece kinds' templates. Several timings are
 * shared with the pieces' own routines, such as the dunk's fall and the line bomb's fuse, so a
 * change to one of those constants moves both picture and play.
 */
namespace Ostrevel.Game;

/// <summary>How single pieces appear and go off.</summary>
public static class PieceEffects
{
    /// <summary>A sweep's step as it is seen: its wait, rounded up to whole frames.</summary>
    public const float SweepSecondsPerCell = 0.05f;

    /// <summary>
    /// The cracker's tween to the exit takes this long, and the splash waits as long, so the milk
    /// flies up as the cracker arrives.
    /// </summary>
    public const float DunkSeconds = 0.15f;

    private static readonly Color Milk = Color.Hex(0xfff8ec);
    private static readonly Color[] Cocoa = [Color.Hex(0x8a5230), Color.Hex(0x6b3a1e), Color.Hex(0xb9794a)];

    /// <summary>
    /// Height starts and ends at 0 and both scales at 1, so the clip leaves the picture as it found
    /// it. The dip to -6 goes with the squash, before the leap to 22.
    /// </summary>
    private static readonly AnimationClip Cheer = new AnimationClip(BringDownChip.CheerSeconds)
        .Track("", Channel.Y, 0, -6, 22, 16, 0)
        .Track("", Channel.ScaleY, 1, 0.8f, 1.3f, 1.15f, 1)
        .Track("", Channel.ScaleX, 1, 1.2f, 1.05f, 1.2f, 1);

    public static Node Crush(PieceColor color) => Fx.Effect(
        Fx.Flash(color.Body.WithAlpha(0.55f), size: 130, seconds: 0.24f),
        Fx.Pop(SpriteRenderer.Create(PieceArt.Plain(color.Id)).Scaled(Chip.baseScale.X)),
        Fx.Ring(color.Body.WithAlpha(0.6f), radius: 38, seconds: 0.2f, delay: 0.06f),
        Fx.Shards(color.Tones, count: 8, speed: 400, delay: 0.07f),
        Fx.Sparks(color.Light, count: 3, radius: 48, delay: 0.07f));

    /// <summary>Stands in for a special piece while it springs out of the match that made it.</summary>
    public static Node Make(PieceColor color, Node picture) => Fx.Effect(
        Fx.Rays(color.Light, size: 200, seconds: 0.45f),
        Fx.Flash(color.Body, size: 200, seconds: 0.45f),
        Fx.Implosion(color.Light, radius: 80, seconds: 0.18f),
        Fx.Appear(picture),
        Fx.Flare(color.Light, size: 80, seconds: 0.16f, delay: 0.12f));

    /// <summary>
    /// Cells given null stay dark; the rest light at once. With a reach of 2, (1, 1) is lit and (2,
    /// 1) is not, thirteen cells in all. The cells really hit come from the bomb's own table of
    /// rays, so the two must change together.
    /// </summary>
    public static Node AreaBlast(PieceColor color) => Fx.Effect(
        Fx.Cells(color.Body, (dx, dy) => Math.Abs(dx) + Math.Abs(dy) <= SimpleBomb.Reach ? 0 : null),
        Fx.Pop(PieceArt.AreaBomb(color.Id).Scaled(1.4f)),
        Explosion(color, radius: Fx.Cell * 2.4f));

    /// <summary>
    /// The beams start one step before the fuse ends, because a cell waits one step for each cell
    /// of distance: the bomb's neighbours light just as the fuse runs out, and a cell three away
    /// lights 0.1 seconds later.
    /// </summary>
    public static Node LineSweep(Line line, PieceColor color) => Fx.Effect(
        Beams(line, color, LineBomb.FuseSeconds - SweepSecondsPerCell),
        Fx.Implosion(color.Light, radius: 64, LineBomb.FuseSeconds),
        Fx.Charge(PieceArt.LineBomb(line, color.Id).Scaled(Chip.baseScale.X), LineBomb.FuseSeconds, scale: 1.35f),
        Fx.Flash(color.Body, size: 200, delay: LineBomb.FuseSeconds - SweepSecondsPerCell),
        Fx.Shards(color.Tones, count: 8, delay: LineBomb.FuseSeconds));

    /// <summary>A beam each way along a line, lighting the cells that it passes.</summary>
    public static Part Beams(Line line, PieceColor color, float delay) => Part.Layered(
        Fx.Cells(color.Body.WithAlpha(0.7f), (dx, dy) => (line.IsRow ? dy : dx) == 0 ? Math.Abs(dx + dy) * SweepSecondsPerCell : null, delay),
        Fx.Beam(line.First, color.Body, SweepSecondsPerCell, delay),
        Fx.Beam(line.Second, color.Body, SweepSecondsPerCell, delay));

    /// <summary>
    /// Sizes and shard speed scale with the radius, and the delay shifts all the layers together,
    /// so callers can enlarge or postpone the whole burst without retuning it.
    /// </summary>
    public static Part Explosion(PieceColor color, float radius, float delay = 0) => Part.Layered(
        Fx.Flash(color.Shade, radius * 2.4f, seconds: 0.35f, delay),
        Fx.Rays(color.Body.WithAlpha(0.7f), radius * 2.4f, seconds: 0.35f, delay),
        Fx.Shockwave(color.Body, radius, delay),
        Fx.Shards(color.Tones, count: 12, speed: radius * 4, delay),
        Fx.Sparks(color.Light, count: 18, radius, delay),
        Fx.Flare(Color.White, radius * 1.2f, seconds: 0.18f, delay));

    public static Node ExitLight() => Fx.Effect(
        Fx.Rays(PieceColor.Gold.Light, size: 230, BringDownChip.CheerSeconds),
        Fx.Flash(PieceColor.Gold.Body, size: 220, BringDownChip.CheerSeconds),
        Fx.Sparks(PieceColor.Gold.Light, count: 10, radius: 80));

    /// <summary>The bring-down piece as it jumps for joy before it flies off.</summary>
    public static Node Delivery() => Fx.Effect(Fx.Animated(Cheer, PieceArt.Special("bring-down"))).Ordered(1);

    public static Node CrackerDunk() => Fx.Effect(
        Fx.Pop(PieceArt.Special("cracker").Scaled(Chip.baseScale.X), DunkSeconds * 2.5f),
        Fx.Ring(Milk, radius: 56, delay: DunkSeconds),
        Fx.Bits("droplet", [Milk], count: 9, delay: DunkSeconds),
        Fx.Bits("crumb1", Cocoa, count: 5, delay: DunkSeconds));

    public static Node ChocolateCrush() => Fx.Effect(
        Fx.Flash(PieceColor.Gold.Body, size: 170),
        Fx.Ring(PieceColor.Gold.Light, radius: 52, seconds: 0.3f),
        Fx.Shards(Cocoa, count: 12),
        Fx.Sparks(PieceColor.Gold.Light, count: 6, radius: 60));
}
