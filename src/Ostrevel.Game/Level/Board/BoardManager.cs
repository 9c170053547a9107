namespace Ostrevel.Game;

/// <summary>The board of the level that is being played: it builds the cells and all that stands on them, and finds them again.</summary>
public sealed partial class BoardManager : Component
{
    /// <summary>The distance between neighbouring cell centres.</summary>
    public const float slotoffset = 68;
    public const float MOVING_SLOT_TIME = 1;

    /// <summary>The colours' names and letters, by colour index.</summary>
    public static readonly ImmutableArray<string> chipTypes = ["Red", "Orange", "Yellow", "Green", "Blue", "Purple"];
    public static readonly ImmutableArray<string> chipTypesSimple = ["R", "O", "Y", "G", "B", "P"];

    private static readonly WorldLocal<BoardManager> Current = new();

    public MapBoardData boardData = new();
    public int CurrentMapIndex;

    /// <summary>The cells, at index <c>x * MaxHeight + y</c>; null where there is none.</summary>
    public readonly Slot?[] slots = new Slot?[MapData.MaxWidth * MapData.MaxHeight];

    /// <summary>The parent of all cells; its position centres the board.</summary>
    public Node? slotGroup;

    public bool enabledTutorialOutlineEffect;
    public readonly List<Node> objTutorialEffects = [];
    public Node? objTutorialGuideCursor;

    public static BoardManager main => Current.Value;

    public int width => MapData.MaxWidth;

    public int height => MapData.MaxHeight;

    /// <summary>Every cell: columns from the left, and within a column the rows upwards.</summary>
    public IEnumerable<Slot> Cells => slots.OfType<Slot>();

    private static GoalTarget Goal => MapData.main.target;

    /// <summary>Lays the level's first board, whose pools are stocked by <see cref="StockAhead"/> after it.</summary>
    public void LayStartBoard()
    {
        CurrentMapIndex = 0;
        LayBoard();
    }

    /// <summary>Builds the board of the current sub-map, hidden until <see cref="AnimateBoardStart"/> grows it.</summary>
    public void CreateBoard()
    {
        LayBoard();
        StockAhead();
    }

    /// <summary>Builds what the board's crushes show and make most of at once, before its first move.</summary>
    public void StockAhead() =>
        CrushEffectStock.Fill(boardData, [.. Cells.Select(cell => cell.GetChip()).OfType<Chip>()], Cells.Count(), MapData.main.collectBlocks);

    /// <summary>The cells and all that stands on them, with every draw of chance that the board's start makes.</summary>
    private void LayBoard()
    {
        RemoveBoard();
        boardData = MapData.main.CurrentMapBoardData;
        boardData.InitForGamePlay();
        if (CurrentMapIndex == 0)
            GameMain.main.Reset();

        GenerateSlots();
        GenerateBlocks();
        SetYarnBlocks();
        SetRibbonBlocks();
        RefreshTunnelWall();
        GenerateWalls();
        GenerateDropWalls();
        GenerateChips();
        GeneratePowerups();
        SetRailSlot();
        GenerateGoalObjects();
        HideUntilEntry();
    }

    public void RemoveBoard()
    {
        listRailStartSlot.Clear();
        StopEntry();
        if (!slotGroup.Exists())
            return;

        PoolManager.DespawnAll();

        // Switched off first: its generators would otherwise refill the board until the frame ends.
        slotGroup.SetActive(false);
        slotGroup.Destroy();
        slotGroup = rescueGingerManGroup = BoardOutlineGroup = null;
        Array.Clear(slots);
    }

    public Slot? GetSlot(int x, int y) => MapData.IsOnBoard(x, y) ? slots[Key(x, y)] : null;

    public Slot? GetNearSlot(int x, int y, Side side) => GetSlot(x + Utils.SideOffsetX(side), y + Utils.SideOffsetY(side));

    public BlockInterface? GetBlock(int x, int y) => GetSlot(x, y)?.block;

    /// <summary>Finds a cell by its own coordinates, wherever it is filed.</summary>
    public Slot? GetSlotFromSlotPosition(int x, int y) => Array.Find(slots, slot => slot != null && slot.x == x && slot.y == y);

    /// <summary>The world position of a board position, whether or not it holds a cell.</summary>
    public Vector2 GetSlotPosition(int x, int y) => (slotGroup?.Position ?? Vector2.Zero) + LocalPositionOf(x, y);

    /// <summary>Links every cell to its neighbours anew, after cells have moved.</summary>
    public void RefreshNearSlots()
    {
        foreach (var slot in Cells)
            slot.LinkNeighbours();
        RefreshTunnelWall();
        RefreshWall();
        SlotGravity.Reshading();
    }

    protected override void OnCreate() => Current.Value = this;

    protected override void OnDestroy() => StopEntry();

    private static int Key(int x, int y) => x * MapData.MaxHeight + y;

    private static void Skipped(string what, int x, int y) => Log.Warning($"Level {MapData.main.gid}, cell {x}x{y}: skipped {what}.");

    /// <summary>Clones a template as a child, at an offset and a turn in degrees.</summary>
    private static Node Attach(string template, Node parent, Vector2 offset = default, float turn = 0) =>
        ContentAssistant.main.GetItem(template).Under(parent).At(offset).Rotated(turn);

    private Vector2 LocalPositionOf(float x, float y) => new Vector2(x - (width - 1) / 2f, y - (height - 1) / 2f) * slotoffset;
}
