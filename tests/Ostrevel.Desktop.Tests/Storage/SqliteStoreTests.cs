/*
 * Runs the store against a real database file in a temporary folder and checks what a later run
 * would read back. Tests write through Set and Commit, then read through Saved, which opens
 * another store on the same path, so that only what reached the disk counts. The stores of one
 * test share its folder, log and clock, and the clock moves only when a test advances it. Failures
 * come from a trigger, from WriteFaults, or from damaging, replacing or removing the file.
 */
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Time.Testing;

namespace Ostrevel.Desktop.Tests;

public sealed class SqliteStoreTests : IDisposable
{
    /// <summary>
    /// Refuses a single key, so a frame that writes coins as well shows whether coins can be saved
    /// without hammers.
    /// </summary>
    private const string RefuseHammers = "CREATE TRIGGER refuse BEFORE INSERT ON settings WHEN NEW.key = 'hammers' BEGIN SELECT RAISE(ABORT, 'disk is full'); END";

    private readonly TemporaryFolder folder = new();
    private readonly FakeTimeProvider clock = new();
    private readonly List<LogEntry> log = [];

    private string Database => folder["game.db"];

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Only_committed_frames_outlive_the_run()
    {
        using (var store = Open())
        {
            // Saved first so that DeleteAll has a row on disk to remove; the removal and the new
            // values then go out in one later commit.
            Commit(store, ("old", "1"));
            store.DeleteAll();
            // The quote and dashes would break SQL put together from text, and 007 would lose its
            // zeros if it were kept as a number.
            Commit(store, ("name", "'미라'; --"), ("digits", "007"), ("empty", ""), ("gone", "1"));
            store.Delete("gone");
            store.Commit();
            // Set without a Commit: Get sees the value at once, but disposing the store must drop
            // it, so Saved gives null for it.
            store.Set("half", "a frame");
            Assert.Equal("a frame", store.Get("half"));
        }

        Assert.Equal([null, "'미라'; --", "007", "", null, null], Saved("old", "name", "digits", "empty", "gone", "half"));
        Assert.Empty(log);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failed_write_saves_nothing_of_its_frame_and_is_tried_again(bool quitsFirst)
    {
        using var store = Open();
        Commit(store, ("coins", "100"));
        Execute(RefuseHammers);

        Commit(store, ("coins", "10"), ("hammers", "1"));
        // The clock has not moved since the failure, so this commit must not log a second time:
        // Assert.Single below would fail.
        store.Commit();

        Assert.Contains("disk is full", Assert.Single(log).Message);
        Assert.Equal(["100", null], Saved("coins", "hammers"));

        Execute("DROP TRIGGER refuse");
        // Quitting must write the waiting frame without any delay, while a running store tries
        // again once RetryDelay has passed. In the first case the using disposes the store a
        // second time, which it must bear.
        if (quitsFirst)
        {
            store.Dispose();
        }
        else
        {
            clock.Advance(SqliteStore.RetryDelay);
            store.Commit();
        }

        Assert.Equal(["10", "1"], Saved("coins", "hammers"));
    }

    [Theory]
    [InlineData(1000, true)]
    [InlineData(0, false)]
    public void A_save_that_finds_no_room_asks_for_room_and_is_kept_at_once_if_it_is_given(long freed, bool isSavedAtOnce)
    {
        var faults = new WriteFaults(2, lasting: true);
        // The callback is asked for room during the failing commit. With 1000 it ends the faults
        // first, so that same Commit saves the 10; with 0 the faults last and nothing is saved.
        using var store = new SqliteStore(Database, log.Add, clock, () =>
        {
            if (freed > 0)
                faults.RoomIsBack();
            return freed;
        }, faults);

        Commit(store, ("coins", "10"));

        Assert.Equal(!isSavedAtOnce, store.IsFailing);
        Assert.Equal([isSavedAtOnce ? "10" : null], Saved("coins"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_store_that_cannot_be_written_at_the_start_plays_on_the_save_and_keeps_what_it_can(bool roomComesBack)
    {
        using (var before = Open())
            Commit(before, ("coins", "100"), ("hammers", "2"));
        var faults = new WriteFaults(1, lasting: true);

        using (var store = new SqliteStore(Database, log.Add, clock, faults: faults))
        {
            Assert.True(store is { IsFailing: true } && store.Get("coins") == "100");
            Commit(store, ("coins", "50"));
            // Room returns only after the commit has failed, and the clock stands still, so
            // disposal at the end of this block is what writes the 50. Without room the 100 of the
            // earlier run stays, and the last log entry must tell of the loss.
            if (roomComesBack)
                faults.RoomIsBack();
        }

        Assert.Equal([roomComesBack ? "50" : "100", "2"], Saved("coins", "hammers"));
        Assert.Equal(!roomComesBack, log[^1].Message.Contains("lost"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4096)]
    public void A_damaged_store_is_set_aside_each_time_and_a_new_one_works(int damageAt)
    {
        // The second round finds the first name taken and must use the next one, leaving the
        // earlier file alone. Its healthy store also shows that the file made in the first round
        // opens as a sound one.
        foreach (var aside in (string[])[$"{Database}.damaged-1", $"{Database}.damaged-2"])
        {
            using (var healthy = Open())
            {
                Assert.False(healthy.IsStartedAfresh);
                Commit(healthy, ("coins", "100"));
            }

            var bytes = Damage(damageAt);

            using var store = Open();

            Assert.True(store.IsStartedAfresh);
            Assert.Null(store.Get("coins"));
            Assert.Equal(bytes, File.ReadAllBytes(aside));
            Assert.StartsWith($"The save of progress is damaged and was set aside as {aside}, and progress starts afresh:", log[^1].Message);
            Commit(store, ("coins", "5"));
            Assert.Equal(["5"], Saved("coins"));
        }
    }

    /// <summary>What may stand where the store should be, and whether the store takes it for its own.</summary>
    public static TheoryData<string, bool> Strangers => new()
    {
        { "a folder", false },
        { "CREATE TABLE photos (id INTEGER, taken TEXT)", false },
        { "CREATE TABLE settings (name TEXT, setting TEXT)", false },
        { "CREATE TABLE settings (key TEXT PRIMARY KEY, value TEXT); CREATE TABLE later_build (id INTEGER)", true },
    };

    [Theory]
    [MemberData(nameof(Strangers))]
    public void A_folder_or_another_programs_database_in_place_of_the_store_is_set_aside_and_a_new_one_works(string stranger, bool isOurs)
    {
        // The file inside shows at the end that the folder was moved with its contents, not
        // emptied or replaced.
        if (stranger == "a folder")
            File.WriteAllText(Path.Combine(Directory.CreateDirectory(Database).FullName, "holiday.jpg"), "kept");
        else
            Execute(stranger);

        using (var store = Open())
        {
            // Only the last case has a settings table with the key and value columns; the unknown
            // table beside it must not make the store refuse the file.
            Assert.Equal(!isOurs, store.IsStartedAfresh);
            Commit(store, ("coins", "5"));
        }

        Assert.Equal(["5"], Saved("coins"));
        Assert.Equal(!isOurs, Path.Exists($"{Database}.damaged-1"));
        if (!isOurs)
            Assert.Contains($"{Database}.damaged-1", Assert.Single(log).Message);
        if (stranger == "a folder")
            Assert.Equal("kept", File.ReadAllText($"{Database}.damaged-1/holiday.jpg"));
    }

    [Theory]
    [InlineData("the file")]
    [InlineData("the folder")]
    public void A_store_removed_while_the_game_runs_is_written_again_whole(string removed)
    {
        using (var store = Open())
        {
            Commit(store, ("coins", "5"), ("hearts", "3"));
            if (removed == "the file")
                File.Delete(Database);
            else
                Directory.Delete(Path.GetDirectoryName(Database)!, recursive: true);
            // Only coins changes here, yet hearts must come back too: the store has to write all
            // that it holds, not just this frame's changes.
            Commit(store, ("coins", "6"));
        }

        Assert.Equal(["6", "3"], Saved("coins", "hearts"));
        Assert.Contains("removed", Assert.Single(log).Message);
    }

    /// <summary>A disk that is full at the start is no reason to keep a damaged file: it is set aside all the same.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4096)]
    public void A_damaged_store_on_a_full_disk_is_set_aside_and_the_game_plays_on(int damageAt)
    {
        using (var healthy = Open())
            Commit(healthy, ("coins", "100"));
        Damage(damageAt);
        var faults = new WriteFaults(1, lasting: true);

        using (var store = new SqliteStore(Database, log.Add, clock, faults: faults))
        {
            Assert.True(store is { IsFailing: true, IsStartedAfresh: true } && store.Get("coins") is null);
            Assert.Contains($"{Database}.damaged-1", log[^1].Message);
            Commit(store, ("coins", "5"));
            // Room comes back after the commit, so the 5 is written on disposal, into a new file
            // in place of the damaged one.
            faults.RoomIsBack();
        }

        Assert.Equal(["5"], Saved("coins"));
    }

    private static void Commit(SqliteStore store, params (string Key, string Value)[] writes)
    {
        foreach (var (key, value) in writes)
            store.Set(key, value);
        store.Commit();
    }

    /// <summary>
    /// Overwrites 64 bytes and returns the whole damaged content for comparison. At 0 this spoils
    /// the header by which SQLite knows its files; at 4096 the header stays intact and the damage
    /// lies deeper. A file shorter than the offset plus 64 makes AsSpan throw.
    /// </summary>
    private byte[] Damage(int at)
    {
        var bytes = File.ReadAllBytes(Database);
        bytes.AsSpan(at, 64).Fill(0xee);
        File.WriteAllBytes(Database, bytes);
        return bytes;
    }

    private SqliteStore Open() => new(Database, log.Add, clock);

    /// <summary>
    /// Gives the values in the order of the keys, null for a missing one. It opens without faults
    /// but with the shared log, so anything logged on opening would count in later log checks.
    /// </summary>
    private List<string?> Saved(params string[] keys)
    {
        using var store = Open();
        return [.. keys.Select(store.Get)];
    }

    /// <summary>
    /// Creates the database if there is none. Without pooling the file is really closed on return;
    /// a pooled connection would keep it open while the tests move or delete it.
    /// </summary>
    private void Execute(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={Database};Pooling=false");
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        command.ExecuteNonQuery();
    }
}
