/*
 * Shows the settings that depend on the level's goal. Build pairs each panel with a test on the
 * goal, and Refresh shows the panels whose test passes, then copies the level's values into the
 * controls. Handlers write straight to the level; those for sub-maps also have the manager reset
 * the current board data. Refresh needs Build to have run, since Build creates the controls.
 */
namespace Ostrevel.Game.Editor;

/// <summary>What only some goals have: sub-maps, the digging direction, and how many bring-down pieces are in play.</summary>
public sealed class MapToolModeParamMenu : Component
{
    private const float Width = 166;

    private static readonly ImmutableArray<string> DiggingDirections = ["DU", "DD", "DR", "DL"];

    /// <summary>
    /// The tests are independent, so several panels can show at once: RescueVS gets both the boss
    /// hint and the collect hint.
    /// </summary>
    private readonly List<(Node Panel, Func<GoalTarget, bool> IsFor)> panels = [];
    private readonly List<Toggle> ToggleDiggingDirections = [];
    private Dropdown DropDownSubLevel = null!;
    private InputField InputFieldBringDownKeepShowObject = null!;

    private static MapToolManager Editor => MapToolManager.Instance;

    private static MapData Level => Editor.Level;

    public Node Build()
    {
        panels.Add((BuildSubLevels(), LevelChecks.HasSubMaps));
        panels.Add((BuildDiggingDirections(), goal => goal == GoalTarget.Digging));
        panels.Add((BuildBringDown(), MapData.HasBringDownCells));
        panels.Add((ToolKit.Hint("What the boss throws is set under Odds. The level plays as a plain one.", Width, 4), goal => goal == GoalTarget.RescueVS));
        panels.Add((ToolKit.Hint("A level is won by its collect goals, which are set under Goals.", Width, 4), goal => goal != GoalTarget.Digging));
        return ToolKit.Panel(Width + 20, 300, panels.Select(entry => entry.Panel)).Having(this);
    }

    public void Refresh()
    {
        panels.ForEach(entry => entry.Panel.SetActive(entry.IsFor(Level.target)));
        // The options are rebuilt before the index is set, as the number of sub-maps may have
        // changed. Level 12 with three sub-maps lists "12 - 1" to "12 - 3", while the stored index
        // runs from 0 to 2.
        DropDownSubLevel.Options = [.. Enumerable.Range(1, Level.SubMapCount).Select(number => $"{Level.gid} - {number}")];
        // Set silently, because the normal path would run the selection handler and reset the
        // board data on each refresh.
        DropDownSubLevel.SetSilently(Level.currentBoardDataIndex);
        // The level stores directions from 1, in the order of DiggingDirections: 3 picks index 2,
        // "DR". A stored 0 gives index -1, for which ElementAtOrDefault returns null, and no
        // toggle is touched.
        ToggleDiggingDirections.ElementAtOrDefault(Level.diggingScrollDirection - 1)?.SetSilently(true);
        InputFieldBringDownKeepShowObject.Show(Level.keepShowBringDownObjectCount);
    }

    private static void OnSelectDropDownSubLevel(int index)
    {
        Level.currentBoardDataIndex = index;
        Editor.ResetCurrentBoardData();
    }

    private static void OnPressButtonNewSubLevel()
    {
        Level.AddNewSubMap();
        // Goes on to the last sub-map: if there are now three, index 2.
        OnSelectDropDownSubLevel(Level.SubMapCount - 1);
    }

    private static void OnPressButtonRemoveSubLevel()
    {
        Level.RemoveSubMap(Level.currentBoardDataIndex);
        Editor.ResetCurrentBoardData();
    }

    private Node BuildSubLevels() => ToolKit.Stack(
        ToolKit.Heading("Sub-map", Width),
        DropDownSubLevel = ToolKit.Dropdown("Sub-map", Width, OnSelectDropDownSubLevel),
        ToolKit.Row(
            ToolKit.Button("Previous sub-map", "Left", () => DropDownSubLevel.Value--),
            ToolKit.Button("Next sub-map", "Right", () => DropDownSubLevel.Value++),
            Layout.Gap(22, 0),
            ToolKit.Button("Remove sub-map", "Minus", OnPressButtonRemoveSubLevel),
            ToolKit.Button("New sub-map", "Plus", OnPressButtonNewSubLevel)));

    private Node BuildDiggingDirections()
    {
        var group = new ToggleGroup();
        // The handler also runs for the toggle that goes off. That one stores the present value
        // again, so it can't overwrite the new choice, whichever of the two runs first.
        ToggleDiggingDirections.AddRange(DiggingDirections.Select((arrow, index) => ToolKit.Toggle(
            $"Scroll {arrow}", 37, on => Level.diggingScrollDirection = on ? index + 1 : Level.diggingScrollDirection, group, Image.Create(BrushPictures.Find(arrow), 26))));
        return ToolKit.Stack(ToolKit.Heading("The board scrolls", Width), ToolKit.Row(ToggleDiggingDirections.Select(toggle => toggle.Node)));
    }

    private Node BuildBringDown() => ToolKit.Stack(
        ToolKit.Heading("Pieces kept in play", Width),
        InputFieldBringDownKeepShowObject = ToolKit.Field("Keep shown", Width, text =>
        {
            // Text that is no number counts as 0, and the refresh writes the stored number back
            // into the field.
            Level.keepShowBringDownObjectCount = ToolKit.Number(text) ?? 0;
            Refresh();
        }));
}
