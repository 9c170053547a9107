namespace Ostrevel.Game;

/// <summary>One sub-map of a level. Every grid is indexed [column from the left, row from the bottom].</summary>
public sealed partial class MapBoardData
{
    /// <summary>The chip code of a cell without a piece.</summary>
    public const int NoChip = -1;

    /// <summary>The coordinate of a gate or tutorial cell that is not set.</summary>
    public const int Unset = -1;

    /// <summary>Every position of a board: columns from the left, and within a column the rows upwards.</summary>
    public static readonly ImmutableArray<BoardPosition> Positions =
    [
        .. from x in Enumerable.Range(0, MapData.MaxWidth)
           from y in Enumerable.Range(0, MapData.MaxHeight)
           select new BoardPosition(x, y),
    ];

    private static readonly ImmutableArray<int> DefaultColourWeights = [25, 25, 25, 25, 0, 0];

    public readonly int width = MapData.MaxWidth;
    public readonly int height = MapData.MaxHeight;

    /// <summary>The sub-map is not on the server yet.</summary>
    public bool isNewMap;

    /// <summary>Whether the cell exists.</summary>
    public bool[,] slots = Grid<bool>();

    /// <summary>As designed: 0 a random piece, 1 to 6 a colour digit. In play: the colour index 0 to 5.</summary>
    public int[,] chips = Grid<int>();

    /// <summary>Each a <see cref="Powerup"/>.</summary>
    public int[,] powerUps = Grid<int>();

    // Obstacles
    public IBlockType[,] blocks = Grid<IBlockType>();
    public int[,] inOrder = Grid<int>();

    /// <summary>Of a pastry bag: the turns between throws, and the chocolates in each throw.</summary>
    public int[,] param1 = Grid<int>(), param2 = Grid<int>();
    public int[,] ribbon = Grid<int>(), knot = Grid<int>();
    public bool[,] yarn = Grid<bool>();
    public int[,] clothButton = Grid<int>();

    /// <summary>Cells that spreading obstacles skip.</summary>
    public bool[,] safeObsSlot = Grid<bool>();

    // Floor layers
    public int[,] rockCandyTile = Grid<int>();
    public bool[,] jellyTile = Grid<bool>(), milkTile = Grid<bool>();

    /// <summary>As designed, set at a figure's top left cell; in play, at every cell that it covers.</summary>
    public RescueGingerManSize[,] rescueGinerManSize = Grid<RescueGingerManSize>();
    public int[,] rescueGingerManSubPosX = Grid<int>(), rescueGingerManSubPosY = Grid<int>();

    // How pieces travel
    public DropDirection[,] dropDirection = Grid<DropDirection>();
    public bool[,] dropLock = Grid<bool>();

    /// <summary>A wall on the cell's top edge (H) or on its right edge (V).</summary>
    public bool[,] wallsH = Grid<bool>(), wallsV = Grid<bool>();
    public bool[,] dropWallsH = Grid<bool>(), dropWallsV = Grid<bool>();
    public int[,] tunnel = Grid<int>(), teleport = Grid<int>();
    public bool[,] rail = Grid<bool>();
    public int[,] railImage = Grid<int>();
    public readonly Dictionary<BoardPosition, BoardPosition> dicRailNextPosition = [];
    public readonly List<MapDataMovingSlot> listMovingSlot = [];
    public readonly List<MapDataRotationSlot> listRotationSlot = [];

    // Where pieces come from and go
    public int[] dropBlockProb = [.. DefaultColourWeights];
    public readonly Dictionary<BoardPosition, MapDataGeneratorDrop> dicGeneratorDropBlock = [];
    public readonly Dictionary<BoardPosition, MapDataGeneratorSpecialDrop> dicGeneratorSpecialDropBlock = [];
    public bool[,] bringDownGenerator = Grid<bool>(), bringDownGoal = Grid<bool>();

    public int gateEnterX = Unset, gateEnterY = Unset, gateExitX = Unset, gateExitY = Unset;
    public int tutorial1X = Unset, tutorial1Y = Unset, tutorial2X = Unset, tutorial2Y = Unset;

    public MapBoardData()
    {
        foreach (var (x, y) in Positions)
            slots[x, y] = true;
    }

    public bool GetSlot(int x, int y) => MapData.IsOnBoard(x, y) && slots[x, y];

    public int GetChip(int x, int y) => MapData.IsOnBoard(x, y) ? chips[x, y] : 0;

    public int GetChipDig(int x, int y) =>
        (uint)x < MapData.main.widthDig && (uint)y < MapData.main.heightDig ? MapData.main.chipsDig[x, y] : 0;

    /// <summary>The number of colours with a weight.</summary>
    public int GetChipCount() => dropBlockProb.Count(weight => weight > 0);

    private static T[,] Grid<T>() => new T[MapData.MaxWidth, MapData.MaxHeight];
}
