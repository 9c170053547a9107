namespace Ostrevel.Engine;

/// <summary>A file store on a real folder.</summary>
public sealed class FolderFiles(string root) : IFileStore
{
    public bool Exists(string name) => File.Exists(PathOf(name));

    public byte[]? Read(string name) => Exists(name) ? Guarded(() => File.ReadAllBytes(PathOf(name))) : null;

    public Stream? Open(string name) =>
        Exists(name) ? Guarded(() => new FileStream(PathOf(name), FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete)) : null;

    public void Write(string name, byte[] bytes) => Guarded(() =>
    {
        var path = InFolder(name);
        var temporary = $"{path}.{Environment.ProcessId}.tmp";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, path, overwrite: true);
        return true;
    });

    public long Append(string name, byte[] bytes) => Guarded(() =>
    {
        using var file = new FileStream(InFolder(name), FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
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

    private string InFolder(string name)
    {
        var path = PathOf(name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }
}
