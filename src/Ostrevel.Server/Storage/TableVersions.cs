using System.Security.Cryptography;
using System.Text;

namespace Ostrevel.Server;

/// <summary>
/// Gives each table a version that rises whenever its content is found changed, by a save or by a new build. It
/// writes only for a table whose content differs from the one that its stored version stands for.
/// </summary>
internal sealed class TableVersions(Database database, TimeProvider clock)
{
    private const string Upsert = """
        INSERT INTO versions VALUES ($1, $2, $3)
        ON CONFLICT (name) DO UPDATE SET hash = $2, version = max(version + 1, $3) WHERE hash <> $2
        """;

    private static readonly DateTimeOffset FirstVersionTime = new(2025, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>The last content hashed for each table, so that a text made once is hashed once.</summary>
    private readonly Dictionary<string, (string Content, string Hash)> hashed = [];

    /// <summary>The versions of all the tables, from their contents. One caller at a time.</summary>
    public Dictionary<string, int> Of(IReadOnlyDictionary<string, string> contentByTable)
    {
        var stored = Stored();
        var changed = contentByTable.Select(table => (Name: table.Key, Hash: HashOf(table.Key, table.Value)))
            .Where(table => stored.GetValueOrDefault(table.Name).Hash != table.Hash)
            .ToList();
        if (changed.Count == 0)
            return stored.ToDictionary(table => table.Key, table => table.Value.Version);

        // Counting from the clock keeps a server that lost its database ahead of the versions that players have cached.
        // The saves wait for the database meanwhile, so the commit waits for no flush: a version that a loss of power
        // takes is made again from the same content at the next start, as high at least, and the content that it
        // stands for is on the disk already, as every write reaches it before it is answered.
        var floor = (int)(clock.GetUtcNow() - FirstVersionTime).TotalSeconds;
        database.ExecuteTogetherUnflushed([.. changed.Select(table => (Upsert, new object[] { table.Name, table.Hash, floor }))]);
        return Stored().ToDictionary(table => table.Key, table => table.Value.Version);
    }

    private Dictionary<string, (string Hash, int Version)> Stored() =>
        database.Query("SELECT name, hash, version FROM versions", row => (row.GetString(0), (row.GetString(1), row.GetInt32(2)))).ToDictionary();

    private string HashOf(string table, string content)
    {
        if (hashed.TryGetValue(table, out var last) && ReferenceEquals(last.Content, content))
            return last.Hash;
        var hash = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(content)));
        hashed[table] = (content, hash);
        return hash;
    }
}
