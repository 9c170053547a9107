using Microsoft.Data.Sqlite;

namespace Ostrevel.Desktop;

/// <summary>The settings store: read from memory, and saved to SQLite one frame's writes at a time.</summary>
public sealed class SqliteStore : ISettingsStore, IDisposable
{
    public static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(2);

    private readonly SettingsDatabase database;
    private readonly Action<LogEntry> log;
    private readonly TimeProvider clock;
    private readonly Dictionary<string, string> values = [];
    private readonly HashSet<string> unsaved = [];
    private long? failedAt;
    private bool isMidFrame;

    public SqliteStore(string path, Action<LogEntry> log, TimeProvider clock)
    {
        (database, this.log, this.clock) = (new SettingsDatabase(path), log, clock);
        try
        {
            values = database.ReadAll();
        }
        catch (SqliteException failure) when (SettingsDatabase.MeansDamage(failure))
        {
            StartNewFile(failure);
        }
    }

    public string? Get(string key) => values.GetValueOrDefault(key);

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
        if (unsaved.Count > 0 && (failedAt is not { } then || clock.GetElapsedTime(then) >= RetryDelay))
            TrySave();
    }

    /// <summary>Gives a failed commit its last try. Half of a frame is never saved.</summary>
    public void Dispose()
    {
        if (unsaved.Count > 0 && !isMidFrame)
            TrySave();
        database.Dispose();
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
            Save();
            unsaved.Clear();
            if (failedAt is not null)
                log(new LogEntry(LogLevel.Info, "Saving works again."));
            failedAt = null;
        }
        catch (Exception failure) when (failure is SqliteException or IOException or UnauthorizedAccessException)
        {
            database.Dispose();
            failedAt = clock.GetTimestamp();
            log(new LogEntry(LogLevel.Warning, $"Saving failed and will be tried again: {failure.Message}"));
        }
    }

    private void Save()
    {
        try
        {
            database.Write(unsaved, values);
        }
        catch (SqliteException failure) when (SettingsDatabase.MeansDamage(failure))
        {
            StartNewFile(failure);
            database.Write(unsaved, values);
        }
    }

    private void StartNewFile(SqliteException damage)
    {
        var aside = database.SetAside();
        unsaved.UnionWith(values.Keys);
        log(new LogEntry(LogLevel.Warning, $"The settings store is damaged and was set aside as {aside}: {damage.Message}"));
    }
}
