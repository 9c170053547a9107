using System.Text;

namespace Ostrevel.Desktop;

/// <summary>This run's log. The one before is kept beside it, and so is the older part of a log that grows too long.</summary>
public sealed class LogFile : IDisposable
{
    private const long LongestFile = 4 << 20;

    /// <summary>Less room than this, and a new log would stay empty: the one there is kept and written on.</summary>
    private const long RoomForANewLog = 64 << 10;

    private readonly string path;
    private readonly Lock gate = new();
    private FileStream file;

    public LogFile(string path)
    {
        this.path = path;
        file = StartAfresh();
    }

    public string PreviousPath => Path.ChangeExtension(path, ".previous.log");

    public void Write(LogEntry entry)
    {
        var line = Encoding.UTF8.GetBytes(FormattableString.Invariant($"{DateTimeOffset.Now:yyyy-MM-dd HH:mm:ss.fff} {entry}\n"));
        lock (gate)
        {
            try
            {
                if (file.Position > LongestFile)
                {
                    var full = file;
                    file = StartAfresh();
                    full.Dispose();
                }

                file.Write(line);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                // A full disk must not stop the game.
                Console.Error.WriteLine(entry);
            }
        }
    }

    public void Dispose() => file.Dispose();

    /// <summary>Moves the log there is to the previous one's place, unless it is empty or the disk has no room for its successor.</summary>
    private FileStream StartAfresh()
    {
        if (File.Exists(path) && new FileInfo(path).Length > 0 && HasRoom())
            File.Move(path, PreviousPath, overwrite: true);
        return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read | FileShare.Delete, bufferSize: 0);
    }

    private bool HasRoom() => DiskFull.RoomIn(Path.GetDirectoryName(Path.GetFullPath(path))!) >= RoomForANewLog;
}
