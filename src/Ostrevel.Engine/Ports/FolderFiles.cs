using System.Diagnostics;
using System.Globalization;

namespace Ostrevel.Engine;

/// <summary>
/// A file store on a real folder. What is written here can be fetched or made again, so it gives way to the files
/// beside it that cannot: a write that would leave less than <see cref="Reserve"/> free is refused as if the disk were full.
/// </summary>
public sealed class FolderFiles(string root) : IFileStore
{
    private const string TemporaryEnding = ".tmp";

    /// <summary>The bytes on the disk that writes here leave to others.</summary>
    public long Reserve { get; init; }

    public bool Exists(string name) => File.Exists(PathOf(name));

    public byte[]? Read(string name) => Exists(name) ? Guarded(() => File.ReadAllBytes(PathOf(name))) : null;

    public Stream? Open(string name) =>
        Exists(name) ? Guarded(() => new FileStream(PathOf(name), FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete)) : null;

    public void Write(string name, byte[] bytes) => Guarded(() =>
    {
        var path = InFolder(name, bytes.Length);
        var temporary = $"{path}.{Environment.ProcessId}{TemporaryEnding}";
        try
        {
            File.WriteAllBytes(temporary, bytes);
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            File.Delete(temporary);
            throw;
        }

        return true;
    });

    public long Append(string name, byte[] bytes) => Guarded(() =>
    {
        using var file = new FileStream(InFolder(name, bytes.Length), FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        file.Write(bytes);
        return file.Length;
    });

    public void Delete(string name) => Guarded(() =>
    {
        if (Exists(name))
            File.Delete(PathOf(name));
        return true;
    });

    public IReadOnlyList<string> List(string folder) => Guarded<string[]>(() => Directory.Exists(PathOf(folder))
        ? [.. Directory.GetFiles(PathOf(folder), "*", SearchOption.AllDirectories).Select(NameOf).Order(StringComparer.Ordinal)]
        : []);

    /// <summary>
    /// Deletes the files of the folder that <paramref name="droppable"/> names, and those that a write which never
    /// finished left, and gives the bytes that they held. A file that cannot be deleted is left.
    /// </summary>
    public long Drop(Func<string, bool> droppable)
    {
        var freed = 0L;
        foreach (var file in Directory.Exists(root) ? Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories) : [])
        {
            if (!droppable(NameOf(file)) && !IsLeftOver(file))
                continue;
            try
            {
                var length = new FileInfo(file).Length;
                File.Delete(file);
                freed += length;
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
            }
        }

        return freed;
    }

    /// <summary>
    /// A temporary file whose writer has ended. One of a process that still runs, this one or another on the same
    /// folder, may be in the middle of its write.
    /// </summary>
    private static bool IsLeftOver(string file)
    {
        if (!file.EndsWith(TemporaryEnding, StringComparison.Ordinal))
            return false;
        var named = Path.GetExtension(Path.GetFileNameWithoutExtension(file)).TrimStart('.');
        if (!int.TryParse(named, CultureInfo.InvariantCulture, out var writer))
            return true;
        try
        {
            using var process = Process.GetProcessById(writer);
            return process.HasExited;
        }
        catch (ArgumentException)
        {
            return true;
        }
    }

    private static T Guarded<T>(Func<T> access)
    {
        try
        {
            return access();
        }
        catch (UnauthorizedAccessException refusal)
        {
            throw new IOException(refusal.Message, refusal);
        }
    }

    private string PathOf(string name) => Path.Combine(root, FileNames.Checked(name));

    private string NameOf(string path) => Path.GetRelativePath(root, path).Replace('\\', '/');

    private string InFolder(string name, long adding)
    {
        var path = PathOf(name);
        var folder = Directory.CreateDirectory(Path.GetDirectoryName(path)!).FullName;
        if (Reserve > 0 && DiskFull.RoomIn(folder) - adding < Reserve)
            throw DiskFull.Failure($"\"{name}\" is not written, to keep room for the save");
        return path;
    }
}
