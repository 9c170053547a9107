using Microsoft.Data.Sqlite;

namespace Ostrevel.Tests;

/// <summary>
/// The reads apart from the writes, which the tables' making and the saves' checks ahead share: one that is long in
/// hand, as a making that reads every level is, holds up no other.
/// </summary>
public sealed class CommittedReadsTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("ostrevel-");

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        folder.Delete(recursive: true);
    }

    private string File => Path.Combine(folder.FullName, "server.db");

    [Fact]
    public async Task A_read_is_answered_while_another_is_in_hand()
    {
        using var reads = new CommittedReads(Made());
        using var letGo = new ManualResetEventSlim();
        var held = await HeldRead(reads, letGo);
        try
        {
            var asked = Task.Run(() => Query(reads, row => row.GetInt32(0)), TestContext.Current.CancellationToken);
            Assert.Same(asked, await Task.WhenAny(asked, Task.Delay(TimeSpan.FromSeconds(5), TestContext.Current.CancellationToken)));
            Assert.Equal([1, 2], await asked);
        }
        finally
        {
            letGo.Set();
        }
        Assert.Equal([1, 2], await held);
    }

    /// <summary>
    /// A server that closes while a read made on its worker is in hand: the file must be free once it has closed, for
    /// whatever replaces or sets it aside next, or that read's late log would be laid over the file that follows.
    /// </summary>
    [Fact]
    public async Task Closing_waits_for_the_reads_in_hand_and_leaves_the_file_free()
    {
        var reads = new CommittedReads(Made());
        using var letGo = new ManualResetEventSlim();
        var held = await HeldRead(reads, letGo);

        var closing = Task.Run(() =>
        {
            reads.Dispose();
            return System.IO.File.Exists($"{File}-wal");
        }, TestContext.Current.CancellationToken);
        await Task.Delay(TimeSpan.FromMilliseconds(300), TestContext.Current.CancellationToken);
        letGo.Set();

        Assert.False(await closing);
        Assert.Equal([1, 2], await held);
        Assert.Throws<ObjectDisposedException>(() => Query(reads, row => row.GetInt32(0)));
    }

    /// <summary>A read that has begun giving its rows and holds its connection until it is let go.</summary>
    private static async Task<Task<List<int>>> HeldRead(CommittedReads reads, ManualResetEventSlim letGo)
    {
        var reading = new SemaphoreSlim(0);
        var held = Task.Run(() => Query(reads, row =>
        {
            reading.Release();
            letGo.Wait(TimeSpan.FromSeconds(20), TestContext.Current.CancellationToken);
            return row.GetInt32(0);
        }), TestContext.Current.CancellationToken);
        Assert.True(await reading.WaitAsync(TimeSpan.FromSeconds(20), TestContext.Current.CancellationToken));
        return held;
    }

    private string Made()
    {
        using var made = new SqliteConnection($"Data Source={File};Pooling=False");
        made.Open();
        using var create = new SqliteCommand("PRAGMA journal_mode = WAL; CREATE TABLE levels (gid INTEGER); INSERT INTO levels VALUES (1), (2)", made);
        create.ExecuteNonQuery();
        return File;
    }

    private static List<int> Query(CommittedReads reads, Func<SqliteDataReader, int> read) =>
        reads.Query(0, "SELECT gid FROM levels ORDER BY gid", read, []);
}
