using System.Collections.Concurrent;

namespace Ostrevel.Server;

/// <summary>
/// The content's files as they were last seen on the disk, each looked at again once a second at most, so that a
/// download that every start of every game asks for, such as the manifest, costs no system call to find; a new build's
/// file is served within that second.
/// </summary>
internal sealed class FilesAsSeen(ContentLibrary content, TimeProvider clock)
{
    public static readonly TimeSpan LookAgain = TimeSpan.FromSeconds(1);

    /// <summary>Only keys of the content, so that a client cannot grow it.</summary>
    private readonly ConcurrentDictionary<string, Sighting> seen = [];

    public FileInfo? Locate(string key)
    {
        var now = clock.GetTimestamp();
        if (seen.TryGetValue(key, out var last) && clock.GetElapsedTime(last.At, now) < LookAgain)
            return last.File;
        if (content.Locate(key) is not { } file)
            return null;

        // One look at the disk, which its length, time and existence are all then read from.
        file.Refresh();
        seen[key] = new(file, now);
        return file;
    }

    private sealed record Sighting(FileInfo File, long At);
}
