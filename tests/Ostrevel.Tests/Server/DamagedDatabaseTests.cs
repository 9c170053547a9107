/*
 * Puts something unusable where the server's database file should be, then checks that a server
 * started on it still answers, that the old thing is kept beside it under a name ending in
 * .damaged-1, and that a single warning names it. One theory spoils a database that a healthy
 * server wrote; the other puts a folder or a database made by plain SQL there, with one case that
 * is accepted and stays in place.
 */
using System.Net;

namespace Ostrevel.Tests;

public sealed class DamagedDatabaseTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("ostrevel-");
    private readonly List<string> warnings = [];

    /// <summary>
    /// This property hides System.IO.File inside the class, which is why calls on files are written
    /// out in full.
    /// </summary>
    private string File => Path.Combine(folder.FullName, "server.db");

    public void Dispose() => folder.Delete(recursive: true);

    public static TheoryData<string> Damages => ["garbage", "cut short", "header flipped"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_database_is_set_aside_and_the_server_answers_from_a_new_one(string damage)
    {
        // Reading a notice makes this server write to its database, and the end of the using
        // statement closes it before the file's bytes are read and spoiled.
        using (var healthy = Server())
            Assert.Equal(HttpStatusCode.OK, healthy.Answer(RequestFor("user/read_user_notice", "nid=1")).Status);
        var bytes = Damaged(damage, System.IO.File.ReadAllBytes(File));
        System.IO.File.WriteAllBytes(File, bytes);

        using var server = Server();

        Assert.Equal(HttpStatusCode.OK, server.Answer(RequestFor("spec/get_spec_data_version")).Status);
        Assert.Equal(HttpStatusCode.OK, server.Answer(RequestFor("user/get_user_notice")).Status);
        Assert.Equal(bytes, System.IO.File.ReadAllBytes($"{File}.damaged-1"));
        Assert.Contains($"{File}.damaged-1", Assert.Single(warnings));
    }

    /// <summary>What may stand where the database should be; a file of an earlier build, without the later tables, is the server's own.</summary>
    public static TheoryData<string, bool> Strangers => new()
    {
        { "a folder", false },
        { "CREATE TABLE photos (id INTEGER, taken TEXT)", false },
        { "CREATE TABLE levels (id INTEGER, name TEXT)", false },
        { "CREATE TABLE levels (gid INTEGER PRIMARY KEY, record TEXT NOT NULL)", true },
    };

    [Theory]
    [MemberData(nameof(Strangers))]
    public void A_folder_or_another_programs_database_in_its_place_is_set_aside_and_the_server_answers_from_a_new_one(string stranger, bool isOurs)
    {
        if (stranger == "a folder")
            Directory.CreateDirectory(File);
        else
            Execute(stranger);

        using var server = Server();

        Assert.Equal(HttpStatusCode.OK, server.Answer(RequestFor("user/read_user_notice", "nid=1")).Status);
        Assert.Equal(HttpStatusCode.OK, server.Answer(RequestFor("spec/get_spec_data_version")).Status);
        Assert.Equal(!isOurs, Path.Exists($"{File}.damaged-1"));
        // A warning that names the set-aside file is reduced to that name and another is left
        // whole, so an unexpected one shows its text when the lists differ.
        Assert.Equal(isOurs ? [] : [$"{File}.damaged-1"], warnings.Select(warning => warning.Contains($"{File}.damaged-1") ? $"{File}.damaged-1" : warning));
    }

    private void Execute(string sql)
    {
        // Without pooling, the connection lets go of the file when it is disposed, so it does not
        // hold the file when the server comes to set it aside.
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={File};Pooling=false");
        connection.Open();
        using var command = new Microsoft.Data.Sqlite.SqliteCommand(sql, connection);
        command.ExecuteNonQuery();
    }

    private static byte[] Damaged(string damage, byte[] bytes)
    {
        switch (damage)
        {
            case "garbage":
                Random.Shared.NextBytes(bytes);
                return bytes;
            case "cut short":
                return bytes[..(bytes.Length / 2)];
            default:
                // An SQLite file begins with a fixed header string of 16 bytes; reversed, it no
                // longer marks the file as a database, though the bytes after it are intact.
                bytes.AsSpan(0, 16).Reverse();
                return bytes;
        }
    }

    /// <summary>A server that gives the notice that the tests read, so that its read is kept in the database.</summary>
    private GameServer Server() => new(new ServerOptions
    {
        DatabaseFile = File,
        Settings = new Dictionary<string, string> { [SettingNames.Notices] = """[{"nid":1,"message":"Hello"}]""" },
        Warn = warnings.Add,
    });

    private static Request RequestFor(string command, string form = "") =>
        new(new Uri(ServerAddress.BuiltIn + command), $"device_id=player&{form}") { IsInProcess = true };
}
