namespace Ostrevel.Engine;

/// <summary>
/// Files under one folder, by relative names with "/". A name that could leave the folder, like any
/// other failure, throws <see cref="IOException"/>.
/// </summary>
public interface IFileStore
{
    bool Exists(string name);

    /// <summary>The file's bytes, or null when there is no such file.</summary>
    byte[]? Read(string name);

    /// <summary>The file to be read in parts, or null when there is no such file. It may be deleted while it is open.</summary>
    Stream? Open(string name);

    /// <summary>Replaces the file whole or not at all, making its folder when needed.</summary>
    void Write(string name, byte[] bytes);

    /// <summary>Adds to the end of the file and gives its new length.</summary>
    long Append(string name, byte[] bytes);

    void Delete(string name);

    /// <summary>The full names of the files in a folder and below it.</summary>
    IReadOnlyList<string> List(string folder);
}
