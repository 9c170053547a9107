/*
 * Dresses the board for its goal once the cells exist. GenerateGoalObjects picks the layer by the
 * goal, then adds trapped figures whatever the goal is. Jelly takes two steps: GenerateJelly lays
 * the layers and holds play back through Slot.isFirstJellyComplete, and GenerateJellyFirst must
 * follow to throw the starting jelly.
 */
namespace Ostrevel.Game;

// What one kind of goal adds to the board: jelly, milk, or trapped figures.
public sealed partial class BoardManager
{
    /// <summary>The trapped figures, by their top left cell as "3x5".</summary>
    public readonly Dictionary<string, Node> ObjRescueGingerMan = [];
    /// <summary>
    /// Parent of the figures, through which the entry animation hides them all until the cells have
    /// grown.
    /// </summary>
    public Node? rescueGingerManGroup;

    /// <summary>Throws the level's starting jelly on to the board.</summary>
    public void GenerateJellyFirst()
    {
        // Count also does the throwing: it calls PaintJellyFirst on each jelly cell and counts
        // those that return true.
        var flights = Cells.Where(slot => boardData.jellyTile[slot.x, slot.y]).Count(slot => slot.PaintJellyFirst());

        // Play waits for the first landing, and there will be none.
        if (flights == 0)
            Slot.isFirstJellyComplete = true;
    }

    /// <summary>
    /// Reads slot.block, so the blocks must be in place before this runs.
    /// </summary>
    public void GenerateEmptyTile()
    {
        foreach (var slot in Cells)
        {
            slot.GenerateEmptyLayer();
            if (slot.block is CandyFactory or PastryBag)
                slot.EnableEmptyLayer();
        }
    }

    /// <summary>
    /// Gaps in the row are passed over, and curOreoMilkHeight stays as it was.
    /// </summary>
    public void GenerateMilkTileRow(int row)
    {
        for (var x = 0; x < width; x++)
            GetSlot(x, row)?.FillMilkTile();
    }

    private void GenerateGoalObjects()
    {
        switch (Goal)
        {
            case GoalTarget.Quorvale:
                GenerateQuorvaleGate();
                break;
            case GoalTarget.Jelly:
                GenerateJelly();
                break;
            case GoalTarget.CollectCracker:
                GenerateMilkTileFirst();
                break;
            case GoalTarget.Digging:
                // Prepares the mask that ProcessDigMoveNextLine turns on before each scroll.
                CPanelGameUI.Instance.InitGameCameraMasking(CPanelGameUI.GameCameraMaskingType.Digging);
                break;
        }

        // Emptied even when this map has no figures; a key left over would also make Add throw.
        ObjRescueGingerMan.Clear();
        if (MapData.main.GetRescueGingerManCount() > 0)
            GenerateRescueGingerMan();
    }

    private void GenerateJelly()
    {
        Slot.isFirstJellyComplete = false;
        foreach (var slot in Cells)
            slot.GenerateJellyLayer();
    }

    /// <summary>
    /// Leaves curOreoMilkHeight at the highest row that starts with milk: cells in rows 0 to 2 give
    /// 2, and no milk gives 0.
    /// </summary>
    private void GenerateMilkTileFirst()
    {
        var game = GameMain.main;
        game.curOreoMilkHeight = 0;
        foreach (var slot in Cells.Where(slot => boardData.milkTile[slot.x, slot.y]))
        {
            game.curOreoMilkHeight = Math.Max(game.curOreoMilkHeight, slot.y);
            slot.FillMilkTile();
        }
    }

    private void GenerateRescueGingerMan()
    {
        rescueGingerManGroup = new Node("Figures", slotGroup);

        // Taken off the grid first, which from here on marks every cell that a figure covers.
        var figures = Cells.OrderBy(slot => slot.y).Select(slot => (slot.x, slot.y, Size: boardData.rescueGinerManSize[slot.x, slot.y])).ToList();
        // ToList has already copied the sizes; a lazy query would read the cleared grid. A second
        // run on the same data would take each covered cell for a figure's top left corner.
        Array.Clear(boardData.rescueGinerManSize);
        foreach (var (x, y, size) in figures.Where(figure => figure.Size != RescueGingerManSize.Null))
            PlaceFigure(x, y, size);
    }

    /// <summary>
    /// The figure reaches right and down from (x, y). One 2 wide and 3 high at (3, 5) covers
    /// columns 3 to 4 and rows 5 to 3, has its centre at (3.5, 4), and gives cell (4, 3) the
    /// sub-position (1, 2). Templates are named longer side first, so a 3 by 2 figure uses the same
    /// one turned by 90.
    /// </summary>
    private void PlaceFigure(int x, int y, RescueGingerManSize size)
    {
        var (w, h) = (Utils.GetRescueGingerManSizeWidth(size), Utils.GetRescueGingerManSizeHeight(size));
        var covered = MapBoardData.Positions.Where(cell => cell.x >= x && cell.x < x + w && cell.y <= y && cell.y > y - h).ToList();
        if (covered.Count < w * h)
        {
            Skipped("a figure that reaches past the board", x, y);
            return;
        }

        foreach (var cell in covered)
        {
            boardData.rescueGinerManSize[cell.x, cell.y] = size;
            boardData.rescueGingerManSubPosX[cell.x, cell.y] = cell.x - x;
            boardData.rescueGingerManSubPosY[cell.x, cell.y] = y - cell.y;
        }

        var centre = LocalPositionOf(x + (w - 1) / 2f, y - (h - 1) / 2f);
        var figure = Attach($"Eff_Saveginger_{Math.Max(w, h)}{Math.Min(w, h)}", rescueGingerManGroup!, centre, h < w ? 90 : 0);
        figure.Name = $"{x}x{y}";
        ObjRescueGingerMan.Add(figure.Name, figure);
    }
}
