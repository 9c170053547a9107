/*
 * Carries out the two crushing releases of a dig block, started by Break once the last hit has
 * landed. Blast covers a diamond of nearby cells and ClearColumn the whole column. Both send their
 * cells through SlotClushDig, which drops those off the board, and finish by crushing the dig
 * block's own cell with a score of its own.
 */
namespace Ostrevel.Game;

// The two kinds of dig block that crush other cells.
public sealed partial class Dig
{
    private const int BlastColour = 0;
    private const float BlastEffectSeconds = 1;
    private const float ColumnEffectSeconds = 1.2f;

    /// <summary>
    /// The 3x3 square plus one more cell on each straight side, 13 in all. The centre is included,
    /// so Blast crushes its own cell here as well as in CrushOwnCell.
    /// </summary>
    private static readonly ImmutableArray<(int X, int Y)> BlastOffsets =
    [
        (-1, -1), (0, -1), (1, -1), (-1, 0), (0, 0), (1, 0), (-1, 1), (0, 1), (1, 1),
        (2, 0), (-2, 0), (0, 2), (0, -2),
    ];

    /// <summary>The main direction of an offset; either of the two on a diagonal. Unlike a <see cref="Blow"/>, it draws at the centre too.</summary>
    private static Side FindRollingDirection(int dx, int dy)
    {
        var horizontal = dx == 0 ? Side.Null : dx > 0 ? Side.Right : Side.Left;
        var vertical = dy == 0 ? Side.Null : dy > 0 ? Side.Top : Side.Bottom;
        // A tie consumes a number from Rng.Rules, so the count and order of these calls affect
        // later draws from it. Offset (2, 0) gives Right without a draw, (1, -1) draws between
        // Right and Bottom, and (0, 0) draws but gives Null either way.
        var isHorizontal = Math.Abs(dx) == Math.Abs(dy) ? Rng.Rules.Range(0, 2) == 0 : Math.Abs(dx) > Math.Abs(dy);
        return isHorizontal ? horizontal : vertical;
    }

    private void Blast()
    {
        Show(SpawnStringEffectType.BombCrushRed, Node.Position, BlastEffectSeconds);
        Show(SpawnStringEffectType.SmallCandyBombMixRemoveRed, Node.Position, BlastEffectSeconds);
        foreach (var (dx, dy) in BlastOffsets)
            SlotClushDig(slot.x + dx, slot.y + dy);
        CrushOwnCell(ScoreType.CrushItem3x3);
    }

    private void ClearColumn()
    {
        Show(SpawnStringEffectType.VBombCrushRed, Node.Position, ColumnEffectSeconds);
        // Starts at 1 because the own cell is crushed separately below. Running to MaxHeight - 1
        // reaches the far end from any row, and cells beyond the board are skipped.
        for (var distance = 1; distance < MapData.MaxHeight; distance++)
        {
            SlotClushDig(slot.x, slot.y + distance);
            SlotClushDig(slot.x, slot.y - distance);
        }

        CrushOwnCell(ScoreType.CrushItem4x1);
    }

    private void SlotClushDig(int x, int y)
    {
        // This check comes before the direction is found, so a cell off the board uses up no
        // random draw.
        if (!MapData.IsOnBoard(x, y))
            return;
        var direction = FindRollingDirection(x - slot.x, y - slot.y);
        // Whether the struck cell gets painted jelly follows the dig block's own slot, not the
        // target.
        Board.SlotCrush(x, y, radius: false, ScoreType.ChipCrushByItemBlock, includeCrushChip: true, 0, BlastColour, direction, slot.IsPaintedJelly, subId: -1);
    }

    /// <summary>
    /// Unlike the other cells, this one leaves chips out of the crush, has no direction and paints
    /// no jelly.
    /// </summary>
    private void CrushOwnCell(ScoreType score) =>
        Board.SlotCrush(slot.x, slot.y, radius: false, score, includeCrushChip: false, 0, fromCrushId: -1, Side.Null, doPaintJelly: false, subId: -1);
}
