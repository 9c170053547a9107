using System.Net;

namespace Ostrevel.Tests;

// Levels sent to the standalone server by hand, as a hostile or broken editor would send them.
public sealed partial class ServerProgramTests
{
    /// <summary>A digging level of the game, whose two boards scroll in one after the other.</summary>
    private const int ShippedDigging = 127;

    [Fact]
    public async Task A_save_reaches_players_whole_and_a_kill_between_its_parts_keeps_the_last_whole_version()
    {
        await Start("--port", $"{port}");
        var digging = await Live(ShippedDigging);
        var last = await MaxLevel();
        foreach (var gid in (int[])[last + 1, last + 2])
            Assert.All(await Save(Numbered(digging, gid)), answer => Assert.Equal(HttpStatusCode.OK, answer.Status));
        Assert.Equal(last + 2, await MaxLevelOnceMade(last + 2));

        // A save of four boards that breaks off after three, with the server killed.
        var deeper = Numbered(digging with { SubMaps = [.. digging.SubMaps, .. digging.SubMaps] }, last + 2);
        deeper.Level.map_count = 4;
        deeper.SubMaps.Index().ToList().ForEach(board => board.Item.mid = board.Index + 1);
        var (record, boards) = Forms(deeper);
        Assert.All(await Send([("save_game", record), .. boards.Take(3).Select(board => ("save_map", board))]), answer => Assert.Equal(HttpStatusCode.OK, answer.Status));
        process!.Kill();
        await process.WaitForExitAsync(TestContext.Current.CancellationToken);

        await Start("--port", $"{port}");
        Assert.Equal(last + 2, await MaxLevel());
        Assert.Equal(Json.Write(Numbered(digging, last + 2)), Json.Write(await Live(last + 2)));

        // What was answered outlived the kill, so the last board makes the save whole: the editor loads it at once,
        // and players get it once the tables are made again.
        Assert.Equal(HttpStatusCode.OK, (await Send([("save_map", boards[3])]))[0].Status);
        Assert.Equal(Json.Write(deeper), Json.Write(await Live(last + 2)));
        Assert.Contains(Json.Write(deeper.Level), await TablesOnceMade("game", Json.Write(deeper.Level)));
    }

    /// <summary>
    /// A board beyond the count that its level's record gives could never make a whole save, so it is refused: answered
    /// as saved, it would leave a save under way that no later board finishes, and the editor would think it live.
    /// </summary>
    [Fact]
    public async Task A_board_beyond_its_record_s_count_is_refused_and_the_next_whole_save_goes_live()
    {
        await Start("--port", $"{port}");
        var digging = await Live(ShippedDigging);
        var (record, boards) = Forms(digging);
        (string Case, List<(string, Dictionary<string, string>)> Commands)[] cases =
        [
            ("a board added to the live level", [("save_map", boards[0])]),
            ("a board numbered past the live level's", [("save_map", boards[0].With("mid", "3"))]),
            ("a board more than a new record counts", [("save_game", record.With("map_count", "1")), ("save_map", boards[0]), ("save_map", boards[1])]),
        ];

        foreach (var (name, commands) in cases)
        {
            var answer = (await Send(commands))[^1];
            Assert.True(answer is { Status: HttpStatusCode.BadRequest } && answer.Text.Contains("\"mid\""), $"{name}: {answer}");
            Assert.All(await Save(digging), whole => Assert.Equal(HttpStatusCode.OK, whole.Status));
            Assert.Equal(Json.Write(digging), Json.Write(await Live(ShippedDigging)));
        }
    }

    [Fact]
    public async Task A_field_that_the_game_cannot_read_is_refused_by_its_name_and_players_keep_the_level()
    {
        await Start("--port", $"{port}");
        var (level, last) = (await Live(2), await MaxLevel());
        (string Field, string Value, string Named)[] cases =
        [
            ("collect_data", "%%%garbage;;;", "collect_data: the game cannot read \"%%%garbage;;;\""),
            ("board_data", string.Join(',', Enumerable.Repeat("ZZ9", MapData.MaxWidth * MapData.MaxHeight)), "(0,0): the game cannot read \"ZZ9\""),
            ("drop", "xx", "drop: the game cannot read \"xx\""),
            ("drop_block_prob", "a,b,c", "drop_block_prob: the game cannot read \"a,b,c\""),
            ("road", "zz", "road: the game cannot read \"zz\""),
            ("road", "-1-1:-1-1:-1-1", "road: the game cannot read \"-1-1:-1-1:-1-1\""),
            ("drop_block_prob", "-25,0,25,25,25,100", "drop_block_prob: the game cannot read \"-25,0,25,25,25,100\""),
            ("map_param", "Tutorial:4,6,4,5;;;", "map_param: the game cannot read \"Tutorial:4,6,4,5;;;\""),
            ("moving", "0011:22zz", "moving: the game cannot read \"0011:22zz\""),
            ("rotation", "44:3Q", "rotation: the game cannot read \"44:3Q\""),
        ];

        foreach (var (field, value, named) in cases)
        {
            var (record, boards) = Forms(level);
            var sent = field == "collect_data" ? record : boards[0];
            sent[field] = value;
            var refusal = (await Save(record, boards)).First(answer => answer.Status != HttpStatusCode.OK);
            Assert.Equal((HttpStatusCode.BadRequest, true), (refusal.Status, refusal.Text.Contains($"Level 2 is broken: {named}")));
        }

        Assert.Equal(Json.Write(level), Json.Write(await Live(2)));
        Assert.Equal(last, await MaxLevel());
    }

