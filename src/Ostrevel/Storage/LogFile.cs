using System.Text;

namespace Ostrevel.Desktop;

/// <summary>
/// This run's log. The one before is kept beside it, and so is the older part of a log that grows too long. A line
/// that comes again and again is written once, and then how many more times it came.
/// </summary>
public sealed class LogFile : IDisposable
{
    private const long LongestFile = 4 << 20;

    /// <summary>Less room than this, and a new log would stay empty: the one there is kept and written on.</summary>
    private const long RoomForANewLog = 64 << 10;

    private readonly string path;
    private readonly string folder;
    private readonly long reserve;
    private readonly Func<bool> isFolderOurs;
    private readonly Lock gate = new();
    private FileStream file;
    private string? lastLine;
    private LogLevel lastLevel;
    private int repeats;
    private int refused;

    /// <param name="reserve">The bytes that the log leaves free on its disk, as the files beside it do, for the save.</param>
    /// <param name="isFolderOurs">False while another program holds the folders, whose log is then its own.</param>
    public LogFile(string path, long reserve = 0, Func<bool>? isFolderOurs = null)
    {
        (this.path, this.reserve, this.isFolderOurs) = (path, reserve, isFolderOurs ?? (() => true));
        folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        file = StartAfresh();
    }

    public string PreviousPath => Path.ChangeExtension(path, ".previous.log");

    public void Write(LogEntry entry)
    {
        var line = entry.ToString();
        lock (gate)
        {
            if (line == lastLine)
            {
                repeats++;
                return;
            }

            WriteRepeats();
            (lastLine, lastLevel) = (line, entry.Level);
            WriteLine(entry);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            WriteRepeats();
            TellOfRefused();
            file.Dispose();
        }
    }

    private void WriteRepeats()
    {
        if (repeats == 0)
            return;
        WriteLine(new LogEntry(lastLevel, repeats == 1 ? "The line above came once more." : $"The line above came {repeats} more times."));
        repeats = 0;
    }

    /// <summary>A line that cannot be written goes to the terminal, and the log says how many did once it can be.</summary>
    private void WriteLine(LogEntry entry)
    {
        if (TellOfRefused() && TryAppend(entry))
            return;
        refused++;
        Console.Error.WriteLine(entry);
    }

    /// <summary>True when no refused line is left untold.</summary>
    private bool TellOfRefused()
    {
        if (refused > 0 && TryAppend(new LogEntry(LogLevel.Warning, $"{refused} lines were left out of the log, as the disk had no room for them or another program held it.")))
            refused = 0;
        return refused == 0;
    }

    private bool TryAppend(LogEntry entry)
    {
        try
        {
            return Append(entry);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            // A full disk must not stop the game.
            return false;
        }
    }

    private bool Append(LogEntry entry)
    {
        var line = Encoding.UTF8.GetBytes(FormattableString.Invariant($"{DateTimeOffset.Now:yyyy-MM-dd HH:mm:ss.fff} {entry}\n"));
        if (!isFolderOurs())
            return false;
        if (!FileIdentity.IsAt(file.SafeFileHandle, path))
            StartAgainInPlace();
        if (reserve > 0 && DiskFull.RoomIn(folder) - line.Length < reserve)
            return false;

        if (file.Position > LongestFile)
        {
            var full = file;
            file = StartAfresh();
            full.Dispose();
        }

        file.Write(line);
        return true;
    }

    /// <summary>The log, or its folder, was removed or moved while the game ran: lines written to the open file would go with it.</summary>
    private void StartAgainInPlace()
    {
        Directory.CreateDirectory(folder);
        var removed = file;
        file = Open();
        removed.Dispose();
    }

    /// <summary>Moves the log there is to the previous one's place, unless it is empty or the disk has no room for its successor.</summary>
    private FileStream StartAfresh()
    {
        if (File.Exists(path) && new FileInfo(path).Length > 0 && DiskFull.RoomIn(folder) >= RoomForANewLog)
            File.Move(path, PreviousPath, overwrite: true);
        return Open();
    }

    private FileStream Open() => new(path, FileMode.Append, FileAccess.Write, FileShare.Read | FileShare.Delete, bufferSize: 0);
}
