using Microsoft.Data.Sqlite;

namespace Ostrevel.Desktop;

/// <summary>The SQLite file behind the settings store: one table of keys and values.</summary>
internal sealed class SettingsDatabase(string path) : IDisposable
{
    private const int Corrupt = 11;
    private const int NotADatabase = 26;
    private const int BusySeconds = 1;

    // With a write-ahead log, a commit is atomic without waiting for the disk, so saving never drops a frame.
    private const string Setup = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        CREATE TABLE IF NOT EXISTS settings (key TEXT PRIMARY KEY NOT NULL, value TEXT NOT NULL) WITHOUT ROWID;
        """;

    private SqliteConnection? connection;

    public static bool MeansDamage(SqliteException failure) => failure.SqliteErrorCode is Corrupt or NotADatabase;

    public Dictionary<string, string> ReadAll()
    {
        using var check = Command("PRAGMA quick_check(1)");
        if (check.ExecuteScalar() is string verdict and not "ok")
            throw new SqliteException(verdict, Corrupt);

        using var select = Command("SELECT key, value FROM settings");
        using var rows = select.ExecuteReader();
        var values = new Dictionary<string, string>();
        while (rows.Read())
            values[rows.GetString(0)] = rows.GetString(1);
        return values;
    }

    /// <summary>Saves all of the keys or none. A key that has no value is deleted.</summary>
    public void Write(IEnumerable<string> keys, Dictionary<string, string> values)
    {
        using var transaction = Connect().BeginTransaction();
        foreach (var key in keys)
        {
            var exists = values.TryGetValue(key, out var value);
            using var command = Command(exists ? "REPLACE INTO settings VALUES ($key, $value)" : "DELETE FROM settings WHERE key = $key");
            command.Parameters.AddWithValue("$key", key);
            command.Parameters.AddWithValue("$value", value ?? "");
            command.ExecuteNonQuery();
        }

        transaction.Commit();
    }

    /// <summary>Renames the file and its journal to a name not yet taken, and gives that name. The next use starts a new file.</summary>
    public string SetAside()
    {
        Dispose();
        var aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.damaged-{number}").First(name => !File.Exists(name));
        foreach (var suffix in ((string[])["-wal", "-shm", ""]).Where(suffix => File.Exists(path + suffix)))
            File.Move(path + suffix, aside + suffix, overwrite: true);
        return aside;
    }

    /// <summary>Closes the file. The next use opens it again.</summary>
    public void Dispose()
    {
        connection?.Dispose();
        connection = null;
    }

    private SqliteCommand Command(string sql)
    {
        var command = Connect().CreateCommand();
        command.CommandText = sql;
        return command;
    }

    private SqliteConnection Connect()
    {
        if (connection is not null)
            return connection;

        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = BusySeconds }.ToString());
        connection.Open();
        using var setup = Command(Setup);
        setup.ExecuteNonQuery();
        return connection;
    }
}
