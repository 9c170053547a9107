/*
 * Checks how pieces enter and move through a level, adding each problem to the shared faults by
 * way of Refuse. CheckGenerators looks at the generators of the starting board, then hands them to
 * the digging check or to the refill check. The refill check floods outward from the generators
 * along the moves that FedBy allows, and reports cells left dry. CheckDropCycles stands alone and
 * looks at every board.
 */
using Ostrevel.Game.Editor;

namespace Ostrevel.Check;

// Whether pieces come in, get everywhere, and come to rest.
public sealed partial class LevelCheck
{
    private void CheckGenerators()
    {
        var generators = Cell.AllOf(First).Where(cell => cell.IsGenerator).ToList();
        foreach (var (board, _) in written.SubMaps.Index().Where(subMap => HasNoColour(subMap.Item)))
            Refuse($"the colours of board {board + 1} give no colour a weight, so its generators have nothing to drop");
        foreach (var generator in generators.Where(cell => cell.IsBlockedForGood))
            Refuse(generator, "the generator lies under an obstacle that never goes");

        if (generators.Count == 0)
            Refuse("it has no generator");
        else if (level.target == GoalTarget.Digging)
            CheckDiggingGenerators(generators);
        else
            CheckRefill(generators);
    }

    /// <summary>The game would play such a board with the default colours, which is not what was written.</summary>
    private static bool HasNoColour(PacketGameMapData subMap) =>
        subMap.drop_block_prob != "" && subMap.drop_block_prob.Split(',').All(weight => int.TryParse(weight, out var value) && value <= 0);

    private void CheckDiggingGenerators(List<Cell> generators)
    {
        var (stepX, stepY) = level.GetDiggingDirectionXYDelta();
        if ((stepX, stepY) == (0, 0))
        {
            Refuse("a digging level needs a direction from 1 to 4");
            return;
        }

        // A generator is wrong if one step in the digging direction still lands on the board. With
        // a step of (1, 0), that is any generator whose right-hand neighbour is on the board.
        foreach (var generator in generators.Where(cell => MapData.IsOnBoard(cell.X + stepX, cell.Y + stepY)))
            Refuse(generator, "a digging level keeps its generators on the line that leaves the board");
    }

    private void CheckRefill(List<Cell> generators)
    {
        // Cells blocked for good neither start the flood nor pass it on, so whatever lies only
        // behind them counts as unfed.
        var fed = Cell.Reach(generators.Where(cell => !cell.IsBlockedForGood), cell => FedBy(cell).Where(next => !next.IsBlockedForGood));
        foreach (var cell in Cell.AllOf(First).Where(cell => !fed.Contains(cell) && NeedsRefill(cell)))
            Refuse(cell, "no generator's pieces reach this cell");
    }

    /// <summary>A niche that holds an obstacle, or nothing by design, may stay empty.</summary>
    private static bool NeedsRefill(Cell cell) => MapData.LeavesRoomForChip(cell.Block) && cell.Map.chips[cell.X, cell.Y] != MapBoardData.NoChip;

    /// <summary>Where a cell's piece can go next: along its rail, down its fall, or diagonally into a cell that is open upstream.</summary>
    private static IEnumerable<Cell> FedBy(Cell cell)
    {
        if (NextOnRail(cell) is { Exists: true } next)
            yield return next;
        if (cell.OpensTo(cell.Fall))
            yield return cell.Towards(cell.Fall);
        // A drop lock or a tunnel rules out only the diagonal moves; the rail and the straight
        // fall have been yielded already.
        if (cell.Map.dropLock[cell.X, cell.Y] || cell.Map.tunnel[cell.X, cell.Y] != 0)
            yield break;

        // Leaving out the fall and its opposite keeps the sideways directions, so a piece falling
        // down may slip to the cell below left or below right.
        var back = Utils.MirrorSide(cell.Fall);
        foreach (var aside in Utils.straightSides.Where(side => side != cell.Fall && side != back))
        {
            // The target must have no tunnel, and its upstream side must be open or have no cell
            // beyond it.
            if (cell.Towards(cell.Fall).Towards(aside) is { Exists: true } target && target.Map.tunnel[target.X, target.Y] == 0
                && (target.OpensTo(back) || !target.Towards(back).Exists))
                yield return target;
        }
    }

    private void CheckDropCycles()
    {
        foreach (var map in level.listBoardData)
        {
            // The pattern matches only when a cycle was found, as null has no parts to take; the
            // pair is the cell to report.
            if (LevelChecks.FindDropCycle(map) is var (x, y))
                Refuse(new(map, x, y), "the drop directions form a cycle");
        }
    }
}
