/*
 * Provokes refusals to start and checks the words that a RefusalNotice shows the player for them.
 * Tell runs an action that must throw a StartupException and hands that exception to a new notice,
 * together with the folder where the settings file may lie. The messages gather in one list in the
 * order of the calls, so a test can compare them all at the end.
 */
using System.Collections;

namespace Ostrevel.Desktop.Tests;

public sealed class RefusalNoticeTests : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly ShownMessages shown = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// With "ko" in the file and "de" in the environment, German wins. The third file breaks off
    /// after its language, so nothing in it counts and the environment's French is used.
    /// </summary>
    [Theory]
    [InlineData("ko", null, "이미 열려")]
    [InlineData("ko", "de", "schon geöffnet")]
    [InlineData("{ \"language\": \"ko\", ", "fr", "déjà ouvert")]
    [InlineData(null, "pt-BR", "já está aberto")]
    public void The_player_is_told_in_the_language_of_the_data_folders_settings_or_the_environments(string? inFile, string? inEnvironment, string words)
    {
        if (inFile is not null)
            File.WriteAllText(folder["settings.json"], inFile.StartsWith('{') ? inFile : $$"""{ "language": "{{inFile}}" }""");
        var environment = new Hashtable();
        if (inEnvironment is not null)
            environment["OSTREVEL_LANGUAGE"] = inEnvironment;

        // The first profile holds the folder while the same name is opened again, which makes the
        // refusal.
        using (Profile.Open(Folders, "game"))
            Tell(() => Profile.Open(Folders, "game"), environment);

        var (title, text) = Assert.Single(shown);
        Assert.Equal("Ostrevel", title);
        Assert.Contains(words, text);
    }

    /// <summary>Each is told in a text of its own, whose places are all filled: a key that the texts lack would say only the line.</summary>
    [Fact]
    public void Every_refusal_of_the_data_folder_is_told_in_its_own_words()
    {
        File.WriteAllText(folder["file"], "");
        using (Profile.Open(Folders, "game"))
        using (Profile.Open(Folders, "editor"))
        {
            Tell(() => Profile.Open(Folders, "game"));
            Tell(() => Profile.Open(Folders, "editor"));
        }

        Tell(() => Profile.Open(Folders with { Data = folder["file"] }, "game"));
        // A folder cannot be made below a file, so this path fails in another way than the file
        // itself does.
        Tell(() => Profile.Open(Folders with { Data = folder["file/data"] }, "game"));

        // Only the first two paragraphs are compared. In the folder refusals the second one is the
        // path.
        Assert.Equal(
            [
                "Ostrevel is already open.\nIts window may be behind another one, or minimised.",
                "The level editor is already open.\nIts window may be behind another one, or minimised.",
                $"Ostrevel cannot start: this should be a folder for your progress, but it is a file:\n\n{folder["file"]}",
                $"Ostrevel cannot start: it cannot save your progress in this folder:\n\n{folder["file/data"]}",
            ],
            shown.Select(message => string.Join("\n\n", message.Text.Split("\n\n").Take(2))));
        // A brace left in a message would be a place that was not filled.
        Assert.DoesNotContain(shown, message => message.Text.Contains('{'));
    }

    [Fact]
    public void A_reason_with_no_words_of_its_own_is_told_in_the_general_ones_and_without_the_texts_in_its_line()
    {
        Tell(() => UserFolders.Locate(" ", _ => null));
        // The empty folder serves as a content library without texts. The reason has a text key,
        // but only its plain line can be shown.
        new RefusalNotice(shown, new Hashtable(), new ContentLibrary(folder.Root)).Tell(new StartupException("No display here.", Profile.GameAlreadyOpenText), folder.Root);

        Assert.Equal(["Ostrevel cannot start.\n\nThe data folder's name is empty.", "No display here."], shown.Select(message => message.Text));
    }

    private UserFolders Folders => new(folder.Root, folder.Root, folder.Root);

    private void Tell(Action start, IDictionary? environment = null) =>
        new RefusalNotice(shown, environment ?? new Hashtable { ["OSTREVEL_LANGUAGE"] = "en" }, ContentLibrary.Shipped)
            .Tell(Assert.Throws<StartupException>(start), folder.Root);
}
