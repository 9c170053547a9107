using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Ostrevel.Bake;

/// <summary>Writes one baked file, named relative to the output folder.</summary>
public delegate void WriteFile(string name, byte[] bytes);

/// <summary>The folders of a bake, and the record of what is already up to date.</summary>
public sealed class BakeContext
{
    private sealed record Stamp(string Hash, List<string> Files);

    private readonly string stampFile;
    private readonly Dictionary<string, Stamp> previous;
    private readonly ConcurrentDictionary<string, Stamp> current = new();

    public BakeContext(string repository)
    {
        Repository = repository;
        stampFile = Path.Combine(repository, "artifacts", "bake-stamps.json");
        previous = File.Exists(stampFile) ? JsonSerializer.Deserialize<Dictionary<string, Stamp>>(File.ReadAllText(stampFile))! : [];
    }

    public string Repository { get; }

    /// <summary>The baked indexes whose sprites the game may ask for by key.</summary>
    public List<string> SpriteIndexes { get; } = [];

    public string Source(string name) => Path.Combine(Repository, "content", name);

    public string Output(string name) => Path.Combine(Repository, "artifacts", "content", name);

    /// <summary>The files under a folder of content/, in a fixed order.</summary>
    public string[] Sources(string folder, string pattern) => FilesIn(Source(folder), pattern);

    /// <summary>The source files of one of the baker's own folders: an input, so that a changed baker bakes again.</summary>
    public string[] Code(string folder) => FilesIn(Path.Combine(Repository, "tools", "Ostrevel.Bake", folder), "*.cs");

    /// <summary>Runs <paramref name="job"/> unless its inputs and setting are what they were last time. Safe to call in parallel.</summary>
    public void Job(string name, IEnumerable<string> inputFiles, Action<WriteFile> job, string setting = "")
    {
        var hash = Hash(inputFiles, setting);
        if (previous.TryGetValue(name, out var stamp) && stamp.Hash == hash && stamp.Files.All(file => File.Exists(Output(file))))
        {
            current[name] = stamp;
            return;
        }

        var files = new List<string>();
        job((file, bytes) =>
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Output(file))!);
            File.WriteAllBytes(Output(file), bytes);
            lock (files)
                files.Add(file);
        });
        current[name] = new Stamp(hash, files);
    }

    /// <summary>Removes what no job makes any longer, and records the rest.</summary>
    public void Finish()
    {
        var kept = current.Values.SelectMany(stamp => stamp.Files).Select(file => Path.GetFullPath(Output(file))).ToHashSet();
        foreach (var file in FilesIn(Output(""), "*").Where(file => !kept.Contains(Path.GetFullPath(file))))
            File.Delete(file);

        Directory.CreateDirectory(Path.GetDirectoryName(stampFile)!);
        File.WriteAllText(stampFile + ".new", JsonSerializer.Serialize(current));
        File.Move(stampFile + ".new", stampFile, overwrite: true);
    }

    private static string[] FilesIn(string folder, string pattern) =>
        Directory.Exists(folder) ? [.. Directory.GetFiles(folder, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)] : [];

    private string Hash(IEnumerable<string> files, string setting)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(Encoding.UTF8.GetBytes(setting));
        foreach (var file in files)
        {
            hash.AppendData(Encoding.UTF8.GetBytes(Path.GetRelativePath(Repository, file)));
            hash.AppendData(File.ReadAllBytes(file));
        }

        return Convert.ToHexString(hash.GetHashAndReset());
    }
}
