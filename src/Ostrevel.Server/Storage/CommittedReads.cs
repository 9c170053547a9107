using Microsoft.Data.Sqlite;

namespace Ostrevel.Server;

/// <summary>
/// Connections of their own to the database's file that only read, and read the last commit while a group of writes
/// is in hand on the other, as the log beside the file lets them: the tables are made again without waiting for saves.
/// Each read takes a connection that no other read holds, so that a save's check ahead does not wait while the tables
/// are read for a making, nor one check for another. Closing waits for the reads in hand, so that no connection of
/// theirs holds the file, or lays its log over whatever stands in its place, once the server has closed.
/// </summary>
internal sealed class CommittedReads(string file) : IDisposable
{
    /// <summary>Connections kept open for the next reads; those opened past it for reads that came together are closed after.</summary>
    private static readonly int MostKept = Math.Clamp(Environment.ProcessorCount, 2, 16);

    private readonly object keeping = new();
    private readonly Stack<Reader> idle = [];
    private int lent;
    private bool isDisposed;

    /// <param name="file">How many times a damaged file has been set aside, so that it reads the one now in its place.</param>
    public List<T> Query<T>(int file, string sql, Func<SqliteDataReader, T> read, object[] values)
    {
        var reader = Take(file);
        var isSound = false;
        try
        {
            var rows = Database.Rows(reader.Connection, sql, read, values);
            isSound = true;
            return rows;
        }
        finally
        {
            GiveBack(reader, isSound);
        }
    }

    public void Dispose()
    {
        lock (keeping)
        {
            isDisposed = true;
            while (idle.TryPop(out var reader))
                reader.Connection.Dispose();
            while (lent > 0)
                Monitor.Wait(keeping);
        }
    }

    /// <summary>A free connection to the file now in place, opened if none is.</summary>
    private Reader Take(int file)
    {
        lock (keeping)
        {
            ObjectDisposedException.ThrowIf(isDisposed, this);
            lent++;
            while (idle.TryPop(out var reader))
            {
                if (reader.File == file)
                    return reader;
                reader.Connection.Dispose();
            }
        }
        try
        {
            return new(Open(), file);
        }
        catch
        {
            Returned();
            throw;
        }
    }

    /// <summary>A connection that failed is closed, as it may hold a file that has since been set aside.</summary>
    private void GiveBack(Reader reader, bool isSound)
    {
        lock (keeping)
        {
            if (isSound && !isDisposed && idle.Count < MostKept)
            {
                idle.Push(reader);
                lent--;
                return;
            }
        }
        reader.Connection.Dispose();
        Returned();
    }

    private void Returned()
    {
        lock (keeping)
        {
            lent--;
            Monitor.PulseAll(keeping);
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

    /// <param name="File">The file that it reads, counted by the times that one was set aside.</param>
    private sealed record Reader(SqliteConnection Connection, int File);
}