    /// <summary>
    /// A save that the level check only warns of is the designer's draft: the editor loads it, and players keep the
    /// last version that has nothing wrong, as they could neither start a board without cells or generators nor win a
    /// level without a goal or moves. The next sound save goes live at once.
    /// </summary>
    [Fact]
    public async Task A_draft_saved_over_a_level_that_players_have_leaves_them_the_last_sound_version()
    {
        await Start("--port", $"{port}");
        var (level, last) = (await Live(2), await MaxLevel());
        (string Case, Func<LevelFile, LevelFile> Drafted)[] cases =
        [
            ("a board without generators", sound => With(sound, board => board.board_data = board.board_data.Replace(":G", ""))),
            ("a board without cells", sound => With(sound, board => board.board_data = string.Join(',', Enumerable.Repeat("0", MapData.MaxWidth * MapData.MaxHeight)))),
            ("no goal", sound => With(sound, record: record => record.collect_data = "")),
            ("no moves", sound => With(sound, record: record => record.move_count = 0)),
        ];

        foreach (var (name, drafted) in cases)
        {
            var draft = drafted(level);
            Assert.All(await Save(draft), answer => Assert.Equal(HttpStatusCode.OK, answer.Status));
            Assert.Equal(Json.Write(draft), Json.Write(await Live(2)));

            // Once the tables hold a later save, they hold every save before it.
            var later = With(await Live(3), record: record => record.move_count++);
            Assert.All(await Save(later), answer => Assert.Equal(HttpStatusCode.OK, answer.Status));
            await TablesOnceMade("game", Json.Write(later.Level));
            Assert.True(
                (await TablesOnceMade("game", Json.Write(level.Level))).Contains(Json.Write(level.Level))
                && (await TablesOnceMade("game_map", Json.Write(level.SubMaps[0]))).Contains(Json.Write(level.SubMaps[0])),
                $"{name}: players got the draft");
            Assert.Equal(last, await MaxLevel());
        }

        var sound = With(level, record: record => record.move_count++);
        Assert.All(await Save(sound), answer => Assert.Equal(HttpStatusCode.OK, answer.Status));
        Assert.Equal(Json.Write(sound), Json.Write(await Live(2)));
        Assert.Contains(Json.Write(sound.Level), await TablesOnceMade("game", Json.Write(sound.Level)));
    }

    /// <summary>A copy of a level with its record and its first board changed.</summary>
    private static LevelFile With(LevelFile level, Action<PacketGameMapData>? board = null, Action<PacketGameLevelData>? record = null)
    {
        var copy = Numbered(level, level.Level.gid);
        board?.Invoke(copy.SubMaps[0]);
        record?.Invoke(copy.Level);
        return copy;
    }

    /// <summary>
    /// Boards that are sound as the first board of a plain level, and whose drop directions close a cycle across the
    /// seam once a digging record scrolls them in: the record alone breaks nothing, so it must wait for its boards.
    /// </summary>
    [Fact]
    public async Task A_board_that_never_comes_to_rest_is_refused_however_its_parts_arrive()
    {
        await Start("--port", $"{port}");
        var last = await MaxLevel();
        var rising = LevelFile.Parse(2, RisingBoards + "goal Digging\nmoves 20\ncollect O8:1\nmode Direction:2\n");
        var plain = LevelFile.Parse(2, RisingBoards + "goal Score\nmoves 20\ncollect N1:9\n");
        Assert.All(await Save(plain), answer => Assert.Equal(HttpStatusCode.OK, answer.Status));

        var (record, boards) = Forms(rising);
        Assert.Equal(HttpStatusCode.OK, (await Send([("save_game", record)]))[0].Status);
        Assert.Equal(Json.Write(plain), Json.Write(await Live(2)));

        await AssertRefusedOverLevel2AndANewOne(rising, "board 1, (0,8): the drop directions form a cycle");
        Assert.Equal(Json.Write(plain), Json.Write(await Live(2)));
        Assert.Equal(last, await MaxLevel());
    }

    /// <summary>
    /// A pair of cells that no drop direction joins, each of which a piece leaves diagonally for the other: a piece
    /// and a gap trade places for ever. Only playing the level shows it, so the server must play every save.
    /// </summary>
    [Fact]
    public async Task A_board_whose_pieces_slide_back_and_forth_for_ever_is_refused_by_its_play()
    {
        await Start("--port", $"{port}");
        var (level, last) = (await Live(2), await MaxLevel());
        var sliding = LevelFile.Parse(2, Board("G G G - - E", ". . . - - - DU", ". . .", "-", "-", "-", "-", "-", "-") + "collect N1:9\n");

        await AssertRefusedOverLevel2AndANewOne(sliding, "played with seed 1, after move 0, the board never comes to rest");
        Assert.Equal(Json.Write(level), Json.Write(await Live(2)));
        Assert.Equal(last, await MaxLevel());
    }

