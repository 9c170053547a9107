/*
 * Opens profiles on temporary folders and checks who may hold a folder, what its save contains and
 * which log is kept. A profile joins a lock for its name, a store and a log, so most tests open
 * one, disturb the folder and then open the next to see what the first left. Save and Saved write
 * and read through the store. Where time matters the profile gets the fake clock, and its looks at
 * the lock and its retries wait until a test advances it.
 */
using Microsoft.Extensions.Time.Testing;

namespace Ostrevel.Desktop.Tests;

public sealed class ProfileTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    private readonly FakeTimeProvider clock = new();

    private UserFolders Folders => new(folder.Root, folder.Root, folder.Root);

    /// <summary>
    /// A folder below the temporary one, so that a test can delete it whole while the game has it
    /// open.
    /// </summary>
    private UserFolders DataFolder => new(folder["data"], folder["data"], folder["data"]);

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_second_game_is_refused_but_the_editor_is_not()
    {
        using (var first = Profile.Open(Folders, "game"))
        {
            first.Log.Write(new LogEntry(LogLevel.Info, "First run."));
            Assert.Contains("already running", Assert.Throws<StartupException>(() => Profile.Open(Folders, "game")).Message);
            // The refused game must not have moved the log of the running one aside; only the next
            // successful opening does that.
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

        // The first of these runs moves the log with the failure aside. The second finds an empty
        // log, which must not take its place.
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
                // Each line read is a purchase already saved, so the shopper surely holds the
                // folder by now. Between 1 and 399 lines are read, to kill it at varying moments.
                for (var frames = Random.Shared.Next(1, 400); frames > 0; frames--)
                    reported = int.Parse(shopper.StandardOutput.ReadLine()!);
                Assert.Throws<StartupException>(() => Profile.Open(Folders, "game"));
            }
            finally
            {
                // The shopper never ends by itself, so it is killed even when an assertion fails.
                // Waiting for its end lets the lock go before the folder is opened again.
                shopper.Kill();
                shopper.WaitForExit();
            }

            using var profile = Profile.Open(Folders, "game");
            // The shopper may have saved more after the last line that was read, so the count is a
            // lower bound.
            Assert.InRange(profile.Store.Hammers(), reported, int.MaxValue);
            // Coins and hammers of a frame are saved together: 120 hammers must mean 840 coins
            // spent.
            Assert.Equal(profile.Store.Hammers() * EndlessShopper.Price, profile.Store.Spent());
        }
    }

    [Theory]
    [InlineData("game", "the folder")]
    [InlineData("editor", "the lock")]
    [InlineData("game", "the folder, and a copy of it put back")]
    public void A_lock_removed_while_the_game_rests_is_taken_again_and_the_save_written_whole(string name, string removed)
    {
        using (var first = Profile.Open(DataFolder, name, clock))
        {
            var wakes = 0;
            first.Wake = () => wakes++;
            Save(first, ("coins", "5"), ("hearts", "3"));
            if (removed == "the lock")
                File.Delete(folder[$"data/{name}.lock"]);
            else
                Directory.Delete(folder["data"], recursive: true);
            if (removed.Contains("copy"))
            {
                // The lock file put back has the right name but is not the one that the game
                // holds, so finding a file there is not enough.
                Directory.CreateDirectory(folder["data"]);
                File.WriteAllText(folder[$"data/{name}.lock"], "");
            }

            // One look finds the lock gone, takes it again and wakes the game once. The commit
            // below has no new values, yet it must write the whole save.
            clock.Advance(FolderLock.LookEvery);

            Assert.Equal(1, wakes);
            Assert.Contains("already running", Assert.Throws<StartupException>(() => Profile.Open(DataFolder, name)).Message);
            first.Store.Commit();
            Assert.False(first.Store.IsFailing);
        }

        using var next = Profile.Open(DataFolder, name);
        Assert.Equal(["5", "3"], Saved(next, "coins", "hearts"));
        Assert.Contains("taken again", File.ReadAllText(next.Log.PreviousPath));
    }

    [Fact]
    public void A_game_that_finds_another_on_its_folder_writes_nothing_there_until_it_has_the_folder_again()
    {
        using var first = Profile.Open(DataFolder, "game", clock);
        Save(first, ("coins", "5"), ("hearts", "3"));
        Directory.Delete(folder["data"], recursive: true);
        // With the folder deleted, the lock of the first game no longer keeps others out, and a
        // second game can open there.
        using (var second = Profile.Open(DataFolder, "game", clock))
        {
            Save(second, ("coins", "1"), ("gems", "9"));
            Save(first, ("coins", "6"));
            clock.Advance(SqliteStore.RetryDelay);
            // The retry delay has passed, so the first store may try again, but it must still hold
            // back both changes while the other game has the folder.
            Save(first, ("hearts", "2"));

            Assert.True(first.Store is { IsFailing: true, IsHeldElsewhere: true });
        }

        // Read after the second game has closed and before the first looks again: only the
        // second's values may be there.
        using (var between = new SqliteStore(folder["data/game.db"], _ => { }, clock))
            Assert.Equal(["1", "9", null], [between.Get("coins"), between.Get("gems"), between.Get("hearts")]);
        var wakes = 0;
        first.Wake = () => wakes++;
        clock.Advance(FolderLock.LookEvery);
        first.Store.Commit();

        Assert.Equal(1, wakes);
        Assert.False(first.Store.IsHeldElsewhere || first.Store.IsFailing);
        first.Dispose();
        using var next = Profile.Open(DataFolder, "game");
        // The first game writes its whole save over the other's: its later 6 and 2 are kept, and
        // the gems of the second game are gone.
        Assert.Equal(["6", "2", null], Saved(next, "coins", "hearts", "gems"));
        var firstLog = File.ReadAllText(next.Log.PreviousPath);
        Assert.Contains("is held again", firstLog);
        // Waiting for another game is logged in its own words and not as a failure to save.
        Assert.DoesNotContain("Saving failed", firstLog);
    }

    /// <summary>
    /// Sets all the values before one commit, so that they reach the disk together.
    /// </summary>
    private static void Save(Profile profile, params (string Key, string Value)[] values)
    {
        foreach (var (key, value) in values)
            profile.Store.Set(key, value);
        profile.Store.Commit();
    }

    /// <summary>
    /// Gives null for a key that the save lacks, which is how the tests see that a value is gone.
    /// </summary>
    private static string?[] Saved(Profile profile, params string[] keys) => [.. keys.Select(profile.Store.Get)];
}
