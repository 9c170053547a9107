using System.Net;
using Microsoft.Data.Sqlite;

namespace Ostrevel.Tools;

/// <summary>
/// The loads of a server in use, each beside the bare web server under the same load: reads among the editor's saves,
/// reads beside floods of package downloads and of paths that lead nowhere, and the memory that downloads take.
/// </summary>
internal sealed class ServerCrowds(Uri served, Uri bare, TimeSpan length, string editorToken)
{
    public const int MostSaving = 2000;

    private const int Downloads = 200;
    private const int SlowReading = 2000;
    private const int Flooding = 32;
    private const int Downloading = 8;
    private const int FieldsInAForm = 8000;
    private const double MostMegabytes = 300;

    /// <summary>Tables asked in other orders are the same question, and cost a reader beside them little more than in one.</summary>
    private const double SameQuestionShare = 0.75;

    /// <summary>One request in this many is a save.</summary>
    private const int ReadsAndASave = 20;

    /// <summary>Each saving connection has a level of its own, so that the last save that it was told was kept is the level's.</summary>
    private const int FirstSavedGid = 1000;

    /// <summary>The level that each connection saves under its own number, which players get once it is saved.</summary>
    private static readonly LevelFile SavedLevel = Check.SoundLevel.Numbered(1);

    private readonly long[] acknowledgedMoves = new long[MostSaving];

    /// <summary>
    /// The moves of each connection's level in the record that its next board makes whole, if that comes next: for the
    /// game's server, and apart from it for the bare one, which keeps nothing.
    /// </summary>
    private readonly long?[] pendingMoves = new long?[MostSaving];
    private readonly long?[] barePendingMoves = new long?[MostSaving];
    private readonly string?[] boardForms = new string?[MostSaving];
    private readonly string?[] recordForms = new string?[MostSaving];
    private long nextMove;

    private Uri Package => PackageOf(served);

    private static string LargestPackage => ContentLibrary.Shipped.Keys
        .Where(key => key.StartsWith(StreamingAssets.KeyOf(""), StringComparison.Ordinal) && key != StreamingAssets.KeyOf(StreamingAssets.ManifestName))
        .MaxBy(key => new FileInfo(Path.Combine(AppContext.BaseDirectory, "content", key)).Length)![StreamingAssets.KeyOf("").Length..];

    /// <summary>What the bare web server answers besides the busiest routes: the largest package, and the parts of a save.</summary>
    public static Dictionary<string, (byte[] Body, string ContentType)> AnswersBeside(HttpClient client, Uri served) => new()
    {
        [PackageOf(served).AbsolutePath] = ServerBenchVerb.FirstAnswer(client, PackageOf(served), null),
        [new Uri(served, "save_game").AbsolutePath] = (Response.Done.Body, Response.Done.ContentType),
        [new Uri(served, "save_map").AbsolutePath] = (Response.Done.Body, Response.Done.ContentType),
    };

    /// <summary>The memory of the whole process, which holds the server, while many players download the largest package.</summary>
    public IEnumerable<Figure> DownloadMemory()
    {
        Console.WriteLine($"downloads: {LargestPackage}, {new FileInfo(Path.Combine(AppContext.BaseDirectory, "content", StreamingAssets.KeyOf(LargestPackage))).Length} bytes.");
        var (game, gameMegabytes) = Measured(served, Clients.Sending(Get(served, Package), Downloads));
        var (plain, plainMegabytes) = Measured(bare, Clients.Sending(Get(bare, Package), Downloads));
        yield return new($"{Downloads} downloads, answers a second", game[0][0].AnswersPerSecond, plain[0][0].AnswersPerSecond, "", Bound.FractionOfBare, 2);
        yield return new($"{Downloads} downloads, memory of the process", gameMegabytes, plainMegabytes, "MB", Bound.AtMost, MostMegabytes);

        (LoadResult[][] Results, double Megabytes) Measured(Uri address, Clients clients)
        {
            using var memory = new PeakMemory();
            var results = HttpLoad.Run(address, length, clients);
            Console.WriteLine($"{(address == served ? "game" : "bare")}: {memory.StartMegabytes:0} MB before the downloads, {memory.Megabytes:0} MB at most while they ran.");
            return (results, memory.Megabytes);
        }
    }

