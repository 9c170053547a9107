using System.Buffers.Binary;
using System.Net;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Ostrevel.Tests;

/// <summary>
/// Writes that wait while another is in its turn are done together after it: one commit, and so one flush of the disk,
/// for all of them, and each answered only once that commit is made.
/// </summary>
public sealed class GroupedWritesTests : IDisposable
{
    private const string EditorToken = "editor";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("ostrevel-");
    private readonly List<string> warnings = [];

    private string File => Path.Combine(folder.FullName, "server.db");

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        folder.Delete(recursive: true);
    }

    /// <summary>
    /// Saves of records, a board that joins the record saved before it in the same group, and refusals among them:
    /// the refusals change nothing and undo nothing of the others.
    /// </summary>
    [Fact]
    public async Task Writes_that_waited_share_one_commit_and_each_gets_its_own_answer()
    {
        using var server = Server();
        var writes = new (string Command, Dictionary<string, string> Form, bool IsEditor, HttpStatusCode Expected)[]
        {
            ("save_game", EditorForms.Level(1001, moves: 11), true, HttpStatusCode.OK),
            ("save_game", EditorForms.Level(1002, moves: 12), false, HttpStatusCode.Forbidden),
            ("save_game", EditorForms.Level(1003, moves: 13, subMaps: 2), true, HttpStatusCode.OK),
            ("save_game", EditorForms.Level(1004, moves: 14).With("type", "XX"), true, HttpStatusCode.BadRequest),
            ("save_map", EditorForms.SubMap(1003, mid: 0), true, HttpStatusCode.OK),
            ("save_map", EditorForms.SubMap(1003, mid: 0).With("board_data", "1,2"), true, HttpStatusCode.BadRequest),
            ("user/read_user_notice", new() { ["device_id"] = "phone", ["nid"] = "7" }, true, HttpStatusCode.OK),
        };

        var (answers, commits) = await AfterAHeldWrite(server, writes.Select(write => Request(write.Command, write.Form, write.IsEditor)));

        Assert.Equal(writes.Select(write => write.Expected), answers.Select(answer => answer.Status));
        Assert.Equal(1, commits);
        Assert.Equal(["1001 0", "1003 1"], Rows("SELECT gid || ' ' || json_array_length(sub_maps) FROM pending_saves ORDER BY gid"));
        Assert.Equal(["phone 7"], Rows("SELECT device || ' ' || nid FROM read_notices"));
        Assert.Empty(warnings);
    }

    /// <summary>
    /// A board checked ahead with the record before it, which a new record of two boards replaces before the board's
    /// turn: in its turn the board joins the new record, and so does not make the level whole.
    /// </summary>
    [Fact]
    public async Task A_board_whose_save_changed_after_its_check_ahead_is_checked_again_in_its_turn()
    {
        using var server = Server();
        Assert.Equal(HttpStatusCode.OK, server.Answer(Request("save_game", EditorForms.Level(1001, moves: 11), isEditor: true)).Status);

        var (answers, _) = await AfterAHeldWrite(server, [
            Request("save_game", EditorForms.Level(1001, moves: 12, subMaps: 2), isEditor: true),
            Request("save_map", EditorForms.SubMap(1001, mid: 0), isEditor: true)]);

        Assert.All(answers, answer => Assert.Equal(HttpStatusCode.OK, answer.Status));
        Assert.Empty(Rows("SELECT gid FROM levels"));
        Assert.Equal(["12 2 1"], Rows("SELECT json_extract(record, '$.move_count') || ' ' || json_extract(record, '$.map_count') || ' ' || json_array_length(sub_maps) FROM pending_saves"));
    }

    /// <summary>A disk that fills at the group's commit: no write of it was kept, so none is answered as if it were.</summary>
    [Fact]
    public async Task A_group_whose_commit_fails_answers_each_of_its_writes_as_failed_and_keeps_none()
    {
        // The first commit writes the versions of the tables, made at the start; the group's is the next.
        var faults = new WriteFaults(failing: 2, lasting: false);
        using var server = Server(faults);

        var (answers, _) = await AfterAHeldWrite(server, [.. EditorForms.Whole(1001, moves: 11).Select(save => Request(save.Command, save.Form, isEditor: true)), Request("save_game", EditorForms.Level(1002, moves: 12), isEditor: true)]);

        Assert.True(faults.HasFailed);
        Assert.All(answers, answer => Assert.Equal(HttpStatusCode.InternalServerError, answer.Status));
        Assert.Empty(Rows("SELECT gid FROM pending_saves UNION ALL SELECT gid FROM levels"));
        Assert.Contains("3 writes", Assert.Single(warnings));

        // With room again, the same save is kept whole.
        Assert.All(EditorForms.Whole(1001, moves: 11), save => Assert.Equal(HttpStatusCode.OK, server.Answer(Request(save.Command, save.Form, isEditor: true)).Status));
        Assert.Equal(["1001"], Rows("SELECT gid FROM levels"));
    }

    /// <summary>
    /// Whole saves of many levels at once, among reads that make the tables again after each group: each level is read
    /// again after the commit that published it, however the makings and the commits fall, so that none is missing.
    /// </summary>
    [Fact]
    public async Task Levels_saved_together_among_reads_are_all_in_the_tables_after()
    {
        using var server = Server();
        var gids = Enumerable.Range(1001, 40).ToList();

        // Their boards are alike, so the first plays it for all, as it would otherwise be played by each at once.
        await Task.WhenAll(Whole(1000));
        using var saved = new CancellationTokenSource();
        var reads = Enumerable.Range(0, 4).Select(_ => Task.Run(() =>
        {
            while (!saved.IsCancellationRequested)
                server.Answer(Request("spec/get_spec_data_version", [], isEditor: false));
        }, TestContext.Current.CancellationToken)).ToList();

        var answers = await Task.WhenAll(gids.Select(Whole));
        await saved.CancelAsync();
        await Task.WhenAll(reads);

        Assert.All(answers, status => Assert.Equal(HttpStatusCode.OK, status));
        var tables = Encoding.UTF8.GetString(server.Answer(new Request(new Uri(ServerAddress.BuiltIn + "spec/get_spec_data"), "data=game,game_map") { IsInProcess = true }).Body);
        Assert.DoesNotContain(gids, gid => !tables.Contains($"\"gid\":{gid},", StringComparison.Ordinal) || !tables.Contains($"\"move_count\":{gid},", StringComparison.Ordinal));

        // The record, and then the board that makes the save whole.
        Task<HttpStatusCode> Whole(int gid) => Task.Run(async () =>
        {
            foreach (var (command, form) in EditorForms.Whole(gid, moves: gid))
            {
                if ((await server.AnswerAsync(Request(command, form, isEditor: true))).Status is not HttpStatusCode.OK and var refused)
                    return refused;
            }
            return HttpStatusCode.OK;
        }, TestContext.Current.CancellationToken);
    }

    /// <summary>
    /// Sends the writes while a write of a route of its own is held in its turn, and lets it go: they wait for it
    /// together. Gives their answers, and how many commits reached the database's log after the held one. The tables
    /// are made first, which opens the database and writes their versions.
    /// </summary>
    private async Task<(Response[] Answers, int Commits)> AfterAHeldWrite(GameServer server, IEnumerable<Request> writes)
    {
        server.Answer(Request("spec/get_spec_data_version", [], isEditor: true));
        using var held = new HeldRoute(server, "/held", isShared: false);
        var first = Task.Run(() => server.Answer(new Request(new Uri("http://localhost/held"), "")), TestContext.Current.CancellationToken);
        await held.Answering();
        var before = CommitsInLog();

        var waiting = writes.Select(write => server.AnswerAsync(write).AsTask()).ToList();
        await Task.Delay(50, TestContext.Current.CancellationToken);
        Assert.DoesNotContain(waiting, write => write.IsCompleted);

        held.LetGo();
        await first;
        var answers = await Task.WhenAll(waiting);
        return (answers, CommitsInLog() - before);
    }

    /// <summary>
    /// The commits in the log beside the file since it last began again: each frame of a page that ends a commit
    /// gives the size of the database after it, and those of an earlier round of the log have another salt.
    /// </summary>
    private int CommitsInLog()
    {
        var log = System.IO.File.ReadAllBytes(File + "-wal");
        if (log.Length < 32)
            return 0;
        var pageSize = BinaryPrimitives.ReadInt32BigEndian(log.AsSpan(8));
        var salt = log.AsSpan(16, 8).ToArray();
        var commits = 0;
        for (var frame = 32; frame + 24 + pageSize <= log.Length; frame += 24 + pageSize)
        {
            if (!log.AsSpan(frame + 8, 8).SequenceEqual(salt))
                break;
            if (BinaryPrimitives.ReadInt32BigEndian(log.AsSpan(frame + 4)) != 0)
                commits++;
        }
        return commits;
    }

    private GameServer Server(WriteFaults? faults = null) => new(new ServerOptions
    {
        DatabaseFile = File,
        Settings = new Dictionary<string, string> { [SettingNames.EditorToken] = EditorToken, [SettingNames.Notices] = """[{"nid":7,"message":"Hello"}]""" },
        WriteFaults = faults,
        Warn = warning =>
        {
            lock (warnings)
                warnings.Add(warning);
        },
    });

    private static Request Request(string command, Dictionary<string, string> form, bool isEditor)
    {
        var body = string.Join('&', form.With("access_token", isEditor ? EditorToken : "guess").Select(field => $"{field.Key}={Uri.EscapeDataString(field.Value)}"));
        return new(new Uri(ServerAddress.BuiltIn + command), body);
    }

    private List<string> Rows(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={File};Pooling=False");
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read())
            rows.Add(reader.GetValue(0).ToString()!);
        return rows;
    }
}
