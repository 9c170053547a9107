using Microsoft.Data.Sqlite;

namespace Ostrevel.Server;

/// <summary>
/// A connection of its own to the database's file that only reads, and reads the last commit while a group of writes
/// is in hand on the other, as the log beside the file lets it: the tables are made again without waiting for saves.
/// </summary>
internal sealed class CommittedReads(string file) : IDisposable
{
    private readonly Lock turn = new();
    private SqliteConnection? connection;

    /// <summary>The file that it reads, counted by the times that one was set aside.</summary>
    private int opened;
    private bool isDisposed;

    /// <param name="file">How many times a damaged file has been set aside, so that it reads the one now in its place.</param>
    public List<T> Query<T>(int file, string sql, Func<SqliteDataReader, T> read, object[] values)
    {
        lock (turn)
        {
            ObjectDisposedException.ThrowIf(isDisposed, this);
            if (opened != file)
            {
                connection?.Dispose();
                (connection, opened) = (null, file);
            }
            return Database.Rows(connection ??= Open(), sql, read, values);
        }
    }

    public void Dispose()
    {
        lock (turn)
        {
            isDisposed = true;
            connection?.Dispose();
        }
    }

    private SqliteConnection Open()
    {
        var opened = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Mode = SqliteOpenMode.ReadWrite, Pooling = false }.ToString());
        try
        {
            opened.Open();
            using var readOnly = new SqliteCommand("PRAGMA query_only = 1", opened);
            readOnly.ExecuteNonQuery();
            return opened;
        }
        catch
        {
            opened.Dispose();
            throw;
        }
    }
}
