namespace Ostrevel.Game.Editor;

/// <summary>
/// Knows whether the edited level differs from what was last loaded or saved, marks it beside the level's number, and
/// asks whether to save, discard or stay before anything would throw the changes away: another level, or the close.
/// </summary>
public sealed class UnsavedChanges : Component
{
    private const float PromptWidth = 460;
    private const float MarkSize = 8;

    /// <summary>The level as it was last loaded or saved. A level is compared by its text, so an edit undone reads as none.</summary>
    private string savedText = "";

    private Node mark = null!;
    private Node? prompt;

    public bool IsDirty => Editor.topMenu.IsLoaded && TextOf(Editor.Level) != savedText;

    /// <summary>The question is on show.</summary>
    public bool IsAsking => prompt.Exists();

    private static MapToolManager Editor => MapToolManager.Instance;

    /// <summary>The level and all of its sub-maps as the server would store them.</summary>
    public static string TextOf(MapData level) =>
        Json.Write(new PacketGameLevelData(level)) + Json.Write(level.listBoardData.Select((map, index) => map.ToRecord(level.gid, index + 1, level.target)));

    /// <summary>The level on show is what the server has.</summary>
    public void Remember() => savedText = TextOf(Editor.Level);

    /// <summary>Does <paramref name="leave"/> at once when nothing would be lost; otherwise after the changes are saved or discarded, or only <paramref name="stay"/> when the designer stays.</summary>
    public void AskBefore(Action leave, Action? stay = null)
    {
        if (IsDirty)
            Ask(leave, stay);
        else
            leave();
    }

    /// <summary>A dot in the alert colour, for the top bar.</summary>
    public Node Build()
    {
        mark = ToolKit.Plate(ToolKit.Alert, MarkSize, MarkSize).Named("Unsaved").Node.Hidden();
        return Kit.Box(MarkSize, MarkSize, mark).Having(this);
    }

    protected override void OnStart() => World.QuitHold = HoldQuit;

    protected override void OnDestroy()
    {
        if (World.QuitHold == HoldQuit)
            World.QuitHold = null;
        prompt.OrNull()?.DestroyNow();
    }

    protected override void OnLateUpdate() => mark.SetActive(IsDirty);

    /// <summary>The window is closing: with changes, it stays open to ask, and closes once they are saved or discarded.</summary>
    private bool HoldQuit()
    {
        if (!IsDirty)
            return false;
        Ask(World.Quit, stay: null);
        return true;
    }

    /// <summary>On a canvas of its own, so that it is seen over a test play as well as over the editor.</summary>
    private void Ask(Action leave, Action? stay)
    {
        prompt.OrNull()?.DestroyNow();
        World.FindAll<Dropdown>().ForEach(list => list.Fold());
        // The editor saves only while it is on show, and not from within a test play.
        var save = ToolKit.Button("Save changes", 136, () => Answer(() => SaveThen(leave, stay)), ToolKit.Confirm);
        save.Interactable = Editor.topMenu.CanSave && !GameMain.IsTestPlay;
        var advice = GameMain.IsTestPlay ? "Discard them, or stay, and save them once the test play is over." : "Save them, discard them, or stay to go on editing.";
        var panel = ToolKit.Panel(PromptWidth, 128,
            ToolKit.Heading("Unsaved changes", PromptWidth - 20),
            ToolKit.Hint($"Level {Editor.Level.gid} has changes that are not saved. {advice}", PromptWidth - 20),
            ToolKit.Row(save, ToolKit.Button("Discard changes", 150, () => Answer(leave), ToolKit.Alert), ToolKit.Button("Stay", 136, () => Answer(stay))));
        prompt = Canvas.Create("Unsaved changes", CanvasDepth.Notices).Node
            .With(Fill.Create(Color.Black.WithAlpha(0.5f)).Filling().Solid(), panel);
    }

    private void Answer(Action? then)
    {
        prompt.OrNull()?.DestroyNow();
        prompt = null;
        then?.Invoke();
    }

    /// <summary>Goes on only once the save has gone through; a failed or refused save leaves the designer where they were.</summary>
    private void SaveThen(Action leave, Action? stay)
    {
        Editor.topMenu.OnPressButtonSave();
        StartRoutine(Await());

        Routine Await()
        {
            yield return Wait.Until(() => !UIManager.Instance.IsModalLoading && PopupManager.Instance.CurrentPopup is null);
            if (IsDirty)
                stay?.Invoke();
            else
                leave();
        }
    }
}
