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

    [Fact]
    public async Task A_read_is_answered_while_another_is_in_hand()
    {
        var file = Path.Combine(folder.FullName, "server.db");
        using (var made = new SqliteConnection($"Data Source={file};Pooling=False"))
        {
            made.Open();
            using var create = new SqliteCommand("PRAGMA journal_mode = WAL; CREATE TABLE levels (gid INTEGER); INSERT INTO levels VALUES (1), (2)", made);
            create.ExecuteNonQuery();
        }

        using var reads = new CommittedReads(file);
        using var reading = new SemaphoreSlim(0);
        using var letGo = new ManualResetEventSlim();
        var held = Task.Run(() => Query(reads, row =>
        {
            reading.Release();
            letGo.Wait(TimeSpan.FromSeconds(20), TestContext.Current.CancellationToken);
            return row.GetInt32(0);
        }), TestContext.Current.CancellationToken);
        try
        {
            Assert.True(await reading.WaitAsync(TimeSpan.FromSeconds(20), TestContext.Current.CancellationToken));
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

    private static List<int> Query(CommittedReads reads, Func<SqliteDataReader, int> read) =>
        reads.Query(0, "SELECT gid FROM levels ORDER BY gid", read, []);
}
