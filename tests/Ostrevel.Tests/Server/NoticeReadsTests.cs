using System.Net;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Ostrevel.Tests;

public sealed class NoticeReadsTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("ostrevel-");

    private string File => Path.Combine(folder.FullName, "server.db");

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        folder.Delete(recursive: true);
    }

    /// <summary>
    /// Any client may say that it has read a notice, with a device and a notice of its choosing: kept for a notice that
    /// the server does not give, each would only fill the disk that the editor's saves are kept on.
    /// </summary>
    [Fact]
    public void A_device_keeps_read_only_the_notices_that_the_server_gives()
    {
        var notices = new Dictionary<string, string> { [SettingNames.Notices] = """[{"nid":1,"message":"Sorry"},{"nid":2,"message":"Olá"}]""" };
        using (var server = new GameServer(new ServerOptions { DatabaseFile = File, Settings = notices }))
        {
            foreach (var nid in new[] { 1, 3, 1_000_000 })
                Assert.Equal(HttpStatusCode.OK, server.Answer(RequestFor("user/read_user_notice", $"nid={nid}")).Status);
            var unread = Json.TryRead<ResPacketUserCSReward>(Encoding.UTF8.GetString(server.Answer(RequestFor("user/get_user_notice")).Body));
            Assert.Equal(["Olá"], unread!.data!.user_notice!.Select(notice => notice.message));
        }

        using var connection = new SqliteConnection($"Data Source={File};Pooling=False");
        connection.Open();
        using var rows = new SqliteCommand("SELECT group_concat(device || ' ' || nid) FROM read_notices", connection);
        Assert.Equal("player 1", rows.ExecuteScalar());
    }

    private static Request RequestFor(string command, string form = "") =>
        new(new Uri(ServerAddress.BuiltIn + command), $"device_id=player&{form}") { IsInProcess = true };
}