    /// <summary>
    /// The memory that thousands of connections hold while they ask for an answer and take it at a trickle or not at
    /// all, and how long one reader at full speed waits for the same answer meanwhile. The memory is what the live heap
    /// grew by, counted after a full collection: the process keeps what the downloads before took from the system, so
    /// that its working set would hide what the readers hold.
    /// </summary>
    public IEnumerable<Figure> SlowReaders(string name, string path, string form)
    {
        var label = $"{name} beside {SlowReading} slow readers";
        var (game, gameMegabytes) = Measured(served);
        var (plain, plainMegabytes) = Measured(bare);
        yield return new($"{label}, median", game.Percentile(0.5), plain.Percentile(0.5), "ms", Bound.TimesBare, 2);
        yield return new($"{label}, memory held", gameMegabytes, plainMegabytes, "MB", Bound.AtMost, MostMegabytes);

        (LoadResult Result, double Megabytes) Measured(Uri address)
        {
            var request = HttpLoad.Request(new Uri(address, new Uri(served, path).AbsolutePath), form);
            var before = GC.GetTotalMemory(forceFullCollection: true);
            LoadResult result;
            long held;
            using (new SlowReaders(address, request, SlowReading))
            {
                result = HttpLoad.Run(address, request, 1, length);
                held = GC.GetTotalMemory(forceFullCollection: true) - before;
            }
            LetGo();
            return (result, held / (1024.0 * 1024.0));
        }
    }

