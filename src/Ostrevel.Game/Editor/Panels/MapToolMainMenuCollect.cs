/*
 * Edits the level's collect goals in place. Build makes one row per goal, with the item and figure
 * lists below them; clicking a row's tile selects it, and clicking an item then writes to that
 * goal. Handlers change the goal and finish in Refresh, which redraws the rows, shows or hides the
 * lists and updates the top menu. Build must run before Reset, because Refresh uses the nodes that
 * it stores.
 */
namespace Ostrevel.Game.Editor;

/// <summary>The level's four collect goals: which item, and how many.</summary>
public sealed class MapToolMainMenuCollect : Component
{
    private const int NoGoal = -1;
    private const string Figure = "RB";

    private readonly List<(PictureTile Tile, InputField Count)> rows = [];
    private Node ObjListSelectCollectBlock = null!;
    private Node ObjListSelectRescueBear = null!;
    /// <summary>
    /// Index into Goals, or NoGoal. The item list is visible only while this is a real index.
    /// </summary>
    private int selectedBlockIndex = NoGoal;

    private static MapToolManager Editor => MapToolManager.Instance;

    private static MapDataCollectBlock[] Goals => Editor.Level.collectBlocks;

    public Node Build() => ToolKit.Stack(
        ToolKit.Heading("Goals: click a square to choose its item", 500),
        Layout.Of("Goals", new Layout { Columns = 2, Spacing = new Vector2(24, ToolKit.Gap) }, Enumerable.Range(0, MapData.MaxCollect).Select(BuildRow)),
        ObjListSelectCollectBlock = ToolKit.Stack(
            ToolKit.Heading("Items", 240),
            Layout.Grid(10, ToolKit.Gap, BrushKeys.Goals.Select(key => PictureTile.Create(key, OnPressSelectBlock).Node))),
        ObjListSelectRescueBear = MapToolSelectObject.Create(MapToolMainMenu.MenuType.Collect, "Figures: click their top left cell", BrushKeys.Figures)).Having(this);

    public void Reset()
    {
        selectedBlockIndex = NoGoal;
        Refresh();
    }

    private void Refresh()
    {
        foreach (var (index, (row, goal)) in rows.Zip(Goals).Index())
        {
            row.Tile.Show(goal.blockType, isDim: goal.count == 0);
            row.Tile.IsMarked = index == selectedBlockIndex;
            row.Count.Show(goal.count);
        }

        ObjListSelectCollectBlock.SetActive(selectedBlockIndex != NoGoal);
        ObjListSelectRescueBear.SetActive(selectedBlockIndex != NoGoal && Goals[selectedBlockIndex].blockType == Figure);
        // Placing figures needs their layer visible, so it is switched on here; nothing in this
        // class switches it off again.
        if (ObjListSelectRescueBear.ActiveSelf)
            Editor.ToggleShowRescueBearLayer(true);
        Editor.topMenu.RefreshCollect();
    }

    private Node BuildRow(int index)
    {
        var name = $"Goal {index}";
        // Rows are added in index order, so rows[index] below is the one just added. Text that is
        // no number falls back to the present count, and the refresh writes that back into the
        // field.
        rows.Add((PictureTile.Create(name, _ => OnChangedToggleBlocks(index)), ToolKit.Field($"{name} count", 56, text => SetCount(index, ToolKit.Number(text) ?? Goals[index].count))));
        return ToolKit.Row(
            rows[index].Tile,
            ToolKit.Button($"{name} less", "Minus", () => SetCount(index, Goals[index].count - 1)),
            rows[index].Count,
            ToolKit.Button($"{name} more", "Plus", () => SetCount(index, Goals[index].count + 1)),
            ToolKit.Button("Auto", 64, () => OnPressCollectAutoSet(index)).Named($"{name} auto"));
    }

    private void OnChangedToggleBlocks(int index)
    {
        // A second click on the selected tile clears the selection and so closes the lists.
        selectedBlockIndex = selectedBlockIndex == index ? NoGoal : index;
        Refresh();
    }

    private void OnPressSelectBlock(PictureTile item)
    {
        // With NoGoal this would index at -1; only the hiding of the item list in Refresh prevents
        // that.
        var goal = Goals[selectedBlockIndex];
        // X clears item and count together. Shift opens the search for the item and leaves the
        // goal unchanged.
        if (item.Key == "X")
            (goal.blockType, goal.count) = ("", 0);
        else if (Input.IsHeld(Key.Shift))
            BlockSearch.Open("collect", item.Key);
        else
            goal.blockType = item.Key;
        Refresh();
    }

    private void OnPressCollectAutoSet(int index)
    {
        // A count of 0 leaves the goal as it was.
        if (LevelCheck.CountOnBoards(Goals[index].GetCollectBlockType(), LevelChecks.Saved(Editor.Level)) is > 0 and var count)
            SetCount(index, count);
    }

    private void SetCount(int index, int count)
    {
        // Negative counts become 0, so pressing less at 0 stays at 0.
        Goals[index].count = Goals[index].blockType == "" ? 0 : Math.Max(0, count);
        Refresh();
    }
}
