namespace Ostrevel.Game;

// On a digging level the first sub-map is the first screen. The others lie end to end
// as one long field, from which the board scrolls in a line at a time.
public sealed partial class MapData
{
    /// <summary>The cells move 1 up, 2 down, 3 right or 4 left.</summary>
    public int diggingScrollDirection = 1;

    /// <summary>The lines scrolled in so far.</summary>
    public int currentLineDataIndex;
    public int widthDig;
    public int heightDig;

    public IBlockType[,] blocksDig = { };
    public int[,] chipsDig = { };
    public int[,] powerUpsDig = { };
    public int[,] tunnelDig = { };
    public int[,] rockCandyTileDig = { };
    public int[,] param1Dig = { };
    public int[,] param2Dig = { };
    public int[,] inOrderDig = { };
    public DropDirection[,] dropDirectionDig = { };
    public bool[,] dropLockDig = { };

    /// <summary>The number of lines in the field.</summary>
    public int DigLineCount => DigsVertically ? heightDig : widthDig;

    private bool DigsVertically => diggingScrollDirection is 1 or 2;

    public void InitForDiggingMode()
    {
        currentLineDataIndex = 0;
        SetWidthDigAndHeightDig();
        blocksDig = JoinSubMaps((map, x, y) => map.slots[x, y] ? map.blocks[x, y] : IBlockType.DiggingBlank);
        chipsDig = JoinSubMaps((map, x, y) => map.chips[x, y]);
        powerUpsDig = JoinSubMaps((map, x, y) => map.powerUps[x, y]);
        tunnelDig = JoinSubMaps((map, x, y) => map.tunnel[x, y]);
        rockCandyTileDig = JoinSubMaps((map, x, y) => map.rockCandyTile[x, y]);
        param1Dig = JoinSubMaps((map, x, y) => map.param1[x, y]);
        param2Dig = JoinSubMaps((map, x, y) => map.param2[x, y]);
        inOrderDig = JoinSubMaps((map, x, y) => map.inOrder[x, y]);
        dropDirectionDig = JoinSubMaps((map, x, y) => map.dropDirection[x, y]);
        dropLockDig = JoinSubMaps((map, x, y) => map.dropLock[x, y]);
    }

    /// <summary>The step by which the cells move when the board scrolls.</summary>
    public int2 GetDiggingDirectionXYDelta() => diggingScrollDirection switch
    {
        1 => new(0, 1),
        2 => new(0, -1),
        3 => new(1, 0),
        4 => new(-1, 0),
        _ => default,
    };

    /// <summary>Whether a cell lies on the edge at which new lines come in.</summary>
    public bool DigCheckLastLine(int x, int y)
    {
        var step = GetDiggingDirectionXYDelta();
        return !IsOnBoard(x - step.x, y - step.y);
    }

    /// <summary>The place in the field that feeds a cell of the line that is coming in.</summary>
    public int2 TransformXYConsiderCurrentLineDataIndex(int x, int y) => diggingScrollDirection switch
    {
        1 => new(x, heightDig - currentLineDataIndex),
        2 => new(x, currentLineDataIndex - 1),
        3 => new(widthDig - currentLineDataIndex, y),
        4 => new(currentLineDataIndex - 1, y),
        _ => new(x, y),
    };

    private void SetWidthDigAndHeightDig()
    {
        var screens = SubMapCount - 1;
        (widthDig, heightDig) = DigsVertically ? (MaxWidth, MaxHeight * screens) : (MaxWidth * screens, MaxHeight);
    }

    private T[,] JoinSubMaps<T>(Func<MapBoardData, int, int, T> valueAt)
    {
        var field = new T[widthDig, heightDig];
        for (var i = 1; i < SubMapCount; i++)
        {
            // Directions 1 and 3 read the field from its far end, so the next screen lies there.
            var screen = diggingScrollDirection is 1 or 3 ? SubMapCount - 1 - i : i - 1;
            var (left, bottom) = DigsVertically ? (0, screen * MaxHeight) : (screen * MaxWidth, 0);
            foreach (var (x, y) in MapBoardData.Positions)
                field[left + x, bottom + y] = valueAt(listBoardData[i], x, y);
        }

        return field;
    }
}
