namespace Ostrevel.Game.Editor;

/// <summary>What the editor works out about a level.</summary>
public static class LevelChecks
{
    /// <summary>Only these goals have more than one sub-map.</summary>
    public static bool HasSubMaps(GoalTarget goal) => goal is GoalTarget.Quorvale or GoalTarget.Digging;

    /// <summary>The sub-maps that a save keeps.</summary>
    public static IReadOnlyList<MapBoardData> SavedSubMaps(MapData level) => HasSubMaps(level.target) ? level.listBoardData : [level.CurrentMapBoardData];

    /// <summary>How many of a goal's items a sub-map holds; 0 for the kinds that cannot be counted before play.</summary>
    public static int CountOnBoard(CollectBlockType kind, MapBoardData map) => MapBoardData.Positions.Count(cell => map.slots[cell.x, cell.y] && kind switch
    {
        CollectBlockType.RescueGingerMan => map.rescueGinerManSize[cell.x, cell.y] != RescueGingerManSize.Null,
        CollectBlockType.RockCandy => map.rockCandyTile[cell.x, cell.y] > 0,
        CollectBlockType.Crunky => map.blocks[cell.x, cell.y] is >= IBlockType.Crunky_HP1 and <= IBlockType.Crunky_HP3,
        CollectBlockType.ChocolateJail => map.blocks[cell.x, cell.y] == IBlockType.ChocolateJail,
        CollectBlockType.Jelly => !map.jellyTile[cell.x, cell.y],
        CollectBlockType.DiggingCandy => map.blocks[cell.x, cell.y] is >= IBlockType.Digging_HP1_Collect and <= IBlockType.Digging_HP3_Collect,
        _ => false,
    });

    /// <summary>A cell from which the drop directions lead back to it, so that its piece would fall for ever.</summary>
    public static BoardPosition? FindDropCycle(MapBoardData map)
    {
        foreach (var start in MapBoardData.Positions)
        {
            var cell = start;
            for (var steps = 0; steps < MapBoardData.Positions.Length && map.GetSlot(cell.x, cell.y); steps++)
            {
                var side = Utils.FallSide(map.dropDirection[cell.x, cell.y]);
                cell = new BoardPosition(cell.x + Utils.SideOffsetX(side), cell.y + Utils.SideOffsetY(side));
                if (cell == start)
                    return start;
            }
        }

        return null;
    }

    /// <summary>Why a level cannot be test-played; null when it can.</summary>
    public static string? TestPlayRefusal(MapData level)
    {
        foreach (var map in SavedSubMaps(level))
        {
            if (level.target == GoalTarget.Quorvale && CountOnBoard(CollectBlockType.RockCandy, map) == 0)
                return "0 BackTile";
            if (FindDropCycle(map) is var (x, y))
                return $"The drop directions form a cycle at ({x},{y}).";
        }

        return null;
    }
}
