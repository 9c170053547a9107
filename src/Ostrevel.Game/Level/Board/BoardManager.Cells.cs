/*
 * Builds a node for each open cell of boardData and dresses it with its generator, markers,
 * teleport and tunnel. GenerateSlots drives it: CreateSlot makes and registers a cell, Furnish
 * adds what stands on it, and a last pass initialises them all. It must run before GenerateBlocks,
 * which hangs obstacles on these cells and reads the blocks that a digging board gets here.
 */
namespace Ostrevel.Game;

// Building the cells, with their generators and markers.
public sealed partial class BoardManager
{
    private const float BringDownMarkerDistance = 44;
    private const float SpoutDistance = 42;
    private static readonly Vector2 CowBellOffset = new(0, 23);

    /// <summary>
    /// Emptied by each GenerateSlots, and filled only for goals that have bring-down cells but are
    /// not BringDown itself.
    /// </summary>
    public readonly List<Node> listCowBell = [];

    public Dictionary<BoardPosition, MapDataGeneratorDrop> dicGeneratorDrop => boardData.dicGeneratorDropBlock;

    public Dictionary<BoardPosition, MapDataGeneratorSpecialDrop> dicGeneratorSpecialDrop => boardData.dicGeneratorSpecialDropBlock;

    /// <summary>The generators that may release goal pieces.</summary>
    public bool[,] bringDownGenerator => boardData.bringDownGenerator;

    /// <summary>The turn that points a marker, drawn for falling down, along a drop direction.</summary>
    private static float TurnOf(DropDirection direction) => direction switch
    {
        DropDirection.Right => 90,
        DropDirection.Left => -90,
        DropDirection.Up => 180,
        _ => 0,
    };

    /// <summary>
    /// A positive distance lies on the side the cell drops to, a negative one on the side that
    /// feeds it; the marker is turned to match.
    /// </summary>
    private static void AttachAlongFall(string template, Slot slot, float distance) =>
        Attach(template, slot.Node, Utils.SideOffset(Utils.FallSide(slot.DropDir)) * distance, TurnOf(slot.DropDir));

    /// <summary>
    /// Also sums each special generator's weights into totalProb, with a negative weight counted as
    /// zero: 30, -5 and 70 make 100.
    /// </summary>
    private void GenerateSlots()
    {
        // Measured before the loop below opens the holes of a digging board, so they do not count
        // as cells here.
        slotGroup = new Node("Slots", Node) { Position = CentringOffset() };
        listCowBell.Clear();
        foreach (var table in dicGeneratorSpecialDrop.Values)
            table.totalProb = table.dropBlocks.Sum(drop => Math.Max(0, drop.prob));

        foreach (var (x, y) in MapBoardData.Positions)
        {
            // A digging board is a full window: its holes are blocks that cannot be broken.
            if (Goal == GoalTarget.Digging && !boardData.slots[x, y])
                (boardData.slots[x, y], boardData.blocks[x, y]) = (true, IBlockType.DiggingBlank);
            if (boardData.slots[x, y])
                Furnish(CreateSlot(x, y, shade: (x + y) % 2));
        }

        // A pass of its own, so that the first Initialize already finds every cell created and
        // furnished.
        foreach (var slot in Cells)
            slot.Initialize();
    }

    /// <summary>Centres the tallest column's length above the lowest row, and evens out an odd margin by half a cell.</summary>
    private Vector2 CentringOffset()
    {
        // The first and last entries serve below as the outermost columns, which holds only while
        // Positions runs column by column.
        var cells = MapBoardData.Positions.Where(cell => boardData.slots[cell.x, cell.y]).ToList();
        // Max, Min and the indexing below would throw on an empty list.
        if (cells.Count == 0)
            return Vector2.Zero;

        // Counts open cells, not the span, so a hole within a column shortens it. With a height of
        // 9, a tallest column of 7 and a lowest row of 0, the cells move by one row; with a lowest
        // row of 1 they stay. With a width of 9, columns 0 to 7 leave one spare, which gives half
        // a cell; columns 1 to 7 leave two, which gives none.
        var tallestColumn = cells.CountBy(cell => cell.x).Max(column => column.Value);
        var lowestRow = cells.Min(cell => cell.y);
        var spareColumns = cells[0].x + (width - 1 - cells[^1].x);
        return new Vector2(spareColumns % 2 / 2f, (height - tallestColumn) / 2f - lowestRow) * slotoffset;
    }

