/*
 * Checks that neither of two editors silently loses the other's saved work. The constructor starts
 * the second editor on the server owned by the first, and xUnit builds a new pair for each case.
 * Results are read through a third editor, so what the first two still hold in memory cannot hide
 * what was stored.
 */
namespace Ostrevel.Tests;

/// <summary>Two designers on one server: one puts a jelly on a level, the other changes its moves.</summary>
public sealed class TwoEditorsTests : IDisposable
{
    private const int Shared = 100;

    private readonly TestEditor mine = TestEditor.Open();
    private readonly TestEditor theirs;

    public TwoEditorsTests() => theirs = mine.Beside();

    public void Dispose()
    {
        // The second editor goes first, because disposing mine also disposes the server they
        // share.
        theirs.Dispose();
        mine.Dispose();
    }

    [Fact]
    public void A_level_is_read_afresh_when_it_is_opened_so_a_save_keeps_what_another_saved_since_the_start()
    {
        var jelly = PutAJelly(theirs);

        // This editor loaded its data before the jelly was saved, so only a fresh read on opening
        // can bring it in.
        mine.OpenLevel(Shared);
        Assert.Equal(jelly, mine.Cell(3, 3));
        var moves = ChangeMoves(mine);
        Assert.True(mine.Save());

        Assert.Equal(mine.Text, ServerText());
        Assert.Equal((jelly, moves), (mine.Cell(3, 3), mine.Editor.Level.moveCount));
    }

    [Theory]
    [InlineData("Keep theirs", false, false)]
    [InlineData("Overwrite theirs", true, false)]
    [InlineData("Stay", false, true)]
    public void A_save_over_a_level_saved_elsewhere_since_it_was_opened_asks_first(string answer, bool isMineOnServer, bool isStillEdited)
    {
        // Opening before the other save is what makes this copy outdated and the question
        // necessary.
        mine.OpenLevel(Shared);
        PutAJelly(theirs);
        ChangeMoves(mine);
        var (edited, theirText) = (mine.Text, theirs.Text);

        mine.Editor.topMenu.OnPressButtonSave();
        mine.AcceptWarnings();
        mine.RunUntil(() => mine.Editor.topMenu.IsAsking);
        Assert.True(mine.Shows($"Level {Shared} was saved elsewhere since it was opened here"));
        mine.Tap(answer);
        mine.AwaitServer();

        Assert.False(mine.Editor.topMenu.IsSaving);
        Assert.Equal(isMineOnServer ? edited : theirText, ServerText());
        // Only "Keep theirs" replaces the edit here; "Stay" keeps it unsaved.
        Assert.Equal(isStillEdited || isMineOnServer ? edited : theirText, mine.Text);
        Assert.Equal(isStillEdited, mine.Editor.unsavedChanges.IsDirty);
    }

    [Fact]
    public void A_close_that_saves_over_another_s_save_waits_for_the_answer()
    {
        mine.OpenLevel(Shared);
        PutAJelly(theirs);
        ChangeMoves(mine);

        mine.World.RequestQuit();
        mine.Tap("Save changes");
        mine.AcceptWarnings();
        mine.RunUntil(() => mine.Editor.topMenu.IsAsking);
        // Gives a close that does not wait for the answer time to show itself.
        mine.Run(1);
        Assert.False(mine.World.HasQuit);

        mine.Tap("Overwrite theirs");
        mine.RunUntil(() => mine.World.HasQuit);
        Assert.Equal(mine.Text, ServerText());
    }

    private static string PutAJelly(TestEditor editor)
    {
        editor.OpenLevel(Shared);
        editor.Tap("J");
        editor.Paint((3, 3));
        Assert.True(editor.Save());
        return editor.Cell(3, 3);
    }

    private static int ChangeMoves(TestEditor editor)
    {
        // Three more than the present count, so the edit always differs; the list must offer that
        // number.
        var moves = editor.Editor.Level.moveCount + 3;
        editor.Choose("Move count", $"{moves} MOVE");
        return moves;
    }

    /// <summary>What a third editor, started now, reads of the level.</summary>
    private string ServerText()
    {
        using var third = mine.Beside();
        third.OpenLevel(Shared);
        return third.Text;
    }
}
