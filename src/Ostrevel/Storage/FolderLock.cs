namespace Ostrevel.Desktop;

/// <summary>
/// One program's claim on a data folder: a lock file that only one process may hold open. A cleaning tool or the player
/// may remove the folder, and the lock with it, while the program runs; it is looked for about once a second and taken
/// again, so that a second copy started then is still refused.
/// </summary>
public sealed class FolderLock : IDisposable
{
    public static readonly TimeSpan LookEvery = TimeSpan.FromSeconds(1);

    private readonly string folder;
    private readonly string path;
    private readonly string name;
    private readonly Lock gate = new();
    private readonly ITimer looking;
    private FileStream? hold;
    private volatile bool isHeld = true;
    private bool isDisposed;

    private FolderLock(string folder, string name, TimeProvider clock)
    {
        (this.folder, this.name, path) = (folder, name, Path.Combine(folder, $"{name}.lock"));
        hold = Open() ?? throw new StartupException($"The {name} is already running on the data folder {folder}.", name == "editor" ? Profile.EditorAlreadyOpenText : Profile.GameAlreadyOpenText);
        looking = clock.CreateTimer(_ => Follow(), null, LookEvery, LookEvery);
    }

    /// <summary>False while another copy of the program holds the folder, or it cannot be made again: nothing of this one's may be written in it then.</summary>
    public bool IsHeld => isHeld;

    /// <summary>
    /// Runs, on whatever thread found it, when the lock was found gone, and when it is held again after that: what was
    /// saved went with it or is another's, so the save is written again whole once the folder is held.
    /// </summary>
    public event Action? Changed;

    /// <summary>Says what happened, from whatever thread found it.</summary>
    public Action<LogEntry> Log { get; set; } = _ => { };

    /// <summary>The system releases the lock when the process ends, however it ends.</summary>
    public static FolderLock Take(string folder, string name, TimeProvider clock) => new(folder, name, clock);

    /// <summary>Takes the lock again if it is not at its place any more, and tells whether it is held.</summary>
    public bool Follow()
    {
        lock (gate)
        {
            if (isDisposed || (hold is not null && FileIdentity.IsAt(hold.SafeFileHandle, path)))
                return hold is not null;

            var wasHeld = hold is not null;
            hold?.Dispose();
            hold = null;
            string refusal;
            try
            {
                Directory.CreateDirectory(folder);
                hold = Open();
                refusal = $"another {name} holds it now.";
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                refusal = failure.Message;
            }

            isHeld = hold is not null;
            if (!wasHeld && !isHeld)
                return false;
            Log((wasHeld, isHeld) switch
            {
                (true, true) => new LogEntry(LogLevel.Warning, $"The lock on the data folder {folder} went while the {name} ran, with the folder or alone, and is taken again."),
                (true, false) => new LogEntry(LogLevel.Warning, $"The data folder {folder} is not held any more, and nothing is saved there until it is held again: {refusal}"),
                _ => new LogEntry(LogLevel.Info, $"The data folder {folder} is held again."),
            });
            Changed?.Invoke();
            return isHeld;
        }
    }

    /// <summary>Leaves the lock to be followed only when it is asked, as before a last save.</summary>
    public void StopLooking() => looking.Dispose();

    public void Dispose()
    {
        looking.Dispose();
        lock (gate)
        {
            isDisposed = true;
            hold?.Dispose();
            hold = null;
        }
    }

    /// <summary>Nothing, when another process holds it.</summary>
    private FileStream? Open()
    {
        try
        {
            // Read access, so that on a read-only disk it is not this step that fails.
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
    }
}
