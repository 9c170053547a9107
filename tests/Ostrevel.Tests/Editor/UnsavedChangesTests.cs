/*
 * Checks what the level editor does with unsaved edits when a level is left, by going to another
 * level or by quitting. The constructor opens level 100 and clears the popups, so each case starts
 * from the same unedited level. The theory paints one cell, leaves through Leave, taps an answer,
 * then compares the level shown, the quit flag, the dirty flag and the cell as a new MapData reads
 * it. The second test walks one editor through several actions in a row, so its steps depend on
 * their order.
 */
using Ostrevel.Game.Editor;

namespace Ostrevel.Tests;

public sealed class UnsavedChangesTests : IDisposable
{
    private const int Edited = 100;

    private readonly TestEditor editor = TestEditor.Open();

    public UnsavedChangesTests()
    {
        editor.Editor.topMenu.ChangeLevel(Edited);
        PopupManager.Instance.CloseAllPopup(false);
    }

    private UnsavedChanges Unsaved => editor.Editor.unsavedChanges;

    private bool Marked => editor.Editor.Node.Find("Unsaved")!.ActiveInHierarchy;

    public void Dispose() => editor.Dispose();

    /// <summary>The edit puts a jelly in a cell; what is left of it afterwards tells what each answer did.</summary>
    [Theory]
    [InlineData("Next level", "Stay", Edited, false, true)]
    [InlineData("Next level", "Discard changes", Edited + 1, false, false)]
    [InlineData("Next level", "Save changes", Edited + 1, true, false)]
    [InlineData("Episode", "Discard changes", 1, false, false)]
    [InlineData("Close", "Stay", Edited, false, true)]
    [InlineData("Close", "Discard changes", Edited, false, true)]
    [InlineData("Close", "Save changes", Edited, true, false)]
    [InlineData("Close in a test play", "Discard changes", Edited, false, true)]
    public void Leaving_a_level_with_changes_asks_and_each_answer_keeps_exactly_what_it_says(string leave, string answer, int shown, bool isOnServer, bool isStillEdited)
    {
        var original = editor.Cell(3, 3);
        editor.Tap("J");
        editor.Paint((3, 3));
        var edited = editor.Cell(3, 3);
        Assert.True(Unsaved.IsDirty);
        // IsDirty answers straight after the edit, while the mark on screen is read only after the
        // world has run for a moment.
        editor.Run(0.1f);
        Assert.True(Marked);

        Leave(leave);
        Assert.True(Unsaved.IsAsking);
        // Asking must hold the quit back: the world may end only once an answer other than Stay is
        // tapped.
        Assert.False(editor.World.HasQuit);
        editor.Tap(answer);
        editor.AwaitServer();
        PopupManager.Instance.CloseAllPopup(false);

        Assert.Equal((shown, leave.StartsWith("Close") && answer != "Stay"), (editor.Editor.Level.gid, editor.World.HasQuit));
        Assert.Equal(isStillEdited, Unsaved.IsDirty);
        // A new MapData reads the level apart from the editor's copy, so an edit kept only in the
        // editor still gives the original cell here.
        Assert.Equal(isOnServer ? edited : original, new MapData(Edited).CurrentMapBoardData.GetSlotInfoJsonFormat(3, 3, GoalTarget.Score));
        // The test-play row ends here, since the steps below read and drive the editor's own
        // screen.
        if (GameMain.IsTestPlay)
            return;

        Assert.True(editor.Shows($"LEVEL {shown}"));

        // Nothing is left to lose, so going back does not ask.
        editor.Choose("Episode", editor.World.FindAll<Dropdown>().Single(list => list.Node.Name == "Episode").Options[(Edited - 1) / 45]);
        // The episode index above is (100 - 1) / 45 = 2 in whole numbers, the third option.
        editor.Choose("Level", $"LEVEL {Edited}");
        Assert.False(Unsaved.IsAsking);
        Assert.Equal(isStillEdited || isOnServer ? edited : original, editor.Cell(3, 3));
    }

    [Fact]
    public void An_edit_undone_a_test_play_and_a_change_of_sub_map_are_no_change_but_a_paste_is()
    {
        var moves = editor.Editor.Level.moveCount;
        editor.Choose("Move count", $"{moves + 1} MOVE");
        Assert.True(Unsaved.IsDirty);
        editor.Choose("Move count", $"{moves} MOVE");
        // Going back to the first count clears the flag, so it follows the level's content and not
        // the number of edits.
        Assert.False(Unsaved.IsDirty);

        editor.Tap("Play");
        editor.RunUntil(() => GameMain.main is { isPlaying: true });
        GameMain.main.MoveCount = 0;
        editor.AwaitScene(SceneType.MapTool);
        editor.Choose("Goal", "Digging");
        editor.Tap("New sub-map");
        // Saving settles the new goal and sub-map, so the check below measures the change of
        // sub-map alone.
        editor.Save();
        editor.Tap("Previous sub-map");
        Assert.False(Unsaved.IsDirty);

        PopupManager.Instance.CloseAllPopup(false);
        editor.Tap("Copy level");
        editor.Tap("Next level");
        PopupManager.Instance.CloseAllPopup(false);
        editor.Tap("Paste level");
        Assert.True(Unsaved.IsDirty);
        editor.World.RequestQuit();
        Assert.True(Unsaved.IsAsking);
    }

    private void Leave(string how)
    {
        switch (how)
        {
            case "Close":
                editor.World.RequestQuit();
                break;
            case "Close in a test play":
                editor.Tap("Play");
                // The quit must arrive while play is running, not while the scene is still
                // changing.
                editor.RunUntil(() => GameMain.main is { isPlaying: true });
                editor.World.RequestQuit();
                break;
            case "Episode":
                editor.Choose("Episode", editor.World.FindAll<Dropdown>().Single(list => list.Node.Name == "Episode").Options[0]);
                break;
            default:
                editor.Tap(how);
                break;
        }
    }
}
