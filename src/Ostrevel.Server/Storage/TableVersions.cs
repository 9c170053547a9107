using System.Buffers;
using System.Security.Cryptography;
using System.Text;

namespace Ostrevel.Server;

/// <summary>
/// Gives each table a version that rises whenever its content is found changed, by a save or by a new build. It
/// writes only for a table whose content differs from the one that its stored version stands for. A disk with no room
/// for that write does not keep the tables from the players: the new versions are answered from memory until they can
/// be stored.
/// </summary>
internal sealed class TableVersions(Database database, TimeProvider clock, Action<string>? warn)
{
    private const string Upsert = """
        INSERT INTO versions VALUES ($1, $2, $3)
        ON CONFLICT (name) DO UPDATE SET hash = $2, version = max(version + 1, $3) WHERE hash <> $2
        """;

    /// <summary>The characters of a table's text encoded at a time for its hash.</summary>
    private const int EncodedAtOnce = 16 * 1024;

    /// <summary>
    /// The highest version that the clock gives. Seconds since the first version outgrow an int in 2093, or today on a
    /// player's clock set that far ahead, and a version stored beyond an int could no longer be read or answered; this
    /// one leaves room for millions of changes after it.
    /// </summary>
    private const int LatestFloor = int.MaxValue - (1 << 24);

    private static readonly DateTimeOffset FirstVersionTime = new(2025, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>The last content hashed for each table, so that a text made once is hashed once.</summary>
    private readonly Dictionary<string, (string Content, string Hash)> hashed = [];

    /// <summary>The versions answered that could not be stored, by table, with the content that each stands for.</summary>
    private readonly Dictionary<string, (string Hash, int Version)> unstored = [];

    /// <summary>The versions of all the tables, from their contents. One caller at a time.</summary>
    public Dictionary<string, int> Of(IReadOnlyDictionary<string, string> contentByTable)
    {
        var stored = Stored();
        var changed = contentByTable.Select(table => (Name: table.Key, Hash: HashOf(table.Key, table.Value)))
            .Where(table => stored.GetValueOrDefault(table.Name).Hash != table.Hash)
            .ToList();
        if (changed.Count == 0)
        {
            unstored.Clear();
            return stored.ToDictionary(table => table.Key, table => table.Value.Version);
        }

        // Counting from the clock keeps a server that lost its database ahead of the versions that players have cached.
        // The saves wait for the database meanwhile, so the commit waits for no flush: a version that a loss of power
        // takes is made again from the same content at the next start, as high at least, and the content that it
        // stands for is on the disk already, as every write reaches it before it is answered.
        var floor = (int)Math.Min((clock.GetUtcNow() - FirstVersionTime).Ticks / TimeSpan.TicksPerSecond, LatestFloor);
        try
        {
            database.ExecuteTogetherUnflushed([.. changed.Select(table => (Upsert, new object[] { table.Name, table.Hash, Math.Max(floor, Answered(table.Name, table.Hash)) }))]);
            unstored.Clear();
            return Stored().ToDictionary(table => table.Key, table => table.Value.Version);
        }
        catch (Exception failure) when (SqliteFile.MeansNoRoom(failure))
        {
            if (unstored.Count == 0)
                warn?.Invoke($"The tables' versions are answered but not stored until there is room: {failure.Message}");
            foreach (var name in unstored.Keys.Where(name => !changed.Exists(table => table.Name == name)).ToList())
                unstored.Remove(name);
            foreach (var (name, hash) in changed)
                unstored[name] = (hash, Math.Max(stored.GetValueOrDefault(name).Version + 1, Math.Max(floor, Answered(name, hash))));
            var versions = stored.ToDictionary(table => table.Key, table => table.Value.Version);
            foreach (var (name, given) in unstored)
                versions[name] = given.Version;
            return versions;
        }
    }

    /// <summary>
    /// The least version that a table may be stored at after one answered unstored: the same for the content that it
    /// stood for, which players have cached under it, and above it for any other.
    /// </summary>
    private int Answered(string table, string hash) =>
        unstored.TryGetValue(table, out var given) ? given.Version + (given.Hash == hash ? 0 : 1) : 0;

    private Dictionary<string, (string Hash, int Version)> Stored() =>
        database.Query("SELECT name, hash, version FROM versions", row => (row.GetString(0), (row.GetString(1), row.GetInt32(2)))).ToDictionary();

    private string HashOf(string table, string content)
    {
        if (hashed.TryGetValue(table, out var last) && ReferenceEquals(last.Content, content))
            return last.Hash;
        var hash = Convert.ToHexString(Sha256OfUtf8(content));
        hashed[table] = (content, hash);
        return hash;
    }

    /// <summary>
    /// The hash of a text's UTF-8 bytes, encoded a piece at a time: a table's text is megabytes long, and is hashed
    /// again after every making among saves, which would otherwise make as large an array of its bytes each time.
    /// </summary>
    private static byte[] Sha256OfUtf8(string content)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var encoder = Encoding.UTF8.GetEncoder();
        var bytes = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(EncodedAtOnce));
        try
        {
            for (var chars = content.AsSpan(); ;)
            {
                var piece = chars[..Math.Min(EncodedAtOnce, chars.Length)];
                encoder.Convert(piece, bytes, flush: piece.Length == chars.Length, out var used, out var written, out _);
                hash.AppendData(bytes, 0, written);
                chars = chars[used..];
                if (chars.IsEmpty)
                    return hash.GetHashAndReset();
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }
}
