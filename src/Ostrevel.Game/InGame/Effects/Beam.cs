/*
 * Draws the whole beam from Age alone, so no progress is stored between frames. The length grows
 * at a steady speed until it meets the board's edge, found anew on each draw; after that the band
 * thins while the comet fades faster.
 */
namespace Ostrevel.Game;

/// <summary>A comet that runs to the edge of the board and leaves a thinning band of light behind it.</summary>
public sealed class Beam(Side side, float secondsPerCell, float thickness) : TimedVisual
{
    private const float AfterglowSeconds = 0.28f;
    private const float CometFadeSeconds = 0.05f;
    private const float CoreThickness = 0.42f;

    private readonly Sprite band = "Effects/Light/beam";
    private readonly Sprite comet = "Effects/Light/streak";
    private readonly Sprite flare = "Effects/Light/flare";

    protected override void Draw(IRenderer renderer, in Matrix3x2 transform, Color tint)
    {
        if (Age <= 0 || BoardManager.main.OrNull() is not { } board)
            return;

        var direction = Utils.SideOffset(side);
        var reach = ReachOn(board, direction);
        // At 0.05 seconds per cell, an age of 0.2 gives four cells, unless the edge is nearer.
        var length = Math.Min(Age / secondsPerCell * Fx.Cell, reach);
        // Stays zero until the tip arrives, which keeps the band at full strength on its way.
        var sinceEdge = Math.Max(0, Age - reach / Fx.Cell * secondsPerCell);
        var strength = 1 - sinceEdge / AfterglowSeconds;
        if (strength <= 0)
            return;

        var along = Placed(Vector2.Zero, direction.Angle()) * transform;
        var white = Color.White.WithAlpha(tint.A);
        var middle = Placed(new Vector2(length / 2, 0)) * along;
        renderer.DrawSprite(band, middle, new Vector2(length, thickness * strength), tint, Blend.Normal);
        renderer.DrawSprite(band, middle, new Vector2(length, thickness * strength * CoreThickness), white, Blend.Add);

        var head = Faded(white, 1 - sinceEdge / CometFadeSeconds);
        var tail = Math.Min(length, Fx.Cell * 3);
        // The streak is centred 0.4 of its length behind the tip, so its front passes the tip by a
        // tenth.
        renderer.DrawSprite(comet, Placed(new Vector2(length - tail * 0.4f, 0)) * along, new Vector2(tail, thickness * 0.7f), head, Blend.Add);
        renderer.DrawSprite(flare, Placed(new Vector2(length, 0)) * along, new Vector2(thickness * 1.4f), head, Blend.Add);
    }

    private float ReachOn(BoardManager board, Vector2 direction)
    {
        // Either corner slot lies on the two edges its directions lead to; the dot product drops
        // the other axis.
        var corner = direction.X + direction.Y > 0
            ? board.GetSlotPosition(board.boardData.width - 1, board.boardData.height - 1)
            : board.GetSlotPosition(0, 0);
        // Half a cell leads from the last slot's centre to its rim: two cells away gives 2.5.
        return Math.Max(0, Vector2.Dot(corner - Node.Position, direction)) + Fx.Cell / 2;
    }
}
