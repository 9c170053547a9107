namespace Ostrevel.Engine;

/// <summary>A file store whose writes fail when <see cref="WriteFaults"/> says, as they would on a full disk.</summary>
public sealed class FaultyFiles(IFileStore files, WriteFaults faults) : IFileStore
{
    public bool Exists(string name) => files.Exists(name);

    public byte[]? Read(string name) => files.Read(name);

    public Stream? Open(string name) => files.Open(name);

    public void Write(string name, byte[] bytes)
    {
        Check(name);
        files.Write(name, bytes);
    }

    public long Append(string name, byte[] bytes)
    {
        Check(name);
        return files.Append(name, bytes);
    }

    public void Delete(string name) => files.Delete(name);

    public IReadOnlyList<string> List(string folder) => files.List(folder);

    private void Check(string name)
    {
        if (faults.Next())
            throw DiskFull.Failure($"\"{name}\" cannot be written");
    }
}
