using Microsoft.Data.Sqlite;
using Ostrevel.Server;

namespace Ostrevel.Desktop;

/// <summary>
/// The settings store: read from memory, and saved to SQLite one frame's writes at a time. A save that fails is kept in
/// memory and tried again; one that fails for lack of room first asks for room, as caches can be fetched again and it cannot.
/// </summary>
public sealed class SqliteStore : ISettingsStore, IDisposable
{
    public static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(2);

    private readonly SettingsDatabase database;
    private readonly Action<LogEntry> log;
    private readonly TimeProvider clock;
    private readonly Func<long> makeRoom;
    private readonly Func<bool> isFolderOurs;
    private readonly Dictionary<string, string> values = [];
    private readonly HashSet<string> unsaved = [];
    private long? failedAt;
    private bool isMidFrame;
    private bool isWholeDue;
    private bool isRefusedByFolder;
    private volatile bool isWholeAsked;

    /// <param name="makeRoom">Frees what it can on the disk, and gives the bytes that it freed.</param>
    /// <param name="faults">Fails the writes that it chooses, as a full disk would.</param>
    /// <param name="isFolderOurs">Makes sure, before each save, that no other program has taken the folder.</param>
    public SqliteStore(string path, Action<LogEntry> log, TimeProvider clock, Func<long>? makeRoom = null, WriteFaults? faults = null, Func<bool>? isFolderOurs = null)
    {
        (database, this.log, this.clock, this.makeRoom) = (new SettingsDatabase(path, faults), log, clock, makeRoom ?? (() => 0));
        this.isFolderOurs = isFolderOurs ?? (() => true);
        try
        {
            values = database.ReadAll();
        }
        catch (SqliteException failure) when (SqliteFile.MeansDamage(failure))
        {
            StartNewFile(failure);
            IsStartedAfresh = true;
        }
        catch (Exception failure) when (SqliteFile.MeansNoRoom(failure))
        {
            values = ReadWithoutWriting(failure);
        }
    }

    public bool IsFailing => failedAt is not null;

    public bool IsHeldElsewhere => IsFailing && isRefusedByFolder;

    /// <summary>The save that the store found was damaged and set aside, so the player's progress starts afresh.</summary>
    public bool IsStartedAfresh { get; private set; }

    public string? Get(string key) => values.GetValueOrDefault(key);

    public IReadOnlyCollection<string> Keys => values.Keys;

    public void Set(string key, string value)
    {
        if (Get(key) == value)
            return;
        values[key] = value;
        MarkUnsaved(key);
    }

    public void Delete(string key)
    {
        if (values.Remove(key))
            MarkUnsaved(key);
    }

    public void DeleteAll()
    {
        foreach (var key in values.Keys.ToList())
            Delete(key);
    }

    public void Commit()
    {
        isMidFrame = false;
        var isAsked = TakeWholeAsked();
        if (IsAnyUnsaved && (isAsked || failedAt is not { } then || clock.GetElapsedTime(then) >= RetryDelay))
            TrySave();
    }

    /// <summary>
    /// Has the next commit write the whole save from memory, from any thread, as when the file is now a new one or
    /// another program's: the commit comes as soon as the game steps, heedless of the wait after a failure.
    /// </summary>
    public void WriteWholeNext() => isWholeAsked = true;

    /// <summary>Gives a failed commit its last try. Half of a frame is never saved.</summary>
    public void Dispose()
    {
        TakeWholeAsked();
        if (IsAnyUnsaved && !isMidFrame)
            TrySave();
        if (IsAnyUnsaved && failedAt is not null)
            log(new LogEntry(LogLevel.Warning, $"Progress since the last save that worked is lost: {(isWholeDue ? values.Count : unsaved.Count)} values could not be saved."));
        database.Dispose();
    }

    private bool IsAnyUnsaved => unsaved.Count > 0 || isWholeDue;

    private bool TakeWholeAsked()
    {
        if (!isWholeAsked)
            return false;
        isWholeAsked = false;
        isWholeDue = true;
        return true;
    }

    private void MarkUnsaved(string key)
    {
        unsaved.Add(key);
        isMidFrame = true;
    }

    private void TrySave()
    {
        try
        {
            SaveMakingRoom();
            unsaved.Clear();
            isWholeDue = false;
            if (failedAt is not null)
                log(new LogEntry(LogLevel.Info, "Saving works again."));
            failedAt = null;
        }
        catch (Exception failure) when (failure is SqliteException or IOException or UnauthorizedAccessException)
        {
            database.Dispose();
            if (failedAt is null)
                log(new LogEntry(LogLevel.Warning, $"Saving failed and will be tried again until it works: {failure.Message}"));
            failedAt = clock.GetTimestamp();
        }
    }

    private void SaveMakingRoom()
    {
        try
        {
            Save();
        }
        catch (Exception failure) when (SqliteFile.MeansNoRoom(failure) && makeRoom() is > 0 and var freed)
        {
            log(new LogEntry(LogLevel.Info, $"Caches of {freed} bytes were dropped to make room for the save."));
            database.Dispose();
            Save();
        }
    }

    private void Save()
    {
        isRefusedByFolder = !isFolderOurs();
        if (isRefusedByFolder)
            throw new IOException("Another program holds the data folder now, or it cannot be made again.");
        TakeWholeAsked();
        if (database.IsRemoved)
            StartAgainInPlace();
        try
        {
            Write();
        }
        catch (SqliteException failure) when (SqliteFile.MeansDamage(failure))
        {
            StartNewFile(failure);
            Write();
        }
    }

    private void Write()
    {
        if (isWholeDue)
            database.WriteWhole(values);
        else
            database.Write(unsaved, values);
    }

    /// <summary>The save as it is, when it cannot be written. A damaged one is set aside all the same, as renaming needs no room.</summary>
    private Dictionary<string, string> ReadWithoutWriting(Exception noRoom)
    {
        database.Dispose();
        failedAt = clock.GetTimestamp();
        log(new LogEntry(LogLevel.Warning, $"The save can be read but not written, and is kept in memory until it can: {noRoom.Message}"));
        try
        {
            return database.ReadAsItIs();
        }
        catch (SqliteException failure) when (SqliteFile.MeansDamage(failure))
        {
            StartNewFile(failure);
            IsStartedAfresh = true;
            return [];
        }
    }

    /// <summary>Memory holds the whole save, so a file removed under the game is made again with all of it.</summary>
    private void StartAgainInPlace()
    {
        database.StartAgainInPlace();
        isWholeDue = true;
        log(new LogEntry(LogLevel.Warning, "The save of progress was removed while the game ran, and is written again whole from memory."));
    }

    private void StartNewFile(SqliteException damage)
    {
        var aside = database.SetAside();
        unsaved.UnionWith(values.Keys);
        log(new LogEntry(LogLevel.Warning, $"The save of progress is damaged and was set aside as {aside}, and progress starts afresh: {damage.Message}"));
    }
}
