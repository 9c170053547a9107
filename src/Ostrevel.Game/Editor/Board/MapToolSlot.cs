namespace Ostrevel.Game.Editor;

/// <summary>
/// One cell of the sub-map being edited. Its setters change the sub-map and nothing else, and its picture is always
/// drawn anew from the sub-map: what is shown cannot differ from what is saved.
/// </summary>
public sealed partial class MapToolSlot(BoardPosition position)
{
    private const int MostNumberChocolates = 9;

    private readonly int x = position.x;
    private readonly int y = position.y;

    public BoardPosition boardPosition => new(x, y);

    /// <summary>The cell is absent from the board.</summary>
    public bool IsNull => !Map.slots[x, y];

    public bool isGenerator => Map.dicGeneratorDropBlock.ContainsKey(boardPosition);

    public bool isGeneratorSpecial => Map.dicGeneratorSpecialDropBlock.ContainsKey(boardPosition);

    public bool isRail => Map.rail[x, y];

    private static MapBoardData Map => MapToolManager.Instance.Map;

    private bool IsEntryGate => (Map.gateEnterX, Map.gateEnterY) == (x, y);

    private bool IsExitGate => (Map.gateExitX, Map.gateExitY) == (x, y);

    private bool IsFirstTutorial => (Map.tutorial1X, Map.tutorial1Y) == (x, y);

    private bool IsSecondTutorial => (Map.tutorial2X, Map.tutorial2Y) == (x, y);

    public void ChangeNull()
    {
        RemoveAllObject();
        Map.slots[x, y] = IsNull;
        if (!IsNull)
            return;
        Map.RemoveMovingSlot(x, y);
        Map.RemoveRotationSlot(x, y);
    }

    public void RemoveAllObject()
    {
        RemoveObs();
        RemoveThreads();
        SetEraseChip();
        SetDirection(DropDirection.Down, isLocked: false);
        RemoveGenerators();
        Map.RemoveRescueBear(x, y);
        Map.RemoveRail(x, y);
        Map.tunnel[x, y] = Map.rockCandyTile[x, y] = 0;
        foreach (var flags in new[] { Map.jellyTile, Map.milkTile, Map.safeObsSlot, Map.wallsH, Map.wallsV, Map.bringDownGenerator, Map.bringDownGoal })
            flags[x, y] = false;
        if (IsEntryGate)
            Map.gateEnterX = Map.gateEnterY = MapBoardData.Unset;
        if (IsExitGate)
            Map.gateExitX = Map.gateExitY = MapBoardData.Unset;
        while (IsFirstTutorial || IsSecondTutorial)
            SetTutorial();
    }

    public void SetChip(ChipType type, int colour)
    {
        if (!MapData.LeavesRoomForChip(Map.blocks[x, y]))
            RemoveObs();
        Map.SetChip(x, y, type, colour);
    }

    /// <summary>Leaves a random piece, and any obstacle as it is.</summary>
    public void SetEraseChip() => Map.chips[x, y] = Map.powerUps[x, y] = 0;

    /// <summary>A cell with another obstacle only loses that one. False when the number chocolates have run out.</summary>
    public bool SetObs(IBlockType block)
    {
        if (Map.blocks[x, y] != IBlockType.None)
        {
            if (Map.blocks[x, y] != block)
                RemoveObs();
            return true;
        }

        if (MapData.IsNumberChocolate(block))
        {
            if (FindMaxInOrder() >= MostNumberChocolates)
                return false;
            Map.inOrder[x, y] = FindMaxInOrder() + 1;
        }

        if (!MapData.IsBlockTypeIncludingChip(block))
            SetEraseChip();
        Map.SetBlock(x, y, block);
        return true;
    }

    public void RemoveObs()
    {
        RemoveNumberChocolate();
        Map.SetBlock(x, y, IBlockType.None);
    }

    public void SetRockCandyTile(int level) => Map.rockCandyTile[x, y] = Map.rockCandyTile[x, y] == level ? 0 : level;

    public void SetJellyTile() => Map.jellyTile[x, y] ^= true;

    public void SetMilkTile() => Map.milkTile[x, y] ^= true;

    public void SetWall(bool horizontal) => (horizontal ? Map.wallsH : Map.wallsV)[x, y] ^= true;

    /// <summary>The cell is the figure's top left one. False when the figure would reach past the board's edge.</summary>
    public bool SetRescueGingerMan(int width, int height)
    {
        var fits = MapData.IsOnBoard(x + width - 1, y - height + 1);
        if (fits)
            Map.SetRescueBear(x, y, width, height);
        return fits;
    }

    public void RemoveRescueGingerMan() => Map.RemoveRescueBear(x, y);

    private static int FindMaxInOrder() => Map.inOrder.Cast<int>().Max();

    /// <summary>The later chocolates move up, so that the numbers have no gap.</summary>
    private void RemoveNumberChocolate()
    {
        if (Map.inOrder[x, y] is not (> 0 and var removed))
            return;
        Map.inOrder[x, y] = 0;
        foreach (var (otherX, otherY) in MapBoardData.Positions.Where(other => Map.inOrder[other.x, other.y] > removed))
            Map.inOrder[otherX, otherY]--;
    }
}
