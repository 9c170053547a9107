using System.Security.Cryptography;
using System.Text;

namespace Ostrevel.Server;

/// <summary>Gives each table a version that rises whenever its content is found changed, by a save or by a new build.</summary>
internal sealed class TableVersions(Database database, TimeProvider clock)
{
    private const string Upsert = """
        INSERT INTO versions VALUES ($1, $2, $3)
        ON CONFLICT (name) DO UPDATE SET hash = $2, version = max(version + 1, $3) WHERE hash <> $2
        """;

    private static readonly DateTimeOffset FirstVersionTime = new(2025, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public int Of(string table, string content)
    {
        // Counting from the clock keeps a server that lost its database ahead of the versions that players have cached.
        var floor = (int)(clock.GetUtcNow() - FirstVersionTime).TotalSeconds;
        database.Execute(Upsert, table, Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(content))), floor);
        return database.Query("SELECT version FROM versions WHERE name = $1", row => row.GetInt32(0), table).Single();
    }
}
