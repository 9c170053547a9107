using Microsoft.Data.Sqlite;

namespace Ostrevel.Server;

/// <summary>What the game's SQLite files share: how their failures read, and how a damaged one is put out of the way.</summary>
public static class SqliteFile
{
    private const int IoError = 10;
    private const int Corrupt = 11;
    private const int Full = 13;
    private const int NotADatabase = 26;

    private static readonly string[] Companions = ["-wal", "-shm", "-journal", ""];

    public static bool MeansDamage(SqliteException failure) => failure.SqliteErrorCode is Corrupt or NotADatabase;

    /// <summary>A write that failed for lack of room, or for a failing disk, which may be the same thing.</summary>
    public static bool MeansNoRoom(Exception failure) =>
        failure is SqliteException { SqliteErrorCode: Full or IoError } || DiskFull.Means(failure);

    public static SqliteException NoRoom() => new("database or disk is full", Full);

    /// <summary>Throws the damage that a quick look at the whole file finds.</summary>
    public static void CheckWhole(SqliteConnection connection)
    {
        using var check = new SqliteCommand("PRAGMA quick_check(1)", connection);
        if (check.ExecuteScalar() is string verdict and not "ok")
            throw new SqliteException(verdict, Corrupt);
    }

    /// <summary>
    /// Throws the damage of a database whose tables are another program's. A file of an earlier build may lack tables
    /// that came later, but one of our tables that lacks a column that <paramref name="schema"/> gives it, or a file that
    /// has tables and none of ours, was made by something else.
    /// </summary>
    public static void CheckOurs(SqliteConnection connection, string schema)
    {
        using var model = new SqliteConnection("Data Source=:memory:");
        model.Open();
        using (var create = new SqliteCommand(schema, model))
            create.ExecuteNonQuery();
        var (ours, found) = (Tables(model), Tables(connection));

        var lacking = ours.Keys.Where(table => found.TryGetValue(table, out var columns) && !columns.IsSupersetOf(ours[table])).ToList();
        if (lacking.Count > 0)
            throw Foreign($"its table {string.Join(", ", lacking)} lacks columns that this program needs");
        if (found.Count > 0 && !found.Keys.Any(ours.ContainsKey))
            throw Foreign($"it holds only tables of another program ({string.Join(", ", found.Keys.Order().Take(5))})");
    }

    /// <summary>Throws the damage of a folder that stands where the file should be, which SQLite cannot open.</summary>
    public static void CheckNotAFolder(string path)
    {
        if (Directory.Exists(path))
            throw Foreign("it is a folder");
    }

    /// <summary>Renames the closed file, or the folder in its place, and its journals to a name not yet taken, and gives that name.</summary>
    public static string SetAside(string path)
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.damaged-{number}").First(name => !Path.Exists(name));
        if (Directory.Exists(path))
            Directory.Move(path, aside);
        foreach (var suffix in Companions.Where(suffix => File.Exists(path + suffix)))
            File.Move(path + suffix, aside + suffix, overwrite: true);
        return aside;
    }

    private static Dictionary<string, HashSet<string>> Tables(SqliteConnection connection)
    {
        using var select = new SqliteCommand("SELECT m.name, p.name FROM sqlite_master m LEFT JOIN pragma_table_info(m.name) p WHERE m.type = 'table'", connection);
        using var rows = select.ExecuteReader();
        var tables = new Dictionary<string, HashSet<string>>();
        while (rows.Read())
        {
            var columns = tables.TryGetValue(rows.GetString(0), out var seen) ? seen : tables[rows.GetString(0)] = [];
            if (!rows.IsDBNull(1))
                columns.Add(rows.GetString(1));
        }

        return tables;
    }

    private static SqliteException Foreign(string why) => new($"This is not a database of this program: {why}.", NotADatabase);
}
