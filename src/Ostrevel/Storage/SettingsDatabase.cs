using Microsoft.Data.Sqlite;
using Ostrevel.Server;

namespace Ostrevel.Desktop;

/// <summary>The SQLite file behind the settings store: one table of keys and values. Opening it to write counts as a write.</summary>
internal sealed class SettingsDatabase(string path, WriteFaults? faults) : IDisposable
{
    private const int BusySeconds = 1;

    // With a write-ahead log, a commit is atomic without waiting for the disk, so saving never drops a frame. The log
    // is folded into the file and cut back often, so that on a small disk it does not grow into the room the file needs.
    private const string Setup = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        PRAGMA wal_autocheckpoint = 64;
        PRAGMA journal_size_limit = 262144;
        """ + Schema;

    private const string Schema = "CREATE TABLE IF NOT EXISTS settings (key TEXT PRIMARY KEY NOT NULL, value TEXT NOT NULL) WITHOUT ROWID;";

    private const string SelectAll = "SELECT key, value FROM settings";

    private SqliteConnection? connection;

    public Dictionary<string, string> ReadAll()
    {
        SqliteFile.CheckWhole(Connect());
        return Read(Connect());
    }

    /// <summary>
    /// Reads the file as it is, without its write-ahead log, where opening it for writing fails: on a full disk the log
    /// cannot be made. Only frames that a killed run left in the log are missed.
    /// </summary>
    public Dictionary<string, string> ReadAsItIs()
    {
        if (!Path.Exists(path))
            return [];
        SqliteFile.CheckNotAFolder(path);
        var builder = new SqliteConnectionStringBuilder { DataSource = $"{new Uri(path).AbsoluteUri}?immutable=1", Mode = SqliteOpenMode.ReadOnly, Pooling = false };
        using var snapshot = new SqliteConnection(builder.ToString());
        snapshot.Open();
        SqliteFile.CheckWhole(snapshot);
        SqliteFile.CheckOurs(snapshot, Schema);
        using var exists = new SqliteCommand("SELECT count(*) FROM sqlite_master WHERE name = 'settings'", snapshot);
        return exists.ExecuteScalar() is 0L ? [] : Read(snapshot);
    }

    /// <summary>Saves all of the keys or none. A key that has no value is deleted.</summary>
    public void Write(IEnumerable<string> keys, Dictionary<string, string> values) => Write(keys, values, isWhole: false);

    /// <summary>Makes the file hold the values and nothing else, or leaves it as it was.</summary>
    public void WriteWhole(Dictionary<string, string> values) => Write(values.Keys, values, isWhole: true);

    /// <summary>Puts the file out of the way, and gives the name that it has now. The next use starts a new file.</summary>
    public string SetAside()
    {
        Dispose();
        return SqliteFile.SetAside(path);
    }

    /// <summary>
    /// The open file is no longer at its place, as when it or the data folder was removed while the game ran: what is
    /// written to it now would go with it when the game quits.
    /// </summary>
    public bool IsRemoved => connection is not null && !File.Exists(path);

    /// <summary>Closes the removed file and makes its folder again where it went with it. The next use starts a new file in its place.</summary>
    public void StartAgainInPlace()
    {
        Dispose();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    /// <summary>Closes the file. The next use opens it again.</summary>
    public void Dispose()
    {
        connection?.Dispose();
        connection = null;
    }

    private static Dictionary<string, string> Read(SqliteConnection from)
    {
        using var select = new SqliteCommand(SelectAll, from);
        using var rows = select.ExecuteReader();
        var values = new Dictionary<string, string>();
        while (rows.Read())
            values[rows.GetString(0)] = rows.GetString(1);
        return values;
    }

    private void Write(IEnumerable<string> keys, Dictionary<string, string> values, bool isWhole)
    {
        FailIfChosen();
        using var transaction = Connect().BeginTransaction();
        if (isWhole)
        {
            using var clear = Command("DELETE FROM settings");
            clear.ExecuteNonQuery();
        }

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

    private void FailIfChosen()
    {
        if (faults?.Next() == true)
            throw SqliteFile.NoRoom();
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

        FailIfChosen();
        SqliteFile.CheckNotAFolder(path);
        var opened = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = BusySeconds }.ToString());
        try
        {
            opened.Open();
            SqliteFile.CheckOurs(opened, Schema);
            using var setup = new SqliteCommand(Setup, opened);
            setup.ExecuteNonQuery();
        }
        catch
        {
            opened.Dispose();
            throw;
        }

        return connection = opened;
    }
}
