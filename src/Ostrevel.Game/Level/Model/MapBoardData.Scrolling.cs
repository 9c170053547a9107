namespace Ostrevel.Game;

// What happens to a cell's data when a digging board scrolls.
public sealed partial class MapBoardData
{
    /// <summary>Moves all that belongs to a cell, and leaves its old position empty.</summary>
    public void MoveCell(BoardPosition from, BoardPosition to)
    {
        void Move<T>(T[,] grid, T empty = default) where T : struct => (grid[to.x, to.y], grid[from.x, from.y]) = (grid[from.x, from.y], empty);

        Move(chips, NoChip);
        Move(blocks);
        Move(dropDirection);
        foreach (var grid in new[] { slots, safeObsSlot, dropLock, wallsH, wallsV, rail })
            Move(grid);
        foreach (var grid in new[] { tunnel, inOrder, param1, param2, rockCandyTile })
            Move(grid);
    }

    /// <summary>Fills an empty position from the digging field.</summary>
    public void TakeCellFromField(BoardPosition cell, MapData level, int2 source)
    {
        void Take<T>(T[,] grid, T[,] field) => grid[cell.x, cell.y] = field[source.x, source.y];

        slots[cell.x, cell.y] = true;
        Take(rockCandyTile, level.rockCandyTileDig);
        Take(dropDirection, level.dropDirectionDig);
        Take(dropLock, level.dropLockDig);
        Take(inOrder, level.inOrderDig);
        Take(param1, level.param1Dig);
        Take(param2, level.param2Dig);
    }
}
