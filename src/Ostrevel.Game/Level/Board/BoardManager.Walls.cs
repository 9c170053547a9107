/*
 * Closes sides of cells from the grids in boardData. Walls become nodes, kept in listWall, and
 * take effect through Wall.Initialize, which RefreshWall calls; tunnels and drop walls are set
 * straight on the cells. The cells must exist first, as walls and drop walls need one on either
 * side.
 */
namespace Ostrevel.Game;

// Walls and tunnels, which cut the links between cells.
public sealed partial class BoardManager
{
    /// <summary>The two straight sides that each tunnel, numbered from 1, closes.</summary>
    private static readonly ImmutableArray<Side[]> TunnelSides =
    [
        [Side.Top, Side.Bottom], [Side.Left, Side.Right], [Side.Top, Side.Right],
        [Side.Top, Side.Left], [Side.Left, Side.Bottom], [Side.Right, Side.Bottom],
    ];

    public readonly List<Wall> listWall = [];

    public static int TunnelShapeCount => TunnelSides.Length;

    public void RefreshTunnelWall()
    {
        foreach (var slot in Cells.Where(slot => boardData.tunnel[slot.x, slot.y] != 0))
        {
            // A tunnel of 3 closes top and right. A number outside the table closes only the
            // slanted sides.
            var closed = IsTunnel(slot.x, slot.y) ? TunnelSides[boardData.tunnel[slot.x, slot.y] - 1] : [];
            foreach (var side in Utils.slantedSides.Concat(closed))
                slot.SetWall(side);
        }
    }

    /// <summary>
    /// RemoveAll runs Initialize on each wall in the list and drops those that return false.
    /// </summary>
    public void RefreshWall() => listWall.RemoveAll(wall => !wall.Initialize());

    private bool IsTunnel(int x, int y) => boardData.tunnel[x, y] >= 1 && boardData.tunnel[x, y] <= TunnelShapeCount;

    private void GenerateWalls()
    {
        listWall.Clear();
        foreach (var (x, y) in MapBoardData.Positions)
        {
            if (boardData.wallsV[x, y])
                CreateWall(x, y, Side.Right);
            if (boardData.wallsH[x, y])
                CreateWall(x, y, Side.Top);
        }

        RefreshWall();
    }

    /// <summary>
    /// The cell to the left of an edge, or below it, owns the wall, which sits half a cell spacing
    /// from that cell's centre.
    /// </summary>
    private void CreateWall(int x, int y, Side side)
    {
        if (GetSlot(x, y) is not { } slot || GetNearSlot(x, y, side) == null)
        {
            Skipped("a wall that stands between no two cells", x, y);
            return;
        }

        var horizontal = side == Side.Top;
        var node = Attach("Wall", slot.Node, Utils.SideOffset(side) * slotoffset / 2, horizontal ? -90 : 0);
        node.Name = $"Wall{(horizontal ? 'H' : 'V')}_{x}x{y}";
        var wall = node.Require<Wall>();
        (wall.slot, wall.h) = (slot, horizontal);
        listWall.Add(wall);
    }

    /// <summary>
    /// The result is written back, so a flag without a cell on both sides is cleared and boardData
    /// keeps only the drop walls that were set.
    /// </summary>
    private void GenerateDropWalls()
    {
        foreach (var (x, y) in MapBoardData.Positions)
        {
            boardData.dropWallsH[x, y] = boardData.dropWallsH[x, y] && TrySetDropWall(x, y, Side.Top);
            boardData.dropWallsV[x, y] = boardData.dropWallsV[x, y] && TrySetDropWall(x, y, Side.Right);
        }
    }

    private bool TrySetDropWall(int x, int y, Side side)
    {
        if ((GetSlot(x, y), GetNearSlot(x, y, side)) is not ({ } slot, { } neighbour))
            return false;

        slot.SetDropWall(side);
        // The edge belongs to both cells: Top on the lower one is Bottom on the upper one.
        neighbour.SetDropWall(Utils.MirrorSide(side));
        return true;
    }
}
