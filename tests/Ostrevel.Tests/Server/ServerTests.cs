/*
 * Tests the server together with the game's client code, and the server alone through its Answer
 * method. The tests with a device start it, post editor forms, let CheckData fetch changed tables
 * and then look at what the game sees; Sound and Save build and store small levels for them. The
 * others make a GameServer on a database file in a temporary folder and use Ask, because they need
 * several servers, a held clock or failing writes. RunWith joins the two by pointing the device at
 * a server of its own. Where a file is used, servers and pooled connections are let go before the
 * folder is deleted.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Ostrevel.Tests;

public sealed class ServerTests : IDisposable
{
    private readonly Installation device = new();

    public void Dispose() => device.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_client_gets_tables_notices_packages_and_pictures(bool overHttp)
    {
        device.Settings[SettingNames.Notices] = """[{"nid":1,"message":"Sorry","item_idx":1,"item_count":50},{"nid":2,"message":"Olá"}]""";
        // Null when the device talks to its built-in server, and a using declaration accepts null.
        using var host = overHttp ? Sockets.Host(device.Server) : null;
        if (host is not null)
            device.UseServerAt(host.Address.Replace(HttpHost.Loopback, "localhost"));
        device.Start();

        device.CheckData();
        Assert.All(["option", "game", "game_map", "episode", "dialog"], table => Assert.True(LocalDataManager.ExistLocalTableFile(table)));

        Assert.NotNull(device.Ask<ResPacketBase>("user/read_user_notice", new ReqPackageUserCSRewarded { nid = "1" }));
        // Notice 1 has just been marked as read by this device, so only the second is left for it.
        // The other device id below still gets both, which shows that reading is kept per device.
        Assert.Equal(["Olá"], Notices(new ReqPacketBase { zip = 1 }));
        Assert.Equal(["Sorry", "Olá"], Notices(new ReqPacketBase { device_id = "another" }));

        var manager = new AssetBundleManager().SetBaseUri(ServerDataTable.Instance.EpisodeBundleFilePath);
        manager.Initialize();
        var package = WebRequest.Get($"{ServerDataTable.Instance.EpisodeBundleFilePath}/iOS/ep-015", AnswerKinds.Package);
        var picture = WebRequest.Get($"{ServerDataTable.Instance.EpisodeImageFilePath}/ep_001_title.png", AnswerKinds.Picture);
        // The escaped "../" would lead from the pictures to a table; the 404 asserted below shows
        // that it is not served.
        var escape = WebRequest.Get($"{ServerDataTable.Instance.EpisodeImageFilePath}/..%2FTable%2FOption", AnswerKinds.Picture);
        // The manifest and the three downloads run side by side, so all four must have ended
        // before any result is read.
        device.Await(() => !manager.IsInitializing && package.IsDone && picture.IsDone && escape.IsDone);
        Assert.Equal((PrimaryManifestType.Remote, 1, 404), (manager.PrimaryManifest, package.Progress, escape.Status));
        // The downloaded bytes must hash to what the manifest gives for the package.
        Assert.Equal(manager.Manifest!.GetAssetBundleHash("ep-015"), Hash128.Of(package.Bytes));
        Assert.NotNull(Texture.FromPng("title", picture.Bytes));

        IEnumerable<string> Notices(ReqPacketBase request) =>
            device.Ask<ResPacketUserCSReward>("user/get_user_notice", request)!.data!.user_notice!.Select(notice => notice.message);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("", true)]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 900\r\n\r\n{\"data\":", true)]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 900\r\n\r\n{\"data\":", false)]
    [InlineData("HTTP/1.1 500 Oops\r\nConnection: close\r\n\r\n{}", false)]
    [InlineData("HTTP/1.1 503 Busy\r\nConnection: close\r\n\r\n", false)]
    [InlineData("HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n<html>Welcome to the hotel</html>", false)]
    [InlineData("HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n{\"data\":{\"spec_data_version\":[null,{\"table_name\":\"game\",\"table_version\":2000000000}],\"game\":[null]}}", false)]
    [InlineData("not even HTTP\r\n\r\n", false)]
    public void The_game_goes_on_from_its_cache_when_the_server_fails_and_the_next_good_answer_repairs_all(string? reply, bool stall)
    {
        // Kept so that the working connection can be put back after the broken server.
        var healthy = device.Ports;
        device.Start();
        // The first save is fetched into the device's cache and the second is not, so 77 can come
        // only from the cache and 88 only from the healthy server. That tells the two start-ups
        // below apart.
        device.Post(EditorForms.Whole(1, moves: 77));
        device.CheckData();
        device.Post(EditorForms.Whole(1, moves: 88));

        using var broken = Sockets.Misbehaving(reply ?? "", stall);
        device.UseServerAt($"http://{broken.LocalEndpoint}", stall ? TimeSpan.FromMilliseconds(200) : null);
        // A null reply stands for no server at all: the listener is stopped, so nothing accepts a
        // connection at its address.
        if (reply is null)
            broken.Stop();
        // With the server failing, the level comes from the cache and the manifest from the files
        // shipped with the game.
        Assert.Equal((77, PrimaryManifestType.StreamingAssets), StartUp());

        device.Settings.Remove(SettingNames.Server);
        device.Ports = healthy;
        Assert.Equal((88, PrimaryManifestType.Remote), StartUp());

        (int Moves, PrimaryManifestType Manifest) StartUp()
        {
            // A whole new start each time, so that what is read comes from stored or fetched data
            // and not from the tables in memory.
            device.Start();
            device.CheckData();
            var manager = new AssetBundleManager().SetBaseUri(ServerDataTable.Instance.EpisodeBundleFilePath);
            manager.Initialize();
            device.Await(() => !manager.IsInitializing);
            return (new MapData(1).moveCount, manager.PrimaryManifest);
        }
    }

    [Fact]
    public void Sub_maps_are_added_replaced_and_cleared_and_the_game_plays_what_was_saved()
    {
        device.Start();
        device.CheckData();

        device.Post("save_game", EditorForms.Level(2, moves: 9, subMaps: 2));
        // This first sub-map is there to be cleared: "11:11" must not turn up in what is loaded.
        device.Post("save_map", EditorForms.SubMap(2, mid: 0, road: "11:11"));
        device.Post("save_map", EditorForms.ClearAll(2));
        // A mid of 0 adds a sub-map and another mid replaces that one. After the clearing, "22:22"
        // becomes 1 and "33:33" becomes 2; then "44:44" is saved over 1, which leaves 44:44 and
        // 33:33 in that order.
        device.Post("save_map", EditorForms.SubMap(2, mid: 0, road: "22:22"));
        device.Post("save_map", EditorForms.SubMap(2, mid: 0, road: "33:33"));
        device.Post("save_map", EditorForms.SubMap(2, mid: 1, road: "44:44"));

        var loaded = Json.TryRead<Dictionary<string, PacketGameMapData[]>>(device.Post("load_map", new() { ["gid"] = "2" }).Text)!["map"];
        Assert.Equal([(1, "44:44"), (2, "33:33")], loaded.Select(subMap => (subMap.mid, subMap.road)));
        device.CheckData();
        Assert.Equal([4, 3], new MapData(2).listBoardData.Select(subMap => subMap.gateEnterX));
    }

    [Fact]
    public void A_playable_level_saved_right_after_the_last_one_becomes_the_last_and_a_placeholder_does_not()
    {
        device.Start();
        device.CheckData();
        // Copied, because CheckData changes MAX_LEVEL as the tables are fetched again.
        var last = ServerDataTable.MAX_LEVEL;

        // Leaves a gap at last + 1, so the run of playable levels still ends at last. Filling the
        // gap below joins both levels to the run at once and moves its end to last + 2.
        Save(Sound(last + 2));
        device.CheckData();
        Assert.Equal(last, ServerDataTable.MAX_LEVEL);

        Save(Sound(last + 1));
        device.CheckData();
        Assert.Equal(last + 2, ServerDataTable.MAX_LEVEL);

        // What a new episode saves: no goal type, a goal of crunkies that the board lacks.
        var placeholder = new MapData { gid = last + 3, target = GoalTarget.NotAssign };
        placeholder.MapToolReset();
        Save(LevelFile.Of(placeholder));
        // A sound level behind the placeholder: the run stops at last + 3, so this one must not
        // count either.
        Save(Sound(last + 4));
        device.CheckData();
        Assert.Equal(last + 2, ServerDataTable.MAX_LEVEL);
    }

    /// <summary>
    /// The tables are joined from each level's part, and a part is read again only when its save changes; after each of
    /// new levels, of a shipped one over its rows, of boards out of order and of one level twice, they are still, byte
    /// for byte, all the levels and sub-maps written whole, and the options count the run of playable levels.
    /// </summary>
    [Fact]
    public void After_each_of_a_mix_of_saves_the_tables_are_the_levels_written_whole()
    {
        device.Start();
        device.CheckData();
        // With the shipped run ending at last, the saves give: last + 1 extends it; level 2 lies
        // inside it; last + 3 stands behind a gap; last + 2 closes the gap, so the end jumps to
        // last + 3; last + 1 again only replaces a level.
        var last = ServerDataTable.MAX_LEVEL;
        (LevelFile Level, int MaxLevel)[] saves =
        [
            (Sound(last + 1), last + 1),
            (Sound(2, "collect N1:12", "G G G / . . . | . . G"), last + 1),
            (Sound(last + 3, rows: "G G G / . . . | G . ."), last + 1),
            (Sound(last + 2, "collect N1:12"), last + 3),
            (Sound(last + 1, "collect N1:30"), last + 3),
        ];

        foreach (var (level, maxLevel) in saves)
        {
            // The tables are compared after each save and not once at the end, so that a part left
            // stale by one save cannot be hidden by a later one.
            Save(level);
            Assert.Equal(Whole("load_game", "game"), Table("game"));
            Assert.Equal(Whole("load_map", "map"), Table("game_map"));
            device.CheckData();
            Assert.Equal(maxLevel, ServerDataTable.MAX_LEVEL);
        }

        // An empty form loads all the levels or sub-maps. GetRawText keeps the text as it was
        // sent, so spacing and the order of fields count in the comparison, not just the values.
        string Whole(string command, string name) => JsonDocument.Parse(device.Post(command, []).Text).RootElement.GetProperty(name).GetRawText();
        string Table(string name) => JsonDocument.Parse(device.Post("spec/get_spec_data", new() { ["data"] = name }).Text).RootElement.GetProperty("data").GetProperty(name).GetRawText();
    }

    [Theory]
    [InlineData("collect N1:2147483647", "G G G / . . .", 0, "collect N1: the count 2147483647 is over the limit of 999.")]
    [InlineData("collect N1:9", "G G G / DR DL", 1, "(0,7): the drop directions form a cycle")]
    [InlineData("goal Digging; collect N1:9; mode Direction:2", "G:DU G G / . . . | . . .", 2, "board 1, (0,8): the drop directions form a cycle")]
    public void A_broken_level_is_refused_with_its_fault_and_a_draft_is_kept(string settings, string row, int refusedBy, string fault)
    {
        device.Start();
        var (level, subMaps) = EditorForms.Of(Sound(900, settings, row));
        var before = Records();

        // Index 0 is the level's own record and the sub-maps follow from 1, so board 0 is at 1 and
        // board 1 at 2. ToList makes the posts happen once; without it, each search through the
        // answers would send the forms again.
        var answers = new[] { level }.Concat(subMaps).Select((form, index) => device.Post(index == 0 ? "save_game" : "save_map", form)).ToList();

        var refusal = answers.Find(answer => answer.Status == 400)!;
        Assert.Equal(refusedBy, answers.IndexOf(refusal));
        Assert.Contains(fault, refusal.Text);
        // Checked only when the record itself is refused. In the other cases save_game has already
        // succeeded before a sub-map is refused, so the records have changed.
        if (refusedBy == 0)
            Assert.Equal(before, Records());

        // A draft without a goal type is not playable, yet Save requires a 200 for each of its
        // forms, and the load below finds it.
        Save(Sound(901, "goal NotAssign; collect O2:50"));
        Assert.Contains("\"gid\":901", device.Post("load_game", new() { ["gid"] = "901" }).Text);

        string Records() => device.Post("load_game", []).Text;
    }

    /// <summary>
    /// A small level that nothing is wrong with, but for the settings and the rows given: its top row and the next,
    /// and after " | " the bottom row of a second board.
    /// </summary>
    private static LevelFile Sound(int gid, string settings = "collect N1:9", string rows = "G G G / . . .")
    {
        // "G G G / . . ." gives a first board whose top rows are those two, with empty rows below
        // up to MaxHeight. A part after " | " becomes the bottom row under MaxHeight - 1 empty
        // ones. The first part must hold exactly two rows, or the board's height comes out wrong.
        var boards = rows.Split(" | ");
        var first = boards[0].Split(" / ").Concat(Enumerable.Repeat("", MapData.MaxHeight - 2));
        var second = boards.Skip(1).Select(bottom => Enumerable.Repeat("", MapData.MaxHeight - 1).Append(bottom));
        // The boards come first and the settings after them, one to a line in place of the
        // semicolons.
        return LevelFile.Parse(gid, string.Concat(second.Prepend(first).Select(board => "board\n" + string.Concat(board.Select(Row)))) + settings.Replace(';', '\n'));

        // Fills a row with "-" up to MaxWidth, so "G G G" becomes three cells and then dashes, and
        // an empty string becomes a row of dashes alone. Cells beyond the width are cut off.
        static string Row(string cells) => string.Join(' ', cells.Split(' ', StringSplitOptions.RemoveEmptyEntries).Concat(Enumerable.Repeat("-", MapData.MaxWidth)).Take(MapData.MaxWidth)) + "\n";
    }

    private void Save(LevelFile level)
    {
        var (record, subMaps) = EditorForms.Of(level);
        // The record is posted before its sub-maps, because save_map is refused for a level that
        // the server does not have.
        Assert.All(new[] { device.Post("save_game", record) }.Concat(subMaps.Select(subMap => device.Post("save_map", subMap))), answer => Assert.Equal(200, answer.Status));
    }

    [Theory]
    [InlineData("save_game", "gid", "0")]
    [InlineData("save_game", "game_mode", "11")]
    [InlineData("save_game", "map_count", "2000000000")]
    [InlineData("save_game", "star_point_3", "many")]
    [InlineData("save_game", "type", "DROP")]
    [InlineData("save_map", "gid", "9999")]
    [InlineData("save_map", "mid", "50")]
    [InlineData("save_map", "board_data", "R,R")]
    [InlineData("save_map", "del", "yes")]
    public void A_bad_field_gets_a_400_and_changes_nothing(string command, string field, string value)
    {
        device.Start();
        var before = Everything();
        // The form is good but for the one field replaced below, so a 400 can only be due to that
        // field.
        var form = command == "save_game" ? EditorForms.Level(1, moves: 77) : EditorForms.SubMap(1, mid: 1);

        Assert.Equal(400, device.Post(command, form.With(field, value)).Status);
        // Compares all levels and sub-maps, which also catches a save that was refused after part
        // of it had been written.
        Assert.Equal(before, Everything());

        string Everything() => device.Post("load_game", []).Text + device.Post("load_map", []).Text;
    }

    [Theory]
    [InlineData("open sesame", "open sesame", 200)]
    [InlineData("open sesame", "open barley", 403)]
    [InlineData("", "", 403)]
    public void Over_HTTP_a_write_needs_the_editor_token(string token, string shown, int status)
    {
        // The last case shows that an empty token does not open the server: showing the same empty
        // token still gets a 403.
        device.Settings[SettingNames.EditorToken] = token;
        using var host = Sockets.Host(device.Server);
        device.UseServerAt(host.Address);
        device.Start();

        foreach (var (command, form) in EditorForms.Whole(1, moves: 77))
            Assert.Equal(status, device.Post(command, form.With("access_token", shown)).Status);
        // Works both ways: the new move count must be there after accepted saves and must be
        // missing after refused ones.
        Assert.Equal(status == 200, device.Ask<ResPacketBase>("load_game", new ReqPacketBase(), asEditor: true)!.originalJson.Contains("\"move_count\":77"));
    }

    [Fact]
    public void Over_HTTP_requests_one_after_another_share_one_connection()
    {
        device.Settings[SettingNames.EditorToken] = "open sesame";
        using var host = Sockets.Host(device.Server);
        device.UseServerAt(host.Address);
        using var client = Sockets.CountingConnections(out var connections);
        // Replaces only the HTTP client in the device's ports and leaves the rest as they were.
        device.Ports = device.Ports with { Http = client };
        device.Start();

        var save = EditorForms.Level(1, moves: 77).With("access_token", "open sesame");
        // A save, a load and a save, so that the connection has to survive both kinds of request
        // and their answers.
        Assert.Equal([200, 200, 200], new[] { device.Post("save_game", save), device.Post("load_game", []), device.Post("save_game", save) }.Select(request => request.Status));
        Assert.Equal(1, connections.Value);
    }

    [Fact]
    public void Saved_levels_and_versions_outlive_the_server_and_a_new_build_raises_the_versions_that_it_changes()
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            var options = new ServerOptions { DatabaseFile = Path.Combine(folder.FullName, "server.db"), Clock = device.Clock };
            var first = RunWith(options, () => device.Post(EditorForms.Whole(1, moves: 77)));
            // The second server opens the same file. Equal versions show that it found the stored
            // ones and did not number the tables anew.
            Assert.Equal(first, RunWith(options, () => Assert.Contains("\"move_count\":77", device.Post("load_game", new() { ["gid"] = "1" }).Text)));

            // Copies the shipped content except that the dialog table gets the option table's
            // text. Only dialog then differs from the earlier build, so only its version may rise.
            var build = new FolderFiles(Path.Combine(folder.FullName, "content"));
            foreach (var key in LocalDataManager.FileNameByTable.Values.Select(LocalDataManager.ResourceOf))
                build.Write(key, ContentLibrary.Shipped.Read(key == "Table/DialogData" ? "Table/Option" : key)!);
            var rebuilt = RunWith(options with { Content = new ContentLibrary(Path.Combine(folder.FullName, "content")) }, () => { });

            Assert.Equal(["dialog"], rebuilt.Where(table => table.Value > first[table.Key]).Select(table => table.Key));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_server_whose_clock_reads_2100_raises_the_version_of_a_table_that_a_save_changes()
    {
        // In 2100 the seconds since 1970 are 4102444800, more than the 2147483647 that an int
        // holds, and a table's version is an int. A version still has to rise when its table
        // changes.
        device.Clock.Now = new DateTimeOffset(2100, 1, 1, 0, 0, 0, TimeSpan.Zero);
        device.Start();
        var before = Versions();

        device.Post(EditorForms.Whole(1, moves: 77));

        Assert.Equal(["game", "game_map"], Versions().Where(table => table.Value > before[table.Key]).Select(table => table.Key));
    }

    [Fact]
    public void Tables_follow_a_save_that_another_server_makes_in_the_same_database()
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            var options = new ServerOptions { DatabaseFile = Path.Combine(folder.FullName, "server.db"), Clock = device.Clock };
            // Two servers on one file, as two processes would be: one only reads, the other only
            // saves.
            using var game = new GameServer(options);
            using var editor = new GameServer(options);
            var (versions, levels) = (Ask(game, "spec/get_spec_data_version"), Ask(game, "spec/get_spec_data", "data=game"));
            // Asked twice with no save between, so that the difference found later can only come
            // from the other server's save.
            Assert.Equal((versions, levels), (Ask(game, "spec/get_spec_data_version"), Ask(game, "spec/get_spec_data", "data=game")));

            foreach (var (command, form) in EditorForms.Whole(1, moves: 77))
                Ask(editor, command, string.Join('&', form.Select(field => $"{field.Key}={Uri.EscapeDataString(field.Value)}")));

            // Another process's write is seen within a few milliseconds.
            Thread.Sleep(50);

            Assert.NotEqual(versions, Ask(game, "spec/get_spec_data_version"));
            Assert.Contains("\"move_count\":77", Ask(game, "spec/get_spec_data", "data=game"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>A read that wrote would make every other process that shares the file read everything again.</summary>
    [Fact]
    public void Reads_write_nothing_after_a_save_and_show_it()
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            var database = Path.Combine(folder.FullName, "server.db");
            // Closed before the pools are cleared and the folder deleted, so the server no longer
            // uses the file by then.
            using (var server = new GameServer(new ServerOptions { DatabaseFile = database, Clock = device.Clock }))
            {
                var versions = Ask(server, "spec/get_spec_data_version");
                foreach (var (command, form) in EditorForms.Whole(1, moves: 77))
                    Ask(server, command, string.Join('&', form.Select(field => $"{field.Key}={Uri.EscapeDataString(field.Value)}")));
                var saved = Ask(server, "spec/get_spec_data_version");

                // The tables made from the save wrote their versions; what reads them after writes nothing.
                using var observer = new SqliteConnection($"Data Source={database}");
                // SQLite's data_version has meaning only when compared on one and the same
                // connection, so this connection stays open for both readings.
                observer.Open();
                var before = DataVersion(observer);
                Assert.NotEqual(versions, saved);
                Assert.Equal(saved, Ask(server, "spec/get_spec_data_version"));
                // Also asks for the tables themselves, since reading their text must write no more
                // than reading their versions.
                Assert.Contains("\"move_count\":77", Ask(server, "spec/get_spec_data", "data=game,option"));
                Assert.Equal(before, DataVersion(observer));
            }
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            folder.Delete(recursive: true);
        }

        // It changes when another connection has written.
        static long DataVersion(SqliteConnection connection) => (long)new SqliteCommand("PRAGMA data_version", connection).ExecuteScalar()!;
    }

    /// <summary>
    /// While the tables are made again after a save, a reader is answered at once from the last whole set, and from the
    /// new one once it is made: the making is held here at its versions' clock, which it reads only for a changed table.
    /// </summary>
    [Fact]
    public async Task While_the_tables_are_made_after_a_save_readers_are_answered_from_the_last_set()
    {
        var folder = Directory.CreateTempSubdirectory();
        var clock = new HeldClock();
        try
        {
            using var server = new GameServer(new ServerOptions { DatabaseFile = Path.Combine(folder.FullName, "server.db"), Clock = clock });
            var before = Read(server);
            // Only after the first read: making the first set reads the clock too, and would be
            // held here.
            clock.Hold();
            foreach (var (command, form) in EditorForms.Whole(1, moves: 77))
                Ask(server, command, string.Join('&', form.Select(field => $"{field.Key}={Uri.EscapeDataString(field.Value)}")));
            // WaitAsync gives false when its time runs out, which the assertion turns into a
            // failure with a message.
            Assert.True(await clock.Holding.WaitAsync(TimeSpan.FromSeconds(20), TestContext.Current.CancellationToken), "no making began after the save");

            try
            {
                var meanwhile = Task.Run(() => Read(server), TestContext.Current.CancellationToken);
                // The reader races a delay of five seconds. A reader that waited for the held
                // making would lose, and the test would fail without hanging.
                Assert.Same(meanwhile, await Task.WhenAny(meanwhile, Task.Delay(TimeSpan.FromSeconds(5), TestContext.Current.CancellationToken)));
                Assert.Equal(before, await meanwhile);
            }
            finally
            {
                // In a finally, so that a failed assertion does not leave the making held while
                // the server is being disposed.
                clock.LetGo();
            }

            var waiting = System.Diagnostics.Stopwatch.StartNew();
            // Nothing tells the test when the making ends, so it polls until the versions differ
            // from the old ones.
            while (Read(server) == before)
            {
                Assert.True(waiting.Elapsed < TimeSpan.FromSeconds(20), "the new set never came");
                await Task.Delay(20, TestContext.Current.CancellationToken);
            }
            Assert.Contains("\"move_count\":77", Encoding.UTF8.GetString(server.Answer(new Request(new Uri(ServerAddress.BuiltIn + "spec/get_spec_data"), "data=game")).Body));
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            folder.Delete(recursive: true);
        }

        // As a player's game asks over the wire, not as the editor in the server's own process does.
        static string Read(GameServer server) =>
            Encoding.UTF8.GetString(server.Answer(new Request(new Uri(ServerAddress.BuiltIn + "spec/get_spec_data_version"), "")).Body);
    }

    /// <summary>The system's clock, which holds whoever reads it while it is held, and says when someone is held.</summary>
    private sealed class HeldClock : TimeProvider
    {
        /// <summary>
        /// Set at first, so the clock runs freely until Hold is called.
        /// </summary>
        private readonly ManualResetEventSlim free = new(true);

        public SemaphoreSlim Holding { get; } = new(0);

        public void Hold() => free.Reset();

        public void LetGo() => free.Set();

        public override DateTimeOffset GetUtcNow()
        {
            if (!free.IsSet)
            {
                // Released before the wait, so that the test hears of a held reader while it is
                // still held. The wait has a limit of 30 seconds, after which the time is returned
                // even if LetGo was not called.
                Holding.Release();
                free.Wait(TimeSpan.FromSeconds(30));
            }
            return System.GetUtcNow();
        }
    }

    /// <summary>
    /// A table's stored hash is that of its text as it is served, so that a server that serves the same text, of this
    /// build or another, keeps its version; tables of many pieces' length are hashed a piece at a time.
    /// </summary>
    [Fact]
    public void A_tables_stored_hash_is_that_of_its_text_as_served()
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            var database = Path.Combine(folder.FullName, "server.db");
            using var server = new GameServer(new ServerOptions { DatabaseFile = database, Clock = device.Clock });
            // Asks for all the tables in one request and keeps the raw text of each, since parsing
            // and writing it again could change the bytes that are hashed.
            var served = JsonDocument.Parse(Ask(server, "spec/get_spec_data", "data=" + string.Join(',', LocalDataManager.FileNameByTable.Keys))).RootElement.GetProperty("data")
                .EnumerateObject().ToDictionary(table => table.Name, table => table.Value.GetRawText());

            // Without pooling, the connection really closes when it is disposed and does not hold
            // the file.
            using var reader = new SqliteConnection($"Data Source={database};Pooling=False");
            reader.Open();
            using var query = new SqliteCommand("SELECT name, hash FROM versions", reader);
            using var rows = query.ExecuteReader();
            var stored = new Dictionary<string, string>();
            while (rows.Read())
                stored[rows.GetString(0)] = rows.GetString(1);

            // Makes sure that the data exercises hashing by pieces: some table must be longer than
            // 2 * 16 * 1024 = 32768 characters.
            Assert.Contains(served.Values, text => text.Length > 2 * 16 * 1024);
            // Compares whole dictionaries, so a table that is stored but not served, or served but
            // not stored, fails the test as well.
            Assert.Equal(served.ToDictionary(table => table.Key, table => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(table.Value)))), stored);
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            folder.Delete(recursive: true);
        }
    }

    /// <summary>The versions are written by a read that makes the tables, and a full disk must not keep the tables from the players.</summary>
    [Fact]
    public void A_disk_with_no_room_for_the_versions_answers_them_still_and_they_rise_from_there_once_it_has()
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            // Writes fail from the first one on and keep failing until RoomIsBack is called.
            var (faults, warnings) = (new WriteFaults(failing: 1, lasting: true), new List<string>());
            using var server = new GameServer(new ServerOptions
            {
                DatabaseFile = Path.Combine(folder.FullName, "server.db"),
                Clock = device.Clock,
                WriteFaults = faults,
                Warn = warning =>
                {
                    // Locked because the server may warn from a thread other than the test's.
                    lock (warnings)
                        warnings.Add(warning);
                },
            });

            var full = Versions();
            Assert.True(faults.HasFailed);
            // The versions could not be stored, so the second answer shows that the server holds
            // on to those it gave first. The single warning below shows that asking again does not
            // repeat it.
            Assert.Equal(full, Versions());
            Assert.Contains("not stored until there is room", Assert.Single(warnings));

            faults.RoomIsBack();
            foreach (var (command, form) in EditorForms.Whole(1, moves: 77))
                Ask(server, command, string.Join('&', form.Select(field => $"{field.Key}={Uri.EscapeDataString(field.Value)}")));
            var saved = Versions();

            Assert.Equal(["game", "game_map"], saved.Where(table => table.Value != full[table.Key]).Select(table => table.Key).Order());
            // The step above finds which tables differ; this one makes sure that they went up,
            // since a client must not see a version fall once there is room again.
            Assert.All(["game", "game_map"], table => Assert.True(saved[table] > full[table]));

            Dictionary<string, int> Versions() => Json.TryRead<ResPacketCheckTableVersion>(Ask(server, "spec/get_spec_data_version"))!
                .data!.spec_data_version!.ToDictionary(table => table.table_name, table => table.table_version);
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Calls the server directly, with no HTTP between, and marks the request as coming from its
    /// own process, unlike the player's reads in the test with the held clock.
    /// </summary>
    private static string Ask(GameServer server, string command, string form = "") =>
        Encoding.UTF8.GetString(server.Answer(new Request(new Uri(ServerAddress.BuiltIn + command), form) { IsInProcess = true }).Body);

    /// <summary>Acts on a server of its own, and gives the tables' versions afterwards.</summary>
    private Dictionary<string, int> RunWith(ServerOptions options, Action act)
    {
        // The client lives only as long as this call, so the versions are read before it returns.
        // Afterwards the device's ports still hold the disposed client, so the next use of the
        // device needs new ports, as another RunWith gives.
        using var client = new HttpClient(new BuiltInServer(new GameServer(options)));
        device.Ports = device.Ports with { Http = client };
        device.Start();
        act();
        return Versions();
    }

    /// <summary>
    /// ToDictionary throws on a repeated key, so a table listed twice in the answer fails the test.
    /// </summary>
    private Dictionary<string, int> Versions() =>
        device.Ask<ResPacketCheckTableVersion>("spec/get_spec_data_version", new ReqPacketBase())!
            .data!.spec_data_version!.ToDictionary(table => table.table_name, table => table.table_version);
}
