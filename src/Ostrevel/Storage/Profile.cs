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

    private readonly FileStream hold;

    private Profile(UserFolders folders, string name)
    {
        foreach (var (kind, folder) in (ReadOnlySpan<(string, string)>)[("data", folders.Data), ("log", folders.Logs)])
        {
            if (File.Exists(folder))
                throw new StartupException($"The {kind} folder {folder} is a file, not a folder: move the file away, or choose another folder.", FolderIsAFileText, folder);
        }

        Directory.CreateDirectory(folders.Data);
        hold = Lock(folders.Data, name);
        try
        {
            Directory.CreateDirectory(folders.Logs);

            // The record is written as the program quits, heedless of the room that the log and the files leave for
            // the save, so a start on a nearly full disk makes none.
            if (DiskFull.RoomIn(folders.Logs) > RoomForTheSave + RoomForTheRecord)
                WarmStart.Begin(folders.Logs, name);
            Log = new LogFile(Path.Combine(folders.Logs, $"{name}.log"), RoomForTheSave);
            Files = new FolderFiles(folders.Data) { Reserve = RoomForTheSave };
            Store = new SqliteStore(Path.Combine(folders.Data, $"{name}.db"), Log.Write, TimeProvider.System, () => Files.Drop(DataFolderCaches.Holds));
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

    /// <summary>Takes the files called <paramref name="name"/>, which only one process may have at a time.</summary>
    public static Profile Open(UserFolders folders, string name)
    {
        try
        {
            return new Profile(folders, name);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or SqliteException)
        {
            throw new StartupException($"Cannot write to the data folder {folders.Data}: {failure.Message}", CannotWriteText, folders.Data, failure.Message);
        }
    }

    public void Dispose()
    {
        Store.Dispose();
        Log.Dispose();
        hold.Dispose();
    }

    /// <summary>The system releases the lock when the process ends, however it ends.</summary>
    private static FileStream Lock(string folder, string name)
    {
        var file = Path.Combine(folder, $"{name}.lock");
        try
        {
            // Read access, so that on a read-only disk it is not this step that fails.
            return new FileStream(file, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (File.Exists(file))
        {
            throw new StartupException($"The {name} is already running on the data folder {folder}.", name == "editor" ? EditorAlreadyOpenText : GameAlreadyOpenText);
        }
    }
}
