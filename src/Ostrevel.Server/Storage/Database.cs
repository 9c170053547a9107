using Microsoft.Data.Sqlite;

namespace Ostrevel.Server;

/// <summary>
/// The server's SQLite database, opened when it is first needed. The game and the editor may share its file. One
/// statement runs at a time, as the tables are made on a worker while requests are answered. A damaged file is set aside
/// and a new one made, which costs only the levels that the editor saved.
/// </summary>
internal sealed class Database(string? file, Action<string>? warn) : IDisposable
{
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS levels (gid INTEGER PRIMARY KEY, record TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS sub_maps (gid INTEGER PRIMARY KEY, records TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS versions (name TEXT PRIMARY KEY, hash TEXT NOT NULL, version INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS read_notices (device TEXT NOT NULL, nid INTEGER NOT NULL, PRIMARY KEY (device, nid));
        """;

    private readonly Lock turn = new();
    private SqliteConnection? connection;
    private bool isDisposed;

    /// <summary>Runs a statement whose parameters are named $1, $2 and so on, and reads the rows that it gives.</summary>
    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params object[] values)
    {
        lock (turn)
        {
            try
            {
                return Run(sql, read, values);
            }
            catch (SqliteException failure) when (file is not null && SqliteFile.MeansDamage(failure))
            {
                SetAside(failure);
                return Run(sql, read, values);
            }
        }
    }

    public void Execute(string sql, params object[] values) => Query(sql, row => row, values);

    public void Dispose()
    {
        lock (turn)
        {
            isDisposed = true;
            connection?.Dispose();
        }
    }

    private List<T> Run<T>(string sql, Func<SqliteDataReader, T> read, object[] values)
    {
        ObjectDisposedException.ThrowIf(isDisposed, this);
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
        connection?.Dispose();
        connection = null;
        warn?.Invoke($"The server's database is damaged and was set aside as {SqliteFile.SetAside(file!)}: {damage.Message}");
    }

    private SqliteConnection Open()
    {
        var opened = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file ?? ":memory:", Pooling = false }.ToString());
        try
        {
            opened.Open();
            SqliteFile.CheckWhole(opened);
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
}
