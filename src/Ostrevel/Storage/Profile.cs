using Microsoft.Data.Sqlite;
using Ostrevel.Game;

namespace Ostrevel.Desktop;

/// <summary>One running program's hold on a data folder: its lock, its log, its store, its files and its record of what its start compiles.</summary>
public sealed class Profile : IDisposable
{
    /// <summary>What the files and the log leave free on the disk for the store, which cannot be fetched again: more than its write-ahead log grows to.</summary>
    public const long RoomForTheSave = 1 << 20;

    public const string FolderIsAFileText = "STARTUP_FOLDER_IS_A_FILE", CannotWriteText = "STARTUP_CANNOT_WRITE";
    public const string GameAlreadyOpenText = "STARTUP_GAME_ALREADY_OPEN", EditorAlreadyOpenText = "STARTUP_EDITOR_ALREADY_OPEN";

    /// <summary>More than a record of what a start compiles takes, some 100 KB.</summary>
    private const long RoomForTheRecord = 1 << 20;

    private readonly FolderLock hold;

    private Profile(UserFolders folders, string name, TimeProvider clock)
    {
        foreach (var (kind, folder) in (ReadOnlySpan<(string, string)>)[("data", folders.Data), ("log", folders.Logs)])
        {
            if (File.Exists(folder))
                throw new StartupException($"The {kind} folder {folder} is a file, not a folder: move the file away, or choose another folder.", FolderIsAFileText, folder);
        }

        Directory.CreateDirectory(folders.Data);
        hold = FolderLock.Take(folders.Data, name, clock);
        try
        {
            Directory.CreateDirectory(folders.Logs);

            // The record is written as the program quits, heedless of the room that the log and the files leave for
            // the save, so a start on a nearly full disk makes none.
            if (DiskFull.RoomIn(folders.Logs) > RoomForTheSave + RoomForTheRecord)
                WarmStart.Begin(folders.Logs, name);
            Log = new LogFile(Path.Combine(folders.Logs, $"{name}.log"), RoomForTheSave, () => hold.IsHeld);
            Files = new FolderFiles(folders.Data) { Reserve = RoomForTheSave };
            Store = new SqliteStore(Path.Combine(folders.Data, $"{name}.db"), Log.Write, clock, () => Files.Drop(DataFolderCaches.Holds), isFolderOurs: hold.Follow);
            hold.Log = Log.Write;
            hold.Changed += () =>
            {
                Store.WriteWholeNext();
                Wake();
            };
        }
        catch
        {
            Log?.Dispose();
            hold.Dispose();
            throw;
        }
    }

    public LogFile Log { get; }

    public SqliteStore Store { get; }

    public FolderFiles Files { get; }

    /// <summary>Has the game step, from any thread, so that the store saves at once what a change of the folder's lock calls for.</summary>
    public Action Wake { get; set; } = () => { };

    /// <summary>Takes the files called <paramref name="name"/>, which only one process may have at a time.</summary>
    /// <param name="clock">Times the store's retries and the looks at the folder's lock.</param>
    public static Profile Open(UserFolders folders, string name, TimeProvider? clock = null)
    {
        try
        {
            return new Profile(folders, name, clock ?? TimeProvider.System);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or SqliteException)
        {
            throw new StartupException($"Cannot write to the data folder {folders.Data}: {failure.Message}", CannotWriteText, folders.Data, failure.Message);
        }
    }

    public void Dispose()
    {
        hold.StopLooking();
        Store.Dispose();
        Log.Dispose();
        hold.Dispose();
    }
}
