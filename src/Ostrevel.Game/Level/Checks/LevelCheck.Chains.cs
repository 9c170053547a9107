/*
 * Warns of designed chains that do not hold together. Rails are followed through the next position
 * stored for each cell, yarn in a straight line from neighbour to neighbour, and ribbons by
 * spreading through joined sides with LevelCell.Reach. FedBy uses NextOnRail too, to follow pieces
 * along the rails.
 */
namespace Ostrevel.Game;

// What runs through several cells: rails, yarn and ribbons.
public sealed partial class LevelCheck
{
    private static LevelCell? NextOnRail(LevelCell cell) => cell.Map.dicRailNextPosition.TryGetValue(cell.Position, out var next) ? new(cell.Map, next.x, next.y) : null;

    private static bool HasYarn(LevelCell cell) => cell.Exists && cell.Map.yarn[cell.X, cell.Y];

    private static bool HasButton(LevelCell cell) => HasYarn(cell) && cell.Map.clothButton[cell.X, cell.Y] > 0;

    /// <summary>
    /// Starts at the neighbour, so a button on the starting cell does not count. A gap in the yarn
    /// or the board's edge ends the walk with false.
    /// </summary>
    private static bool LeadsToButton(LevelCell from, Side side) => from.Towards(side) is var next && (HasButton(next) || (HasYarn(next) && LeadsToButton(next, side)));

    private static RibbonShape? RibbonOn(LevelCell cell) => cell.Exists ? RibbonShape.Find(cell.Map.ribbon[cell.X, cell.Y]) : null;

    private static IEnumerable<LevelCell> JoinedRibbons(LevelCell cell) => Utils.straightSides
        .Where(side => RibbonOn(cell)!.Touches(side) && RibbonOn(cell.Towards(side))?.Touches(Utils.MirrorSide(side)) == true)
        .Select(cell.Towards);

    /// <summary>The rails are closed loops exactly when one rail cell leads to each.</summary>
    private void CheckRails()
    {
        var rails = Cells.Where(cell => NextOnRail(cell) is not null).ToList();
        foreach (var cell in rails)
        {
            // With A to B, B to C and C to B, each next cell is a rail, and only the second test
            // finds the fault, at A.
            if (!rails.Contains(NextOnRail(cell)!.Value))
                Warn(cell, "the rail is open: it leads to no rail");
            else if (!rails.Exists(other => NextOnRail(other) == cell))
                Warn(cell, "the rail is open: no rail leads here");
        }
    }

    private void CheckYarn()
    {
        foreach (var cell in Cells.Where(HasYarn))
        {
            // A button needs another one on just one side; plain yarn needs one at both ends of
            // the same line.
            if (!Utils.straightSides.Any(side => LeadsToButton(cell, side) && (HasButton(cell) || LeadsToButton(cell, Utils.MirrorSide(side)))))
                Warn(cell, "the yarn does not run straight between two buttons");
        }
    }

    private void CheckRibbons()
    {
        HashSet<LevelCell> seen = [];
        // The filter runs lazily and sees what the loop adds to seen, so each ribbon is warned
        // about once, at its first cell. Listing the cells beforehand would repeat the warning for
        // each part.
        foreach (var cell in Cells.Where(cell => RibbonOn(cell) is not null && !seen.Contains(cell)))
        {
            var ribbon = LevelCell.Reach([cell], JoinedRibbons);
            seen.UnionWith(ribbon);
            if (!ribbon.Any(part => part.Map.knot[part.X, part.Y] > 0))
                Warn(cell, "the ribbon has no knot, so it never goes");
        }
    }
}
