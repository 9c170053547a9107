/*
 * Follows the game's tables from the server to the device's files and back into memory at the next
 * start. The constructor listens to the server and gathers the table names of each request in
 * requested, which tells the tests what was fetched. A second Start on the same Installation acts
 * as a restart that keeps its files, and tests clear requested between rounds to look at the last
 * check alone. Serve replaces the server's answers with chosen versions and tables.
 */
using System.Text;
using Ostrevel.Game.halvorin;

namespace Ostrevel.Tests;

public sealed class DataCheckTests : IDisposable
{
    private readonly Installation device = new();
    private readonly List<string> requested = [];

    /// <summary>
    /// A request without a "data" field adds nothing, so only requests for tables leave a trace.
    /// </summary>
    public DataCheckTests() => device.Server.Answered += (request, _) => requested.AddRange(request.Field("data")?.Split(',', StringSplitOptions.RemoveEmptyEntries) ?? []);

    public void Dispose() => device.Dispose();

    [Fact]
    public void The_first_check_fetches_every_table_and_the_next_none()
    {
        device.Start();
        device.CheckData();
        Assert.Equal(["option", "game", "game_map", "episode", "event_episode", "dialog"], requested);
        // Six names are asked for but seven files are stored, so the two counts are not
        // interchangeable.
        Assert.Equal(7, device.Ports.Files.List("table").Count);

        requested.Clear();
        device.Start();
        device.CheckData();
        Assert.Empty(requested);
    }

    [Theory]
    [InlineData("deleted")]
    [InlineData("cut anywhere")]
    [InlineData("cut at a block")]
    [InlineData("not Base64")]
    [InlineData("not JSON")]
    public void A_damaged_file_gives_way_to_the_shipped_copy_and_is_the_only_one_fetched_again(string damage)
    {
        const string File = "table/MapData.txt";
        var files = device.Ports.Files;
        device.Start();
        device.CheckData();
        var whole = files.Read(File)!;
        requested.Clear();

        files.Delete(File);
        if (damage != "deleted")
        {
            // Each damage is caught at another step. 101 characters are no whole Base64, which
            // comes in fours; 128 are, and decode to 96 bytes, so that cut gets past the decoding.
            // The last case is encrypted properly, but its JSON breaks off.
            files.Write(File, damage switch
            {
                "cut anywhere" => whole[..101],
                "cut at a block" => whole[..128],
                "not Base64" => "%%%%"u8.ToArray(),
                _ => Encoding.ASCII.GetBytes(DataEncryption.EncryptString("[{")),
            });
        }

        device.Start();
        // This is asked before the check, so the levels can only come from the shipped copy and
        // not from a new download.
        Assert.NotEmpty(MapData.dicArrayServerMapData);
        device.CheckData();
        Assert.Equal(["game_map"], requested);
        Assert.Equal(whole, files.Read(File));
    }

    [Fact]
    public void A_version_is_stored_only_with_its_table()
    {
        device.Start();
        Serve(version: 1, new() { option = [Option("MAX_LEVEL", 50)], dialog = [new() { en = "old" }] });
        device.CheckData();
        // The server now lists version 2 for both tables but sends only the options. The dialogs
        // must therefore stay marked as version 1.
        Serve(version: 2, new() { option = [Option("MAX_LEVEL", 60)] });
        device.CheckData();

        device.Start();
        requested.Clear();
        Serve(version: 2, new() { dialog = [new() { en = "new" }] });
        device.CheckData();

        // Had version 2 been stored for the dialogs without their table, nothing would be
        // requested here and the text would stay "old". The options are not asked for again and
        // keep 60.
        Assert.Equal(["dialog"], requested);
        Assert.Equal((60, "new"), (ServerDataTable.MAX_LEVEL, ServerDataTable.Instance.m_listTableEpisodeDialog.Single().en));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void New_levels_move_a_finished_player_on_whether_downloaded_or_found_at_start(bool downloaded)
    {
        var player = device.Start();
        (player.CurrentLevelNo, ServerDataTable.MAX_LEVEL) = (400, 400);
        // Level 400 is the last one while MAX_LEVEL is 400, so this score finishes the game for
        // the player.
        player.UpdateLevelScore(400, 1000, 1);
        PacketDataOption[] options = [Option("MAX_LEVEL", 420)];

        if (downloaded)
        {
            Serve(version: 1, new() { option = options });
            device.CheckData();
        }
        else
        {
            // The new limit is put straight into the stored file, so the start has to notice it
            // without any answer from the server.
            LocalDataManager.SaveFile("Option.txt", Json.Write(options));
            player = device.Start();
        }

        // The saved level is read as well as the one in memory, since a move that was not saved
        // would be lost at the next start.
        Assert.Equal((401, false, 401), (player.CurrentLevelNo, player.AllLevelCleared, SaveKeys.CurrentLevel.Get()));
    }

    [Fact]
    public void A_refresh_announces_a_new_episode_and_the_next_lobby_shows_it()
    {
        using var app = new TestJourney();
        app.Player.AllClearedEpisode = true;

        GameDataLoadManager.Instance.RefreshCheckData();
        app.Await(PopupType.PopupCommonInfo);
        // The second value is read from the store by the key's name, so it shows the raw "0" that
        // was written and not a default that the key might give.
        Assert.Equal((2, "0"), (SaveKeys.CurrentEpisode.Get(), World.Current.Ports.Store.Get(SaveKeys.AllEpisodesCleared.Name)));

        app.DismissPopups();
        app.StartLevel();
        app.Game.OnPressButtonExit();
        app.AwaitScene(SceneType.Lobby);
        // Single also proves that the finished episode's scene is gone from the lobby.
        Assert.Equal("ep-019", Assert.Single(app.World.FindAll<EpisodePrefab>()).Node.Name);
    }

    private static PacketDataOption Option(string id, int value) => new() { option_id = id, option_value = $"{value}" };

    /// <summary>The server lists the options and the dialogs at this version, and sends these tables whatever is asked.</summary>
    private void Serve(int version, PacketDataSpecDataList tables)
    {
        // Both tables always get the same version, whichever of them is sent; leaving one out of
        // the tables is how a test makes an incomplete answer.
        PacketDataTableVersion[] list = [new() { table_name = "option", table_version = version }, new() { table_name = "dialog", table_version = version }];
        device.Server.Routes.Command("spec/get_spec_data_version", _ => Response.Packet(new ResPacketCheckTableVersion { data = new() { spec_data_version = list } }));
        device.Server.Routes.Command("spec/get_spec_data", _ => Response.Packet(new ResPacketLoadGameTable { data = tables }));
    }
}
