/*
 * Places a ribbon on each free cell that has a known shape, then links neighbours into chains.
 */
namespace Ostrevel.Game;

// Turns the level's ribbon cells into chains.
public sealed partial class BoardManager
{
    private void SetRibbonBlocks()
    {
        var ribbons = new List<Ribbon>();
        foreach (var (x, y) in MapBoardData.Positions)
        {
            if (RibbonShape.Find(boardData.ribbon[x, y]) is not { } shape || GetSlot(x, y) is not { } cell || cell.GetBlock().Exists())
                continue;

            var ribbon = Obstacle.Place<Ribbon>("Ribbon", "Ribbon_", cell);
            ribbon.Initialize(shape);
            ribbon.CreateKnot(boardData.knot[x, y]);
            ribbons.Add(ribbon);
        }

        // Links wait for a second pass because RibbonJoining looks at neighbouring blocks, which
        // must all be placed by then.
        foreach (var ribbon in ribbons)
            (ribbon.prevRibbon, ribbon.nextRibbon) = (RibbonJoining(ribbon, ribbon.Shape.First), RibbonJoining(ribbon, ribbon.Shape.Second));
    }

    /// <summary>
    /// Both shapes must reach the shared edge: a ribbon open to the right joins only a neighbour
    /// that touches its own left side.
    /// </summary>
    private Ribbon? RibbonJoining(Ribbon ribbon, Side side) =>
        side != Side.Null && GetNearSlot(ribbon.slot.x, ribbon.slot.y, side)?.GetBlock() is Ribbon other && other.Shape.Touches(Utils.MirrorSide(side))
            ? other
            : null;
}
