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

    /// <summary>Renames the closed file and its journals to a name not yet taken, and gives that name.</summary>
    public static string SetAside(string path)
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.damaged-{number}").First(name => !File.Exists(name));
        foreach (var suffix in Companions.Where(suffix => File.Exists(path + suffix)))
            File.Move(path + suffix, aside + suffix, overwrite: true);
        return aside;
    }
}
