/*
 * Keeps each file as a byte array in a dictionary under its full name, so a folder is only a
 * prefix of names.
 */
namespace Ostrevel.Engine;

/// <summary>A data folder in memory.</summary>
public sealed class MemoryFiles : IFileStore
{
    private readonly Dictionary<string, byte[]> files = [];

    public bool Exists(string name) => files.ContainsKey(FileNames.Checked(name));

    public byte[]? Read(string name) => files.GetValueOrDefault(FileNames.Checked(name));

    public Stream? Open(string name) => Read(name) is { } bytes ? new MemoryStream(bytes, writable: false) : null;

    public void Write(string name, byte[] bytes) => files[FileNames.Checked(name)] = bytes;

    /// <summary>
    /// A new array replaces the old one, so a stream opened earlier still reads the old bytes.
    /// Appending 3 bytes to 5 returns 8.
    /// </summary>
    public long Append(string name, byte[] bytes) => (files[name] = [.. Read(name) ?? [], .. bytes]).Length;

    public void Delete(string name) => files.Remove(FileNames.Checked(name));

    public IReadOnlyList<string> List(string folder) =>
        [.. files.Keys.Where(name => name.StartsWith(folder + "/", StringComparison.Ordinal)).Order(StringComparer.Ordinal)];
}
