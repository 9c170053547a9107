namespace Ostrevel.Desktop.Tests;

public sealed class ProfileTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    private UserFolders Folders => new(folder.Root, folder.Root, folder.Root);

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_second_game_is_refused_but_the_editor_is_not()
    {
        using (var first = Profile.Open(Folders, "game"))
        {
            first.Log.Write(new LogEntry(LogLevel.Info, "First run."));
            Assert.Contains("already running", Assert.Throws<StartupException>(() => Profile.Open(Folders, "game")).Message);
            Assert.False(File.Exists(folder["game.previous.log"]));
            Profile.Open(Folders, "editor").Dispose();
        }

        Profile.Open(Folders, "game").Dispose();
        Assert.Contains("First run.", File.ReadAllText(folder["game.previous.log"]));
    }

    [Fact]
    public void Runs_that_wrote_nothing_to_their_log_keep_the_log_of_the_run_before_them()
    {
        using (var failing = Profile.Open(Folders, "game"))
            failing.Log.Write(new LogEntry(LogLevel.Warning, "Saving failed."));

        for (var run = 0; run < 2; run++)
            Profile.Open(Folders, "game").Dispose();

        Assert.Contains("Saving failed.", File.ReadAllText(folder["game.previous.log"]));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_named_in_the_refusal()
    {
        File.WriteAllText(folder["file"], "");

        var refusal = Assert.Throws<StartupException>(() => Profile.Open(Folders with { Data = folder["file/data"] }, "game"));

        Assert.StartsWith($"Cannot write to the data folder {folder["file/data"]}", refusal.Message);
    }

    [Fact]
    public void A_data_folder_that_is_a_file_is_refused_in_those_words_and_left_as_it_is()
    {
        File.WriteAllText(folder["data"], "mine");

        var refusal = Assert.Throws<StartupException>(() => Profile.Open(Folders with { Data = folder["data"] }, "game"));

        Assert.Equal($"The data folder {folder["data"]} is a file, not a folder: move the file away, or choose another folder.", refusal.Message);
        Assert.Equal("mine", File.ReadAllText(folder["data"]));
    }

    [Fact]
    public void A_game_killed_while_saving_keeps_whole_frames_and_frees_its_folder()
    {
        for (var round = 0; round < 5; round++)
        {
            using var shopper = EndlessShopper.Start(folder.Root);
            var reported = 0;
            try
            {
                for (var frames = Random.Shared.Next(1, 400); frames > 0; frames--)
                    reported = int.Parse(shopper.StandardOutput.ReadLine()!);
                Assert.Throws<StartupException>(() => Profile.Open(Folders, "game"));
            }
            finally
            {
                shopper.Kill();
                shopper.WaitForExit();
            }

            using var profile = Profile.Open(Folders, "game");
            Assert.InRange(profile.Store.Hammers(), reported, int.MaxValue);
            Assert.Equal(profile.Store.Hammers() * EndlessShopper.Price, profile.Store.Spent());
        }
    }
}