    /// <summary>
    /// Waits, for some seconds at most, until the server has let go of what connections that have hung up held, which
    /// it does as it hears of each, so that the next measurement does not count it as given back.
    /// </summary>
    private static void LetGo()
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (var (last, now) = (long.MaxValue, GC.GetTotalMemory(forceFullCollection: true)); now < last - (1 << 20) && clock.Elapsed < TimeSpan.FromSeconds(10); (last, now) = (now, GC.GetTotalMemory(forceFullCollection: true)))
            Thread.Sleep(500);
    }

    /// <summary>A cheap read beside downloads, and beside connections that ask for nothing there, or for what it asks.</summary>
    public IEnumerable<Figure> Floods(string path)
    {
        var missing = new Uri(served, "no/such/path");
        var reading = new Uri(served, path);
        var (downloads, ownKind, unknown) = (Rate(path, null), Rate(path, address => Clients.Sending(Post(address, reading), Flooding)), Rate(path, address => Clients.Sending(Get(address, missing), Flooding, (int)HttpStatusCode.NotFound)));
        var manyFields = Rate(path, address => Clients.Sending(HttpLoad.Request(new Uri(address, "/index.php"), ManyFields), Flooding, (int)HttpStatusCode.BadRequest));
        var label = $"{Flooding} reading beside {Downloading} downloads";
        yield return new($"{label}, answers a second", downloads.Game, downloads.Bare, "", Bound.FractionOfBare, 2);
        yield return new($"{label} and {Flooding} more, answers a second", ownKind.Game, ownKind.Bare, "", Bound.FractionOfBare, 2);
        yield return new($"{label} and {Flooding} unknown paths, answers a second", unknown.Game, unknown.Bare, "", Bound.FractionOfBare, 2);
        yield return new("beside unknown paths / beside its own kind", unknown.Game / ownKind.Game, unknown.Bare / ownKind.Bare, "x", Bound.AtLeast, 0.5);
        yield return new($"{label} and {Flooding} forms of {FieldsInAForm} fields, answers a second", manyFields.Game, manyFields.Bare, "", Bound.FractionOfBare, 2);
        yield return new("beside forms of many fields / beside its own kind", manyFields.Game / ownKind.Game, manyFields.Bare / ownKind.Bare, "x", Bound.AtLeast, 0.5);
    }

    /// <summary>A form of many short fields, which takes far longer to parse than to send, posted to a route that reads none.</summary>
    private static string ManyFields => string.Join('&', Enumerable.Range(0, FieldsInAForm).Select(number => $"f{number}="));

    /// <summary>
    /// A cheap read beside downloads and connections that ask for every table, in the games' order or each time in
    /// another, which is the same question; once the saved levels are in the tables, which players then get.
    /// </summary>
    public IEnumerable<Figure> TablesInOrders(string path, string tablesPath)
    {
        var tables = new Uri(served, tablesPath);
        var (oneOrder, manyOrders) = (Rate(path, address => TablesAsked(address, tables, 1)), Rate(path, address => TablesAsked(address, tables, int.MaxValue)));
        var label = $"{Flooding} reading beside {Downloading} downloads and {Flooding} asking the tables";
        yield return new($"{label}, answers a second", oneOrder.Game, oneOrder.Bare, "", Bound.FractionOfBare, 2);
        yield return new($"{label} in other orders, answers a second", manyOrders.Game, manyOrders.Bare, "", Bound.FractionOfBare, 2);
        yield return new("beside the tables in other orders / in one", manyOrders.Game / oneOrder.Game, manyOrders.Bare / oneOrder.Bare, "x", Bound.AtLeast, SameQuestionShare);
    }

    /// <summary>How many times a second each server answers a cheap read beside downloads and whatever else is given, the median of rounds in turns.</summary>
    private (double Game, double Bare) Rate(string path, Func<Uri, Clients>? beside)
    {
        var (game, plain) = Waits.InTurns(isGame => Load(isGame ? served : bare));
        return (game.Rate, plain.Rate);

        LoadResult Load(Uri address) => HttpLoad.Run(address, length,
            [Clients.Sending(Post(address, new Uri(served, path)), Flooding), Clients.Sending(Get(address, Package), Downloading), .. beside is null ? [] : new[] { beside(address) }])[0][0];
    }

    /// <summary>Connections that ask for every table, in as many of their orders as given, each request in the next.</summary>
    private static Clients TablesAsked(Uri address, Uri tables, int orders)
    {
        var asks = Orders([.. LocalDataManager.FileNameByTable.Keys]).Take(orders)
            .Select(order => new Ask(HttpLoad.Request(new Uri(address, tables.AbsolutePath), "data=" + string.Join(',', order))))
            .ToArray();
        return new(Flooding, (connection, serial) => asks[(connection + serial) % asks.Length]);

        static IEnumerable<IEnumerable<string>> Orders(List<string> names) => names.Count <= 1
            ? [names]
            : names.SelectMany((first, index) => Orders([.. names[..index], .. names[(index + 1)..]]).Select(rest => rest.Prepend(first)));
    }

    /// <summary>Gives each saving connection's level a first save, so that the tables read alone are as large as with saves.</summary>
    public void SaveFirst()
    {
        using var client = new HttpClient();
        Parallel.For(0, MostSaving, new ParallelOptions { MaxDegreeOfParallelism = 16 }, connection =>
        {
            for (var part = 0; part < 2; part++)
            {
                var (command, form, answered) = SavePart(connection, served);
                using var answer = client.PostAsync(new Uri(served, command), new StringContent(form, null, "application/x-www-form-urlencoded")).Result;
                answer.EnsureSuccessStatusCode();
                answered();
            }
        });
    }

    /// <summary>
    /// A read alone and with one request in <see cref="ReadsAndASave"/> a part of a save of a level: its record, or its
    /// board that makes it whole. The saves' own rate and waits are told beside, and what the collector did in each load,
    /// as a save that waits long keeps its connection from reading as surely as one that slows the readers. Each figure
    /// is the median of <see cref="Waits.Rounds"/> rounds of the four loads, alone and with saves taking turns, so that a
    /// moment when the machine is busy falls on both alike.
    /// </summary>
    public IEnumerable<Figure> Saves(string name, string path, string? form, int connections)
    {
        var reading = new Uri(served, path);
        var label = $"{name}, {connections}, with 5% saves";
        var rounds = Enumerable.Range(0, Waits.Rounds).Select(_ => (GameAlone: Load(served, false), BareAlone: Load(bare, false), GameSaving: Load(served, true), BareSaving: Load(bare, true))).ToList();
        var (gameAlone, bareAlone) = (Median(rounds, round => round.GameAlone[0]), Median(rounds, round => round.BareAlone[0]));
        var (gameSaving, bareSaving) = (Median(rounds, round => round.GameSaving[0]), Median(rounds, round => round.BareSaving[0]));
        var (gameSaves, bareSaves) = (Median(rounds, round => round.GameSaving[1]), Median(rounds, round => round.BareSaving[1]));
        Console.WriteLine($"{label}, the saves: game {Told(gameSaves)}; bare {Told(bareSaves)}.");
        yield return new($"{label}, answers a second", gameSaving.Rate, bareSaving.Rate, "", Bound.FractionOfBare, 2);
        yield return new($"{label}, 99th percentile", gameSaving.Slowest, bareSaving.Slowest, "ms", Bound.TimesBare, 2);
        yield return new($"{label} / alone, answers", gameSaving.Rate / gameAlone.Rate, bareSaving.Rate / bareAlone.Rate, "x", Bound.AtLeast, 0.5);
        yield return new($"{label} / alone, 99th pct", gameSaving.Slowest / gameAlone.Slowest, bareSaving.Slowest / bareAlone.Slowest, "x", Bound.AtMost, 2);

        LoadResult[] Load(Uri address, bool saving)
        {
            var read = new Ask(HttpLoad.Request(new Uri(address, reading.AbsolutePath), form));
            var collections = new Collections();
            var results = HttpLoad.Run(address, length, new Clients(connections, (connection, serial) =>
                saving && (serial + connection) % ReadsAndASave == ReadsAndASave - 1 ? Save(address, connection) : read, Kinds: 2))[0];
            Console.WriteLine($"{label}, {(address == served ? "game" : "bare")} {(saving ? "with saves" : "alone")}: {collections}.");
            return results;
        }

        static string Told(Waits saves) => $"{saves.Rate:0} a second, median {saves.Typical:0.#} ms, 99th percentile {saves.Slowest:0.#} ms";
    }

    private static Waits Median<T>(List<T> rounds, Func<T, LoadResult> load) => Waits.Of(rounds.ConvertAll(round => load(round)));

    /// <summary>
    /// How many saves that were acknowledged are not in the database as they were sent, read after the load: the
    /// level's record with the moves of the last save acknowledged, beside the one board of the level that made it whole.
    /// </summary>
    public Figure SavesKept(string database)
    {
        using var connection = new SqliteConnection($"Data Source={database}");
        connection.Open();
        var levels = Rows(connection, "SELECT gid, record FROM levels", Json.TryRead<PacketGameLevelData>);
        var boards = Rows(connection, "SELECT gid, records FROM sub_maps", Json.TryRead<PacketGameMapData[]>);
        var lost = acknowledgedMoves.Select((move, connection) =>
        {
            var gid = FirstSavedGid + connection;
            var isWhole = levels.GetValueOrDefault(gid) is { map_count: 1 } level && level.move_count == move
                && boards.GetValueOrDefault(gid) is [{ } board] && board.gid == gid && board.board_data.Length > 0;
            return isWhole ? 0 : 1;
        }).Sum();
        return new("acknowledged saves missing or not whole", lost, null, "", Bound.AtMost, 0);

        static Dictionary<int, T?> Rows<T>(SqliteConnection connection, string sql, Func<string, T?> read)
        {
            using var query = new SqliteCommand(sql, connection);
            using var reader = query.ExecuteReader();
            var rows = new Dictionary<int, T?>();
            while (reader.Read())
                rows[reader.GetInt32(0)] = read(reader.GetString(1));
            return rows;
        }
    }

    private static Uri PackageOf(Uri served) => new(served, "packages/Linux/" + LargestPackage);

    private static byte[] Get(Uri address, Uri path) => HttpLoad.Request(new Uri(address, path.AbsolutePath), null);

    private static byte[] Post(Uri address, Uri path) => HttpLoad.Request(new Uri(address, path.AbsolutePath), "");

    private Ask Save(Uri address, int connection)
    {
        var (command, form, answered) = SavePart(connection, address);
        return new(HttpLoad.Request(new Uri(address, new Uri(served, command).AbsolutePath), form), Kind: 1, Answered: answered);
    }

    /// <summary>
    /// The next part of a save of the connection's own level: a record with a number of moves that no other save gives
    /// it, then the one board that makes it whole, which every save shares, as a designer who changes a level's numbers
    /// does. A save is acknowledged when the server has answered its board. Each connection's forms are made once, the
    /// moves added to the record's as it is sent, so that the clients cost little beside the servers that they load.
    /// </summary>
    private (string Command, string Form, Action Answered) SavePart(int connection, Uri address)
    {
        var (gid, isGame) = (FirstSavedGid + connection, address == served);
        var pendings = isGame ? pendingMoves : barePendingMoves;
        if (pendings[connection] is { } pending)
            return ("save_map", boardForms[connection] ??= FormOf(SavedLevel.SubMaps[0], gid), () => Kept(pending));

        var move = Interlocked.Increment(ref nextMove);
        recordForms[connection] ??= FormOf(SavedLevel.Level, gid, "type=UP", nameof(PacketGameLevelData.move_count));
        return ("save_game", $"{recordForms[connection]}&{nameof(PacketGameLevelData.move_count)}={move}", () => pendings[connection] = move);

        void Kept(long move)
        {
            pendings[connection] = null;
            if (isGame)
                acknowledgedMoves[connection] = move;
        }
    }

    /// <summary>
    /// A part's fields as a form for the level of that number, with the editor's token and any fields given, less one
    /// left for the sender.
    /// </summary>
    private string FormOf(object part, int gid, string? more = null, string? leftOut = null)
    {
        var fields = Json.TryRead<Dictionary<string, object>>(Json.Write(part))!.Where(field => field.Key != leftOut).ToDictionary(field => field.Key, field => $"{field.Value}");
        (fields["gid"], fields["access_token"]) = ($"{gid}", editorToken);
        var form = new FormUrlEncodedContent(fields).ReadAsStringAsync().Result;
        return more is null ? form : $"{form}&{more}";
    }
}
