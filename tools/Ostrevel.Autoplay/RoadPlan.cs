namespace Ostrevel.Autoplay;

/// <summary>The cheapest ways from the road's gate to the friends who still wait.</summary>
internal static class RoadPlan
{
    /// <summary>The cells with rock candy on those ways, once for each friend whom they part from the gate.</summary>
    public static IEnumerable<Slot> RockOnTheWay(BoardManager board)
    {
        if (board.GetSlot(board.boardData.gateEnterX, board.boardData.gateEnterY) is not { } gate)
            yield break;

        Dictionary<Slot, Slot?> cameFrom = new() { [gate] = null };
        var frontier = new PriorityQueue<Slot, int>([(gate, 0)]);
        while (frontier.TryDequeue(out var cell, out var cost))
        {
            foreach (var side in Utils.straightSides)
            {
                if (board.GetNearSlot(cell.x, cell.y, side) is { } next && cameFrom.TryAdd(next, cell))
                    frontier.Enqueue(next, cost + (next.IsExistRockCandy() ? 1 : 0));
            }
        }

        foreach (var friend in cameFrom.Keys.Where(cell => cell.block is RescueFriend))
        {
            for (var cell = cameFrom[friend]; cell is not null; cell = cameFrom[cell])
            {
                if (cell.IsExistRockCandy())
                    yield return cell;
            }
        }
    }
}
