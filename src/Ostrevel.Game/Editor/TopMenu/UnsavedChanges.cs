namespace Ostrevel.Game.Editor;

/// <summary>
/// Knows whether the edited level differs from what was last loaded or saved, marks it beside the level's number, and
/// asks whether to save, discard or stay before anything would throw the changes away: another level, or the close.
/// </summary>
public sealed class UnsavedChanges : Component
{
    private const float MarkSize = 8;

    /// <summary>The level as it was last loaded or saved. A level is compared by its text, so an edit undone reads as none.</summary>
    private string savedText = "";

    private readonly Question question = new();
    private Node mark = null!;

    public bool IsDirty => Editor.topMenu.IsLoaded && TextOf(Editor.Level) != savedText;

    /// <summary>The question is on show.</summary>
    public bool IsAsking => question.IsAsking;

    private static MapToolManager Editor => MapToolManager.Instance;

    /// <summary>The level and all of its sub-maps as the server would store them.</summary>
    public static string TextOf(MapData level) => ServerCopy.Of(level).Text;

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
        question.Close();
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

    private void Ask(Action leave, Action? stay)
    {
        // The editor saves only while it is on show, and not from within a test play.
        var advice = GameMain.IsTestPlay ? "Discard them, or stay, and save them once the test play is over." : "Save them, discard them, or stay to go on editing.";
        question.Ask("Unsaved changes", $"Level {Editor.Level.gid} has changes that are not saved. {advice}",
            new Choice("Save changes", 136, () => SaveThen(leave, stay), ToolKit.Confirm, IsOffered: Editor.topMenu.CanSave && !GameMain.IsTestPlay),
            new Choice("Discard changes", 150, leave, ToolKit.Alert),
            new Choice("Stay", 136, stay));
    }

    /// <summary>Goes on only once the save has gone through; a failed or refused save leaves the designer where they were.</summary>
    private void SaveThen(Action leave, Action? stay)
    {
        Editor.topMenu.OnPressButtonSave();
        StartRoutine(Await());

        Routine Await()
        {
            yield return Wait.Until(() => !Editor.topMenu.IsSaving && PopupManager.Instance.CurrentPopup is null);
            if (IsDirty)
                stay?.Invoke();
            else
                leave();
        }
    }
}
