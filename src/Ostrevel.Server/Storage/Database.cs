using System.Diagnostics;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Ostrevel.Server;

/// <summary>
/// The server's SQLite database, opened when it is first needed. The game and the editor may share its file. One
/// statement runs at a time, as the tables are made on a worker while requests are answered, and a group of writes in
/// one transaction holds it until its commit, so that no one reads what may yet be undone. A damaged file is set aside
/// and a new one made, which costs only the levels that the editor saved; so is a folder or another program's database in
/// its place.
/// </summary>
/// <param name="faults">Fails the commits that it chooses, as a full disk would.</param>
internal sealed class Database(string? file, Action<string>? warn, WriteFaults? faults = null) : IDisposable
{
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS levels (gid INTEGER PRIMARY KEY, record TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS sub_maps (gid INTEGER PRIMARY KEY, records TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS pending_saves (gid INTEGER PRIMARY KEY, record TEXT NOT NULL, sub_maps TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS drafts (gid INTEGER PRIMARY KEY, record TEXT NOT NULL, sub_maps TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS versions (name TEXT PRIMARY KEY, hash TEXT NOT NULL, version INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS read_notices (device TEXT NOT NULL, nid INTEGER NOT NULL, PRIMARY KEY (device, nid));
        """;

    /// <summary>
    /// How long a reading of the generation stands, so that the answers that come together share one. Another
    /// process's write is seen this much later at most, or once the group of writes in hand here has ended, which no
    /// client can tell from the time that its request took.
    /// </summary>
    private static readonly TimeSpan Freshness = TimeSpan.FromMilliseconds(2);

    /// <summary>Far more statements than the server runs; past it those prepared are forgotten.</summary>
    private const int MostPrepared = 64;

    private readonly Lock turn = new();
    private readonly CommittedReads? apart = file is null ? null : new(file);
    private SqliteConnection? connection;

    /// <summary>The file is open here, and made ours, so that it may be read apart.</summary>
    private volatile bool isOpen;

    /// <summary>How many times a damaged file has been set aside.</summary>
    private volatile int setAside;
    private SqliteCommand? generation;

    /// <summary>The statements run on the connection, each prepared once: every save runs the same few again.</summary>
    private readonly Dictionary<string, SqliteCommand> prepared = [];

    /// <summary>The last reading of the generation, which a write elsewhere makes old.</summary>
    private volatile GenerationReading? lastGeneration;
    private bool isDisposed;

    /// <summary>The thread whose group of writes is in hand, if one is.</summary>
    private volatile int groupThread;

    /// <summary>The group in hand has begun its transaction, and holds the turn until it ends.</summary>
    private bool hasBegun;

    /// <summary>The parts of the group in hand that have begun, and those that are to begin at their first statement.</summary>
    private int partsBegun;
    private int partsAsked;

    /// <summary>What the group in hand is to do once its commit is made.</summary>
    private readonly List<Action> afterCommit = [];

    private bool IsInGroup => groupThread == Environment.CurrentManagedThreadId;

    /// <summary>How many times a damaged file has been set aside: each time, what was read of the last one is gone.</summary>
    public int FilesSetAside => setAside;

    /// <summary>
    /// Runs a statement whose parameters are named $1, $2 and so on, and reads the rows that it gives. Outside a group
    /// of writes, it reads the last commit apart from them and waits for none; one that fails there is run again in
    /// their turn, which repairs a damaged file, or tells what fails.
    /// </summary>
    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params object[] values)
    {
        if (IsInGroup)
        {
            Begin();
            return Run(sql, read, values);
        }

        if (apart is not null && isOpen)
        {
            try
            {
                return apart.Query(setAside, sql, read, values);
            }
            catch (SqliteException)
            {
            }
        }

        lock (turn)
            return Repairing(() => Run(sql, read, values));
    }

    public void Execute(string sql, params object[] values) => Query(sql, row => row, values);

    /// <summary>Runs statements in one transaction, so that a kill between them leaves none of them done; in a group, as a part of it.</summary>
    public void ExecuteTogether(params (string Sql, object[] Values)[] statements) => Together(statements, isFlushed: true);

    /// <summary>
    /// The same, for what is made again from the rest of the database, such as a hash of it, when a loss of power takes
    /// it: its commit does not wait for the disk, as the flush of the next write's commit takes it there as well.
    /// </summary>
    public void ExecuteTogetherUnflushed(params (string Sql, object[] Values)[] statements) => Together(statements, isFlushed: false);

    /// <summary>
    /// Runs a group of writes in one transaction, whose commit reaches the disk once for all of them. It begins at the
    /// group's first statement, and from then on no one else reads or writes here until it has ended, so that no one
    /// reads what may yet be undone; a group that runs no statement holds up no one. A failed commit undoes the whole
    /// group, and is thrown. One group at a time.
    /// </summary>
    public T InOneCommit<T>(Func<T> group)
    {
        groupThread = Environment.CurrentManagedThreadId;
        try
        {
            var done = group();
            if (hasBegun)
                Commit();
            foreach (var committed in afterCommit)
                committed();
            return done;
        }
        catch
        {
            if (hasBegun)
                RollBack();
            throw;
        }
        finally
        {
            groupThread = 0;
            (partsBegun, partsAsked) = (0, 0);
            afterCommit.Clear();
            if (hasBegun)
            {
                hasBegun = false;
                turn.Exit();
            }
        }
    }

    /// <summary>
    /// Does what follows a write that has run, once its commit is made: in a group, after the group's, and outside
    /// one at once, as its commit is made already. A part of a group that is undone after it still does it, which
    /// may only tell of a change that was not made.
    /// </summary>
    public void WhenCommitted(Action committed)
    {
        if (IsInGroup)
            afterCommit.Add(committed);
        else
            committed();
    }

    /// <summary>
    /// Runs a part of the group in hand that is undone alone, leaving the rest of the group as it was, when it throws
    /// or when <paramref name="isKept"/> says of its result that it is not to be kept.
    /// </summary>
    public T Apart<T>(Func<T> part, Func<T, bool> isKept)
    {
        partsAsked++;
        try
        {
            T done;
            try
            {
                done = part();
            }
            catch
            {
                EndPart(isKept: false);
                throw;
            }
            EndPart(isKept(done));
            return done;
        }
        finally
        {
            partsAsked--;
        }
    }

    /// <summary>Begins what of the group in hand has not yet begun: its transaction, and the parts that are asked for.</summary>
    private void Begin()
    {
        if (!hasBegun)
        {
            turn.Enter();
            try
            {
                Repairing(() => Run("BEGIN IMMEDIATE", row => row, []));
            }
            catch
            {
                turn.Exit();
                throw;
            }
            hasBegun = true;
        }

        for (; partsBegun < partsAsked; partsBegun++)
            Run("SAVEPOINT part", row => row, []);
    }

    /// <summary>Ends the innermost part, if it ran any statement.</summary>
    private void EndPart(bool isKept)
    {
        if (partsBegun < partsAsked)
            return;
        if (!isKept)
            Run("ROLLBACK TO part", row => row, []);
        Run("RELEASE part", row => row, []);
        partsBegun--;
    }

    /// <summary>
    /// Differs from what it was whenever another process that shares the file may have written since, within
    /// <see cref="Freshness"/>. Reading it is far cheaper than reading what it stands for, and waits for no write here.
    /// </summary>
    public long Generation()
    {
        var last = lastGeneration;
        if (last is not null && (Stopwatch.GetElapsedTime(last.At) < Freshness || !turn.TryEnter()))
            return last.Value;
        if (last is null)
            turn.Enter();
        try
        {
            return Repairing(ReadGeneration);
        }
        finally
        {
            turn.Exit();
        }
    }

    public void Dispose()
    {
        lock (turn)
        {
            isDisposed = true;
            Close();
            apart?.Dispose();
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

    private long ReadGeneration()
    {
        ObjectDisposedException.ThrowIf(isDisposed, this);

        // Prepared once, as it is asked before every answer about the tables. It counts the commits of other connections alone.
        generation ??= new SqliteCommand("PRAGMA data_version", connection ??= Open());
        var reading = new GenerationReading((long)generation.ExecuteScalar()!, Stopwatch.GetTimestamp());
        lastGeneration = reading;
        return reading.Value;
    }

    private void Together((string Sql, object[] Values)[] statements, bool isFlushed)
    {
        if (IsInGroup)
        {
            Apart(() =>
            {
                Begin();
                return RunAll(statements);
            }, _ => true);
            return;
        }

        lock (turn)
        {
            Repairing(() =>
            {
                if (!isFlushed)
                    Run("PRAGMA synchronous = NORMAL", row => row, []);
                try
                {
                    Run("BEGIN IMMEDIATE", row => row, []);
                    try
                    {
                        RunAll(statements);
                        Commit();
                    }
                    catch
                    {
                        RollBack();
                        throw;
                    }
                }
                finally
                {
                    if (!isFlushed)
                        Run("PRAGMA synchronous = FULL", row => row, []);
                }
                return statements.Length;
            });
        }
    }

    private int RunAll((string Sql, object[] Values)[] statements)
    {
        foreach (var (sql, values) in statements)
            Run(sql, row => row, values);
        return statements.Length;
    }

    private void Commit()
    {
        if (faults?.Next() == true)
            throw SqliteFile.NoRoom();
        Run("COMMIT", row => row, []);
    }

    /// <summary>
    /// Ends the transaction in hand, if a failure has not ended it already; one that cannot be ended goes with its
    /// connection, which the next statement opens again.
    /// </summary>
    private void RollBack()
    {
        if (connection is null || raw.sqlite3_get_autocommit(connection.Handle) != 0)
            return;
        try
        {
            Run("ROLLBACK", row => row, []);
        }
        catch (SqliteException)
        {
            Close();
        }
    }

    /// <summary>Runs a statement on a connection, and reads the rows that it gives.</summary>
    internal static List<T> Rows<T>(SqliteConnection connection, string sql, Func<SqliteDataReader, T> read, object[] values)
    {
        using var command = new SqliteCommand(sql, connection);
        return Rows(command, read, values);
    }

    /// <summary>Runs a command with these values for its parameters, and reads the rows that it gives.</summary>
    private static List<T> Rows<T>(SqliteCommand command, Func<SqliteDataReader, T> read, object[] values)
    {
        command.Parameters.Clear();
        for (var index = 0; index < values.Length; index++)
            command.Parameters.AddWithValue($"${index + 1}", values[index]);

        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    private List<T> Run<T>(string sql, Func<SqliteDataReader, T> read, object[] values)
    {
        ObjectDisposedException.ThrowIf(isDisposed, this);
        connection ??= Open();
        if (!prepared.TryGetValue(sql, out var command))
        {
            if (prepared.Count >= MostPrepared)
                ForgetPrepared();
            prepared[sql] = command = new SqliteCommand(sql, connection);
        }
        return Rows(command, read, values);
    }

    private void ForgetPrepared()
    {
        foreach (var command in prepared.Values)
            command.Dispose();
        prepared.Clear();
    }

    private void Close()
    {
        isOpen = false;
        ForgetPrepared();
        generation?.Dispose();
        connection?.Dispose();
        (generation, connection, lastGeneration) = (null, null, null);
    }

    private void SetAside(SqliteException damage)
    {
        Close();
        setAside++;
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
            isOpen = true;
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

    private sealed record GenerationReading(long Value, long At);
}
