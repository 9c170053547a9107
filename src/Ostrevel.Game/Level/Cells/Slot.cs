namespace Ostrevel.Game;

/// <summary>One cell of the board: its place, its links to its neighbours, and the piece and the obstacle on it.</summary>
public sealed partial class Slot : Component
{
    public int x, y;

    /// <summary>Pieces may fall into this cell. An obstacle that holds the cell clears it.</summary>
    public bool gravity = true;
    public bool canBeCrush = true;
    public bool canBeControl = true;
    public bool generator;
    public bool teleportTarget;
    public bool isSafeObs;
    public bool bringDownEndSlot;
    public bool isRailRoad;
    public Slot? railNextSlot;
    public BlockInterface? block;

    public SlotForChip slotForChip = null!;
    public SlotGravity slotGravity = null!;

    /// <summary>Null where there is no neighbour, or a wall has cut the link.</summary>
    public readonly SideMap<Slot?> nearSlot = new();
    public readonly SideMap<bool> wallMask = new();
    public readonly SideMap<bool> dropWallMask = new();

    private bool initialized;

    public void Initialize()
    {
        if (initialized)
            return;

        initialized = true;
        LinkNeighbours();
        if (MapData.main.target is GoalTarget.Quorvale or GoalTarget.CollectCracker)
            GenerateMilkLayer();
    }

    public void LinkNeighbours()
    {
        foreach (var side in Utils.allSides)
            nearSlot[side] = BoardManager.main.GetNearSlot(x, y, side);
    }

    public Chip? GetChip() => slotForChip.chip;

    /// <summary>Gives the cell a piece, or empties it. A piece that is dropped this way still names the cell as its own.</summary>
    public void SetChip(Chip? c)
    {
        if (c != null)
        {
            slotForChip.SetChip(c);
            return;
        }

        slotForChip.chip = null;
        BoardManager.main.boardData.chips[x, y] = MapBoardData.NoChip;
    }

    public BlockInterface? GetBlock() => block;

    public void SetBlock(BlockInterface? b)
    {
        b?.Node.SetParent(Node);
        BoardManager.main.boardData.blocks[x, y] = b?.blockType ?? IBlockType.None;
        block = b;
    }

    /// <summary>Cuts the link to a neighbour, from both ends.</summary>
    public void SetWall(Side side)
    {
        wallMask[side] = true;
        nearSlot[side]?.nearSlot[Utils.MirrorSide(side)] = null;
        nearSlot[side] = null;
    }

    public void SetDropWall(Side side) => dropWallMask[side] = true;

    public void RemoveGenerator() => Node.Get<SlotGenerator>()?.DestroyNow();

    protected override void OnCreate()
    {
        slotForChip = Node.Add(new SlotForChip(this));
        slotGravity = Node.Add(new SlotGravity(this));
    }
}
