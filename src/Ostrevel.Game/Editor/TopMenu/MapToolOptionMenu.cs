/*
 * Builds the sliding panel of commands for a whole level or episode and wires its buttons, most of
 * which hand straight over to the editor or the top menu. Copy and paste share the one piece of
 * state kept here, the number of the copied level, and paste stays disabled until a copy has set
 * it. Pasting first goes through the unsaved changes question, as it replaces the level being
 * edited.
 */
namespace Ostrevel.Game.Editor;

/// <summary>The slide-out panel with what concerns a whole level or episode.</summary>
public sealed class MapToolOptionMenu : Component
{
    private const float ShownX = -159;
    private const float HiddenX = 34;
    private const float SlideSeconds = 0.5f;
    private const float Width = 166;

    private Node ViewPanel = null!;
    private Button ButtonLevelPaste = null!;
    private Button ButtonNewEpisode = null!;
    /// <summary>
    /// The level's number, not its content; 0 until the first copy.
    /// </summary>
    private int clipBoardCopyLevel;

    private static MapToolManager Editor => MapToolManager.Instance;

    public Node Build()
    {
        ViewPanel = ToolKit.Panel(Width + 20, 304,
            ToolKit.Button("Copy level", Width, OnPressLevelCopy),
            ButtonLevelPaste = ToolKit.Button("Paste level", Width, OnPressLevelPaste),
            ToolKit.Button("Rock candy on all", Width, Editor.OnPressOptionAllBackTile),
            ToolKit.Button("Check goals", Width, () => Editor.CheckCollectCount(successPopup: true)),
            ButtonNewEpisode = ToolKit.Button("New episode", Width, Editor.topMenu.OnPressButtonNewEpisode),
            ToolKit.Button("Console", Width, () => DebugConsole.Instance.Toggle()),
            ToolKit.Heading($"Revision {BuildNumber.GetSVNRevision()}", Width));
        ButtonLevelPaste.Interactable = false;

        var ToggleShowButton = ToolKit.Toggle("Options", Width + 20, OnPressShowButton);
        ToggleShowButton.SetSilently(true);
        // The track's offset of 159 cancels ShownX, so the open panel sits at 0 in the box.
        // Hidden, it sits at 159 + 34 = 193, more than its width of 186, and so clear of the box.
        return Kit.Box(Width + 20, 342, ToggleShowButton.At(Anchors.Top, 0, -15), new Node("Track").At(-ShownX, -19).With(ViewPanel.At(ShownX, 0))).Having(this);
    }

    /// <summary>Without the server's levels, nobody knows which episode would be new.</summary>
    protected override void OnUpdate() => ButtonNewEpisode.Interactable = Editor.topMenu.IsLoaded;

    private void OnPressShowButton(bool on)
    {
        // A press within the half second of a slide would otherwise leave two tweens pulling the
        // panel to opposite ends.
        ViewPanel.KillTweens();
        ViewPanel.TweenLocalMoveX(on ? ShownX : HiddenX, SlideSeconds);
    }

    private void OnPressLevelCopy()
    {
        clipBoardCopyLevel = Editor.Level.gid;
        ButtonLevelPaste.Interactable = true;
        Editor.SetMessageLog($"{clipBoardCopyLevel} 레벨을 클립보드에 복사하였습니다.");
    }

    /// <summary>The paste takes the place of the edited level, and stays unsaved until it is saved.</summary>
    private void OnPressLevelPaste() => Editor.unsavedChanges.AskBefore(() =>
    {
        MapData.CopyAndPasteGameData(Editor.Level.gid, clipBoardCopyLevel);
        Editor.SetMessageLog($"{clipBoardCopyLevel} 레벨의 맵을 현재 맵에 복사하였습니다.");
    });
}
