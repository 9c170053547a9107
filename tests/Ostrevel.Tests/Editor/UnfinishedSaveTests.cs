namespace Ostrevel.Tests;

/// <summary>An editor killed in the middle of a save of a digging level, and started again on its own store.</summary>
public sealed class UnfinishedSaveTests
{
    private const int Level = 900;

    /// <summary>
    /// From the press of save: the two reads of the server's copy, the level, its three sub-maps (the first replaced, two
    /// added) and the two reads that check what the server kept.
    /// </summary>
    [Theory]
    [InlineData("save_game", 1, "Restore my save")]
    [InlineData("save_map", 2, "Restore my save")]
    [InlineData("save_map", 3, "Keep the server's")]
    [InlineData("load_game", 2, null)]
    public void A_save_that_a_kill_cut_short_is_told_of_when_the_level_is_opened_again(string command, int nth, string? answer)
    {
        using var first = TestEditor.OpenBlank(Level);
        first.Choose("Goal", "Digging");
        Assert.True(first.Save());
        first.Taps("New sub-map", "New sub-map", "J");
        first.Paint((3, 3));
        var sent = first.Text;
        var isCut = first.CutOffAt(command, nth);
        first.Editor.topMenu.OnPressButtonSave();
        first.AcceptWarnings();
        first.RunUntil(isCut);
        using var again = first.Restart();
        var held = TextOnServer(again);
        again.Editor.topMenu.ChangeLevel(Level);
        again.AwaitServer();

        if (answer is null)
        {
            Assert.True(again.Shows($"The last save of level {Level} was cut short, but the server has all of it."));
            Assert.Equal(sent, held);
            return;
        }

        Assert.True(again.Shows($"The last save of level {Level} did not finish. The server "));
        Assert.True(again.Shows(Describe(new MapData(Level))));
        Assert.Equal(held, again.Text);
        again.Tap(answer);

        var isRestored = answer == "Restore my save";
        Assert.Equal((isRestored ? sent : held, isRestored), (again.Text, again.Editor.unsavedChanges.IsDirty));
        if (isRestored)
            Assert.True(again.Save());
        again.OpenLevel(1);
        again.OpenLevel(Level);
        Assert.False(again.Editor.topMenu.IsAsking);
        Assert.Equal(isRestored ? sent : held, TextOnServer(again));
    }

    private static string Describe(MapData level) => $"{level.target}, {level.moveCount} moves";

    /// <summary>What an editor that never saved reads of the level now.</summary>
    private static string TextOnServer(TestEditor beside)
    {
        using var fresh = beside.Beside();
        fresh.OpenLevel(Level);
        return fresh.Text;
    }
}
