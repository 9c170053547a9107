namespace Ostrevel.Game;

// Drop directions that lead back to where they start, so that a piece would fall for ever. On a digging level the
// sub-maps scroll in one after another, so a cycle can close across the seam between two of them.
public sealed partial class LevelCheck
{
    private const int Unvisited = 0, OnPath = 1, Done = 2;

    private void CheckDropCycles()
    {
        foreach (var (starts, field) in Fields())
        {
            if (FindDropCycle(starts, field) is { } cell)
                Refuse(cell, "the drop directions form a cycle");
        }
    }

    /// <summary>The boards whose cells touch: a digging level's sub-maps lie end to end beyond the entry edge, as they scroll in.</summary>
    private IEnumerable<(IEnumerable<(int X, int Y)> Starts, Func<int, int, LevelCell?> Field)> Fields()
    {
        var onBoard = MapBoardData.Positions.Select(at => (at.x, at.y));
        var (stepX, stepY) = level.GetDiggingDirectionXYDelta();
        if (level.target != GoalTarget.Digging)
            return level.listBoardData.Select(map => (onBoard, (Func<int, int, LevelCell?>)((x, y) => MapData.IsOnBoard(x, y) ? new LevelCell(map, x, y) : null)));

        var everyBoard = Enumerable.Range(0, level.SubMapCount)
            .SelectMany(board => onBoard.Select(at => (at.x - (board * MapData.MaxWidth * stepX), at.y - (board * MapData.MaxHeight * stepY))));
        return [(everyBoard, (x, y) => InDiggingField(x, y, stepX, stepY))];
    }

    /// <summary>The cell at a place of the long field, counted from the first board; board n lies n boards back against the scroll.</summary>
    private LevelCell? InDiggingField(int x, int y, int stepX, int stepY)
    {
        var board = stepY != 0 ? -stepY * FloorDiv(y, MapData.MaxHeight) : -stepX * FloorDiv(x, MapData.MaxWidth);
        var (localX, localY) = stepY != 0 ? (x, y - FloorDiv(y, MapData.MaxHeight) * MapData.MaxHeight) : (x - FloorDiv(x, MapData.MaxWidth) * MapData.MaxWidth, y);
        return board >= 0 && board < level.SubMapCount && MapData.IsOnBoard(localX, localY) ? new LevelCell(level.listBoardData[board], localX, localY) : null;

        static int FloorDiv(int value, int size) => (int)Math.Floor((double)value / size);
    }

    /// <summary>Each cell falls to at most one other, so a walk that meets its own path has found a cycle.</summary>
    private static LevelCell? FindDropCycle(IEnumerable<(int X, int Y)> starts, Func<int, int, LevelCell?> field)
    {
        var states = new Dictionary<(int X, int Y), int>();
        foreach (var start in starts)
        {
            var path = new List<(int X, int Y)>();
            for (var at = start; field(at.X, at.Y) is { Exists: true } cell && states.GetValueOrDefault(at) != Done; at = Next(at, cell))
            {
                if (states.GetValueOrDefault(at) == OnPath)
                    return cell;
                states[at] = OnPath;
                path.Add(at);
            }

            path.ForEach(at => states[at] = Done);
        }

        return null;

        static (int X, int Y) Next((int X, int Y) at, LevelCell cell) => (at.X + Utils.SideOffsetX(cell.Fall), at.Y + Utils.SideOffsetY(cell.Fall));
    }
}