    /// <summary>Saved over a level that players have, or as the next one, the level is refused with its fault named.</summary>
    private async Task AssertRefusedOverLevel2AndANewOne(LevelFile level, string named)
    {
        foreach (var gid in (int[])[2, await MaxLevel() + 1])
        {
            var refusal = (await Save(Numbered(level, gid)))[^1];
            Assert.Equal(HttpStatusCode.BadRequest, refusal.Status);
            Assert.Contains($"Level {gid} is broken: {named}", refusal.Text);
        }
    }

    /// <summary>Two boards whose pieces rise; the second's bottom row leads back into the first's top row.</summary>
    private static string RisingBoards => Board(
            "DU DU DU", "O8.H1.C1:DU DU DU", "DU DU DU", "DU DU DU", "DU DU DU", "DU DU DU", "DU DU DU", "DU DU DU", "G:DU G:DU G:DU")
        + Board("DU DU DU", "DU DU DU", "DU DU DU", "DU DU DU", "DU DU DU", "DU DU DU", "DU DU DU", "DU DU DU", ". DU DU");

    private static string Board(params string[] rows) =>
        "board\n" + string.Concat(rows.Select(row => string.Join(' ', row.Split(' ').Concat(Enumerable.Repeat("-", MapData.MaxWidth)).Take(MapData.MaxWidth)) + "\n"));

    private static LevelFile Numbered(LevelFile level, int gid)
    {
        var copy = Json.TryRead<LevelFile>(Json.Write(level))!;
        copy.Level.gid = gid;
        copy.SubMaps.ForEach(subMap => subMap.gid = gid);
        return copy;
    }

    private static (Dictionary<string, string> Record, List<Dictionary<string, string>> Boards) Forms(LevelFile level)
    {
        var (record, boards) = EditorForms.Of(level);
        return (record.With("access_token", Token), boards.ConvertAll(board => board.With("access_token", Token)));
    }

    private Task<List<(HttpStatusCode Status, string Text)>> Save(LevelFile level)
    {
        var (record, boards) = Forms(level);
        return Save(record, boards);
    }

    /// <summary>A save as the editor makes it: the record, and then each board.</summary>
    private Task<List<(HttpStatusCode Status, string Text)>> Save(Dictionary<string, string> record, List<Dictionary<string, string>> boards) =>
        Send([("save_game", record), .. boards.Select(board => ("save_map", board))]);

    private async Task<List<(HttpStatusCode Status, string Text)>> Send(List<(string Command, Dictionary<string, string> Form)> commands)
    {
        List<(HttpStatusCode, string)> answers = [];
        foreach (var (command, form) in commands)
        {
            using var answer = await client.PostAsync(new Uri(address, command), new FormUrlEncodedContent(form), TestContext.Current.CancellationToken);
            answers.Add((answer.StatusCode, await answer.Content.ReadAsStringAsync(TestContext.Current.CancellationToken)));
        }

        return answers;
    }

    /// <summary>The level as the server gives it to the editor.</summary>
    private async Task<LevelFile> Live(int gid)
    {
        var records = await Send([("load_game", new() { ["gid"] = $"{gid}" }), ("load_map", new() { ["gid"] = $"{gid}" })]);
        return new(
            Json.TryRead<Dictionary<string, PacketGameLevelData[]>>(records[0].Text)!["game"].Single(),
            [.. Json.TryRead<Dictionary<string, PacketGameMapData[]>>(records[1].Text)!["map"]]);
    }

    /// <summary>The last level that players may play once the tables hold the one expected, or after five seconds.</summary>
    private async Task<int> MaxLevelOnceMade(int expected)
    {
        var last = await MaxLevel();
        for (var tries = 0; tries < 100 && last != expected; tries++)
        {
            await Task.Delay(50, TestContext.Current.CancellationToken);
            last = await MaxLevel();
        }
        return last;
    }

    /// <summary>A table as players get it once it holds the text expected, or after five seconds.</summary>
    private async Task<string> TablesOnceMade(string table, string expected)
    {
        var text = "";
        for (var tries = 0; tries < 100 && !text.Contains(expected, StringComparison.Ordinal); tries++)
        {
            await Task.Delay(tries == 0 ? 0 : 50, TestContext.Current.CancellationToken);
            text = (await Send([("spec/get_spec_data", new() { ["data"] = table })]))[0].Text;
        }
        return text;
    }

    /// <summary>The last level that players may play, as the server tells the game.</summary>
    private async Task<int> MaxLevel()
    {
        var tables = (await Send([("spec/get_spec_data", new() { ["data"] = "option" })]))[0].Text;
        var options = Json.TryRead<Dictionary<string, Dictionary<string, PacketDataOption[]>>>(tables)!["data"]["option"];
        return int.Parse(options.Single(option => option.option_id == "MAX_LEVEL").option_value, System.Globalization.CultureInfo.InvariantCulture);
    }
}
