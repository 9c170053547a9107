namespace Ostrevel.Game;

// The scrolling of a digging board: one line slides out, the rest follow, and a new line slides in.
public sealed partial class BoardManager
{
    public bool isProcessDigBoard;

    public bool IsDigBlock(int x, int y) => boardData.GetSlot(x, y) && boardData.blocks[x, y]
        is (>= IBlockType.Digging_HP1 and <= IBlockType.Digging_HP3_Bomb3) or (>= IBlockType.Digging_HP1_Treasure_G1 and <= IBlockType.Digging_HP3_Treasure_G3);

    /// <summary>How many lines in from the entry edge the deepest dig block lies.</summary>
    public int SearchHighestDigBlock() => MapBoardData.Positions.Where(cell => IsDigBlock(cell.x, cell.y)).Select(DepthOf).Append(0).Max();

    public bool DigCheckLineDataIndexEnd() => MapData.main.currentLineDataIndex > MapData.main.DigLineCount;

    public void DigAddUpLineDataIndex() => MapData.main.currentLineDataIndex++;

    /// <summary>Scrolls line after line, for as long as the level controller asks for more and the field has more.</summary>
    public Routine ProcessDigMoveNextLine()
    {
        if (isProcessDigBoard)
            yield break;

        do
        {
            yield return Wait.Frame;
            DigAddUpLineDataIndex();
            if (DigCheckLineDataIndexEnd() || slotGroup == null)
                yield break;

            CPanelGameUI.Instance.EnableGameCameraMasking(CPanelGameUI.GameCameraMaskingType.Digging);
            yield return ProcessDigBoard();
        }
        while (GameMain.main.CheckDiggingCondition());
    }

    public Routine ProcessDigBoard()
    {
        var (time, ease) = (GameMain.main.movingSlotTime, GameMain.main.movingSlotEase);
        var step = MapData.main.GetDiggingDirectionXYDelta();
        isProcessDigBoard = true;
        SoundSFX.Play(SFXIndex.DigLine);

        // The deepest line goes first, so that every cell moves into a position that is already free.
        List<Slot> leaving = [];
        foreach (var slot in Cells.OrderByDescending(slot => DepthOf(new(slot.x, slot.y))).ToList())
        {
            var (x, y) = (slot.x, slot.y);
            slot.RemoveGenerator();
            if (MapData.IsOnBoard(x + step.x, y + step.y))
            {
                MoveSlot(x, y, x + step.x, y + step.y, time, ease);
                continue;
            }

            DigDestroySlotData(slot);
            Slide(slot, x + step.x, y + step.y, time, ease);
            leaving.Add(slot);
        }

        foreach (var (x, y) in MapBoardData.Positions.Where(cell => MapData.main.DigCheckLastLine(cell.x, cell.y)))
            Slide(DigCreateCell(x, y, step), x, y, time, ease);
        RefreshNearSlots();

        yield return Wait.Seconds(time);

        leaving.ForEach(DigDestroySlot);

        // Generators belong to board positions, not to the cells that pass through them.
        foreach (var slot in Cells)
            PlaceGenerator(slot);
        GameMain.main.ActiveOverdueNumberChocolates();
        CPanelGameUI.Instance.DisableGameCameraMasking();
        isProcessDigBoard = false;
    }

    /// <summary>Moves a cell and its data to another position, and gives the time that its slide takes.</summary>
    public float MoveSlot(int fromX, int fromY, int targetX, int targetY, float movingTime, Ease easeType)
    {
        if (GetSlot(fromX, fromY) is not { } slot)
            return movingTime;

        (slots[Key(fromX, fromY)], slots[Key(targetX, targetY)]) = (null, slot);
        boardData.MoveCell(new(fromX, fromY), new(targetX, targetY));
        (slot.x, slot.y) = (targetX, targetY);

        var duration = MathF.Cbrt(new Vector2(targetX - fromX, targetY - fromY).Length()) * movingTime;
        Slide(slot, targetX, targetY, duration, easeType);
        return duration;
    }

    private int DepthOf(BoardPosition cell) => MapData.main.GetDiggingDirectionXYDelta() switch
    {
        { y: > 0 } => cell.y,
        { y: < 0 } => height - 1 - cell.y,
        { x: > 0 } => cell.x,
        _ => width - 1 - cell.x,
    };

    private void Slide(Slot slot, int x, int y, float time, Ease ease) => slot.Node.TweenLocalMove(LocalPositionOf(x, y), time).SetEase(ease);

    /// <summary>Builds a cell of the new line, one step outside the board.</summary>
    private Slot DigCreateCell(int x, int y, int2 step)
    {
        var level = MapData.main;
        var source = level.TransformXYConsiderCurrentLineDataIndex(x, y);
        boardData.TakeCellFromField(new(x, y), level, source);

        // The chequer runs on from the cell ahead, whichever way the field is read.
        var slot = CreateSlot(x, y, shade: (x + y + level.currentLineDataIndex) % 2);
        slot.Node.LocalPosition = LocalPositionOf(x - step.x, y - step.y);
        slot.Initialize();

        var block = level.blocksDig[source.x, source.y];
        CompatibleCreateBlock(x, y, block);
        if (!MapData.LeavesRoomForChip(block))
            return slot;

        var code = boardData.GetChipDig(source.x, source.y);
        if ((code >= 0 || MapData.IsBlockTypeIncludingChip(block)) && !MapBoardData.IsReservedChipCode(code))
            GetNewSimpleChip(x, y, slot.Node.Position);
        AddPowerup(x, y, (Powerup)level.powerUpsDig[source.x, source.y]);
        return slot;
    }

    /// <summary>Takes a cell out of play while it is still sliding out of sight.</summary>
    private void DigDestroySlotData(Slot leaving)
    {
        slots[Key(leaving.x, leaving.y)] = null;
        boardData.slots[leaving.x, leaving.y] = false;
        foreach (var side in Utils.allSides)
            leaving.SetWall(side);

        foreach (var list in BlockLists)
            list.Remove(leaving.block);
        listWall.RemoveAll(wall => wall.slot == leaving);
        listRailStartSlot.Remove(leaving);
        foreach (var slot in Cells.Where(slot => slot.railNextSlot == leaving))
            slot.railNextSlot = null;
    }

    private static void DigDestroySlot(Slot leaving)
    {
        leaving.GetChip()?.ParentRemove();
        PoolManager.DespawnAllUnder(leaving);
        leaving.Node.Destroy();
    }
}
