using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Ostrevel.Server;

/// <summary>
/// The server's SQLite database, opened when it is first needed. The game and the editor may share its file. One
/// statement runs at a time, as the tables are made on a worker while requests are answered. A damaged file is set aside
/// and a new one made, which costs only the levels that the editor saved; so is a folder or another program's database in
/// its place.
/// </summary>
internal sealed class Database(string? file, Action<string>? warn) : IDisposable
{
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS levels (gid INTEGER PRIMARY KEY, record TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS sub_maps (gid INTEGER PRIMARY KEY, records TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS pending_saves (gid INTEGER PRIMARY KEY, record TEXT NOT NULL, sub_maps TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS versions (name TEXT PRIMARY KEY, hash TEXT NOT NULL, version INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS read_notices (device TEXT NOT NULL, nid INTEGER NOT NULL, PRIMARY KEY (device, nid));
        """;

    /// <summary>
    /// How long a reading of the generation stands, so that the answers that come together share one. Another
    /// process's write is seen this much later at most, which no client can tell from the time that its request took.
    /// </summary>
    private static readonly TimeSpan Freshness = TimeSpan.FromMilliseconds(2);

    private readonly Lock turn = new();
    private SqliteConnection? connection;
    private SqliteCommand? generation;

    /// <summary>The last reading of the generation, which any statement here may make old.</summary>
    private volatile GenerationReading? lastGeneration;
    private bool isDisposed;

    /// <summary>Runs a statement whose parameters are named $1, $2 and so on, and reads the rows that it gives.</summary>
    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params object[] values)
    {
        lock (turn)
            return Repairing(() => Run(sql, read, values));
    }

    public void Execute(string sql, params object[] values) => Query(sql, row => row, values);

    /// <summary>Runs statements in one transaction, so that a kill between them leaves none of them done.</summary>
    public void ExecuteTogether(params (string Sql, object[] Values)[] statements)
    {
        lock (turn)
        {
            Repairing(() =>
            {
                Run("BEGIN IMMEDIATE", row => row, []);
                try
                {
                    foreach (var (sql, values) in statements)
                        Run(sql, row => row, values);
                    return Run("COMMIT", row => row, []);
                }
                catch
                {
                    Run("ROLLBACK", row => row, []);
                    throw;
                }
            });
        }
    }

    /// <summary>
    /// Differs from what it was whenever the data may have changed since: by a write here, at once, or by another
    /// process that shares the file, within <see cref="Freshness"/>. Reading it is far cheaper than reading what it stands for.
    /// </summary>
    public (long Here, long Elsewhere) Generation()
    {
        if (lastGeneration is { } last && Stopwatch.GetElapsedTime(last.At) < Freshness)
            return last.Value;

        lock (turn)
            return Repairing(ReadGeneration);
    }

    public void Dispose()
    {
        lock (turn)
        {
            isDisposed = true;
            generation?.Dispose();
            connection?.Dispose();
        }
    }

    /// <summary>Runs the work, and once more on a new file if the one it met was damaged.</summary>
    private T Repairing<T>(Func<T> work)
    {
        try
        {
            return work();
        }
        catch (SqliteException failure) when (file is not null && SqliteFile.MeansDamage(failure))
        {
            SetAside(failure);
            return work();
        }
    }

    private (long Here, long Elsewhere) ReadGeneration()
    {
        ObjectDisposedException.ThrowIf(isDisposed, this);

        // Prepared once, as it is asked before every answer about the tables.
        generation ??= new SqliteCommand("SELECT total_changes(), data_version FROM pragma_data_version", connection ??= Open());
        using var reader = generation.ExecuteReader();
        reader.Read();
        var reading = new GenerationReading((reader.GetInt64(0), reader.GetInt64(1)), Stopwatch.GetTimestamp());
        lastGeneration = reading;
        return reading.Value;
    }

    private List<T> Run<T>(string sql, Func<SqliteDataReader, T> read, object[] values)
    {
        ObjectDisposedException.ThrowIf(isDisposed, this);
        lastGeneration = null;
        using var command = new SqliteCommand(sql, connection ??= Open());
        for (var index = 0; index < values.Length; index++)
            command.Parameters.AddWithValue($"${index + 1}", values[index]);

        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    private void SetAside(SqliteException damage)
    {
        generation?.Dispose();
        connection?.Dispose();
        (generation, connection, lastGeneration) = (null, null, null);
        warn?.Invoke($"The server's database is damaged and was set aside as {SqliteFile.SetAside(file!)}: {damage.Message}");
    }

    private SqliteConnection Open()
    {
        if (file is not null)
            SqliteFile.CheckNotAFolder(file);
        var opened = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file ?? ":memory:", Pooling = false }.ToString());
        try
        {
            opened.Open();
            SqliteFile.CheckWhole(opened);
            SqliteFile.CheckOurs(opened, Schema);
            WriteAhead(opened);
            using var create = new SqliteCommand($"BEGIN; {Schema} COMMIT;", opened);
            create.ExecuteNonQuery();
            return opened;
        }
        catch
        {
            opened.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Writes go to a log beside the file, so that another process that shares it reads on while one writes. The log
    /// reaches the disk at every commit, before the save is answered: a save is a designer's work, and one that was
    /// answered outlives a loss of power as well as the server. A database in memory keeps its own journal.
    /// </summary>
    private static void WriteAhead(SqliteConnection connection)
    {
        using var mode = new SqliteCommand("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL", connection);
        mode.ExecuteNonQuery();
    }

    private sealed record GenerationReading((long Here, long Elsewhere) Value, long At);
}
