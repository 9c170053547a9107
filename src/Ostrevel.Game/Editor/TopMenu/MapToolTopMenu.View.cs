/*
 * Builds the top bar and fills the fields through which the rest of the class reaches its
 * controls, so Build has to run before Reset, RefreshLists or RefreshCollect. Those methods write
 * the level into the controls, and the handlers wired here carry the designer's choices back into
 * the level. Only the goal list gets its options here; the episode, level and move lists depend on
 * the level and are filled on each refresh.
 */
namespace Ostrevel.Game.Editor;

public sealed partial class MapToolTopMenu
{
    private readonly List<InputField> InputTextScore = [];
    /// <summary>
    /// Paired by position with Level.collectBlocks in RefreshCollect.
    /// </summary>
    private readonly List<(Node Info, Image Picture, Label Count)> collectInfos = [];
    private Dropdown DropDownEpisode = null!;
    private Dropdown DropDownLevel = null!;
    private Dropdown DropDownGameMode = null!;
    private Dropdown DropDownMoveCount = null!;
    private Button ButtonPlay = null!;
    private Button ButtonSaveMobile = null!;

    public Node Build()
    {
        var ObjScorePanel = BuildScorePanel();
        var level = ToolKit.Row(
            DropDownEpisode = ToolKit.Dropdown("Episode", 128, OnSelectDropDownEpisode),
            ToolKit.Button("Previous level", "Left", OnPressButtonPrevLevel),
            DropDownLevel = ToolKit.Dropdown("Level", 136, OnSelectDropDownLevel).With(Editor.unsavedChanges.Build().At(Anchors.Right, -34, 0)),
            ToolKit.Button("Next level", "Right", OnPressButtonNextLevel),
            Layout.Gap(8, 0),
            DropDownGameMode = ToolKit.Dropdown("Goal", 176, OnSelectDropDownGameMode),
            DropDownMoveCount = ToolKit.Dropdown("Move count", 116, OnSelectDropDownMoveCount),
            ToolKit.Toggle("Stars", 64, ObjScorePanel.SetActive).With(ObjScorePanel.At(100, -46)));
        var actions = ToolKit.Row(
            ButtonPlay = ToolKit.Button("Play", 80, OnPressButtonGamePlay, ToolKit.Accent),
            ButtonSaveMobile = ToolKit.Button("Save", 80, OnPressButtonSaveMobile, ToolKit.Confirm));
        // Reset selects target + 1 and OnSelectDropDownGameMode stores index - 1, so the options
        // must follow the enum's numbers without a gap.
        DropDownGameMode.Options = [.. Enumerable.Range((int)GoalTarget.NotAssign, (int)GoalTarget.Max + 1).Select(goal => $"{(GoalTarget)goal}")];

        return ToolKit.Plate(ToolKit.Surface, Screen.Width - 16, 50).With(
            level.At(Anchors.Left, level.Size.X / 2 + 10, 0),
            ToolKit.Row(Enumerable.Range(0, MapData.MaxCollect).Select(_ => BuildCollectInfo())).At(280, 0),
            actions.At(Anchors.Right, -actions.Size.X / 2 - 10, 0)).Having(this);
    }

    private Node BuildScorePanel()
    {
        InputTextScore.AddRange(Enumerable.Range(0, 3).Select(index =>
        {
            // Reset shows the stored scores again: an emptied field, which
            // OnValueChangedInputScore ignores, gets its last score back, and text that is no
            // number reads 0.
            var input = ToolKit.Field($"Star {index + 1}", 84, _ => Reset());
            input.Changed += text => OnValueChangedInputScore(index, text);
            return input;
        }));
        // The label widens with its stars: 20, 32 and 44.
        var row = ToolKit.Row(InputTextScore.SelectMany((input, index) => new Node[] { ToolKit.Text(new string('★', index + 1), 20 + 12 * index, TextAlign.Right, 13), input }));
        return ToolKit.Plate(ToolKit.Raised, row.Size.X + 20, 46).Solid().Ordered(10).With(row).Hidden();
    }

    private Node BuildCollectInfo()
    {
        // Both stay blank until RefreshCollect, which also hides the pair when its count is 0 or
        // no picture is found.
        var (picture, count) = (Image.Create(null, 34), ToolKit.Text("", 38));
        collectInfos.Add((Layout.Row(2, picture, count), picture, count));
        return collectInfos[^1].Info;
    }
}