    private Slot CreateSlot(int x, int y, int shade)
    {
        var onRail = boardData.rail[x, y];
        var node = Attach(onRail ? "SlotEmptyRail" : "SlotEmpty", slotGroup!, LocalPositionOf(x, y));
        node.Name = $"Slot_{x}x{y}";
        var slot = slots[Key(x, y)] = node.Require<Slot>();
        (slot.x, slot.y) = (x, y);
        slot.SetDropDirection(boardData.dropDirection[x, y]);
        slot.SetDropLock(boardData.dropLock[x, y]);

        if (onRail)
        {
            slot.SlotSpriteRenderer.Sprite = RailSprite(x, y);
        }
        else
        {
            // Only cells off the rail get a chequered background and rock candy.
            slot.SetSlotBackground(shade);
            slot.GenerateRockCandy(boardData.rockCandyTile[x, y]);
        }

        return slot;
    }

    private void Furnish(Slot slot)
    {
        // PlaceGenerator comes before MarkFall, which looks at slot.generator. A teleport value of
        // 0 means none; a positive one is the target's ID.
        var (x, y) = (slot.x, slot.y);
        slot.isSafeObs = boardData.safeObsSlot[x, y];
        PlaceGenerator(slot);
        MarkFall(slot);
        if (boardData.teleport[x, y] > 0)
            slot.Node.Add<SlotTeleport>().targetID = boardData.teleport[x, y];
        if (IsTunnel(x, y))
            Attach($"Tunnel{boardData.tunnel[x, y]}", slot.Node);
        if (MapData.HasBringDownCells(Goal))
            MarkBringDownCell(slot);
    }

    private void PlaceGenerator(Slot slot)
    {
        var position = new BoardPosition(slot.x, slot.y);
        // A cell listed in both tables still gets a single generator.
        if (dicGeneratorDrop.ContainsKey(position) || dicGeneratorSpecialDrop.ContainsKey(position))
            slot.Node.Add<SlotGenerator>();
    }

    /// <summary>Marks what a player would not expect: a fall that is not downwards, and a generator that is not a plain one along the top.</summary>
    private void MarkFall(Slot slot)
    {
        // Asks boardData for the neighbour, as its Slot may not be built yet. The arrow sits on
        // the border between the two cells, and is left out when the cell ahead is closed.
        var fall = Utils.FallSide(slot.DropDir);
        if (fall != Side.Bottom && boardData.GetSlot(slot.x + Utils.SideOffsetX(fall), slot.y + Utils.SideOffsetY(fall)))
            AttachAlongFall("DropArrow", slot, slotoffset / 2);

        // The cells of a digging board slide away from under their generators.
        if (!slot.generator || Goal == GoalTarget.Digging)
            return;

        // At an edge, no open cell lies on the feeding side. A plain generator there that drops
        // downwards gets no marker; one with an open cell behind it is marked on the border
        // between them, and a special one is marked in either case.
        var atEdge = !boardData.GetSlot(slot.x - Utils.SideOffsetX(fall), slot.y - Utils.SideOffsetY(fall));
        var isSpecial = dicGeneratorSpecialDrop.ContainsKey(new(slot.x, slot.y));
        if (isSpecial || !atEdge || fall != Side.Bottom)
            AttachAlongFall(isSpecial ? "GeneratorSpecial" : "Generator", slot, atEdge ? -SpoutDistance : -slotoffset / 2);
    }

    private void MarkBringDownCell(Slot slot)
    {
        if (bringDownGenerator[slot.x, slot.y])
            AttachAlongFall("BringDownStartInfo", slot, -BringDownMarkerDistance);

        // Set for every cell that comes here, so false is written too.
        slot.bringDownEndSlot = boardData.bringDownGoal[slot.x, slot.y];
        if (!slot.bringDownEndSlot)
            return;

        if (Goal == GoalTarget.BringDown)
        {
            AttachAlongFall("BringDownEndInfo", slot, BringDownMarkerDistance);
        }
        else
        {
            // Keeps the highest goal row: goals in rows 0 and 3 raise a lower value to 3. It never
            // lowers what GameMain already holds.
            GameMain.main.targetOreoMilkHeight = Math.Max(GameMain.main.targetOreoMilkHeight, slot.y);
            listCowBell.Add(Attach("CowBell", slot.Node, CowBellOffset));
        }
    }
}
