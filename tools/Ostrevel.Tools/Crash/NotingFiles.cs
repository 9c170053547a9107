namespace Ostrevel.Tools;

/// <summary>The data folder's files, noting each file that is written whole, as a downloaded table is.</summary>
public sealed class NotingFiles(IFileStore inner) : IFileStore
{
    private bool hasWritten;

    public bool Exists(string name) => inner.Exists(name);

    public byte[]? Read(string name) => inner.Read(name);

    public Stream? Open(string name) => inner.Open(name);

    public void Write(string name, byte[] bytes)
    {
        inner.Write(name, bytes);
        hasWritten = true;
    }

    public long Append(string name, byte[] bytes) => inner.Append(name, bytes);

    public void Delete(string name) => inner.Delete(name);

    public IReadOnlyList<string> List(string folder) => inner.List(folder);

    /// <summary>Whether a file was written since the last call.</summary>
    public bool TakeWritten()
    {
        var written = hasWritten;
        hasWritten = false;
        return written;
    }
}
