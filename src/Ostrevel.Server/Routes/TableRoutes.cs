using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json.Nodes;

namespace Ostrevel.Server;

/// <summary>Serves the tables and their versions.</summary>
internal sealed class TableRoutes(ShippedTables shipped, LevelStore levels, TableVersions versions, Database database) : IRoutes
{
    private const string OptionTable = "option";
    private const string MaxLevelOption = "MAX_LEVEL";

    /// <summary>Enough for the sets of tables that games ask for; past it the answers are forgotten, so a client cannot grow them.</summary>
    private const int MostRemembered = 64;

    /// <summary>Held while tables are made, so that a request for them waits for the worker that makes them ahead.</summary>
    private readonly Lock making = new();
    private readonly Dictionary<string, (string Saves, string Json)> madeWithSaves = [];

    /// <summary>Answers by what they answer, each with the database's generation that it was made from. Read without a lock.</summary>
    private readonly ConcurrentDictionary<string, ((long, long) Generation, Response Answer)> remembered = [];

    public void AddTo(RouteTable routes)
    {
        routes.Command("spec/get_spec_data_version", _ => Versions(), isShared: true);
        routes.Command("spec/get_spec_data", Tables, isShared: true);
    }

    /// <summary>Makes every table now, so that the first request finds them made.</summary>
    public void MakeAll()
    {
        lock (making)
        {
            var saves = SavesOnce();
            foreach (var table in LocalDataManager.FileNameByTable.Keys)
                JsonOf(table, saves);
        }
    }

    private Response Versions() => Remembered("", () =>
    {
        var saves = SavesOnce();
        var list = LocalDataManager.FileNameByTable.Keys.Select((table, index) =>
            new PacketDataTableVersion { seq = index + 1, table_name = table, table_version = versions.Of(table, JsonOf(table, saves)) });
        return Response.Packet(new ResPacketCheckTableVersion { data = new() { spec_data_version = [.. list] } });
    });

    private Response Tables(Request request)
    {
        var names = request.Text("data").Split(',', StringSplitOptions.RemoveEmptyEntries).Distinct().ToList();
        if (!names.All(LocalDataManager.FileNameByTable.ContainsKey))
            throw Request.Bad("data");
        return Remembered("data=" + string.Join(',', names), () =>
        {
            var saves = SavesOnce();
            return Response.Packet(new { data = names.ToDictionary(table => table, table => JsonNode.Parse(JsonOf(table, saves))) });
        });
    }

    /// <summary>
    /// The answer made last time, while nothing in the database has changed since; the content that the rest comes
    /// from is fixed for the server's life. One whose making wrote to the database is made again next time, which
    /// writes nothing.
    /// </summary>
    private Response Remembered(string question, Func<Response> make)
    {
        if (Known() is { } known)
            return known;

        lock (making)
        {
            // Another request may have made it while this one waited.
            if (Known() is { } madeMeanwhile)
                return madeMeanwhile;

            var before = database.Generation();
            var answer = make();
            if (database.Generation() != before)
                return answer;
            if (remembered.Count >= MostRemembered)
                remembered.Clear();
            remembered[question] = (before, answer);
            return answer;
        }

        Response? Known() => remembered.TryGetValue(question, out var known) && known.Generation == database.Generation() ? known.Answer : null;
    }

    /// <summary>The editor's saves, read from the database at most once for all the tables of one request.</summary>
    private Lazy<string> SavesOnce() => new(() => levels.Saves);

    private string JsonOf(string table, Lazy<string> saves) =>
        table is LevelStore.LevelTable or LevelStore.SubMapTable or OptionTable ? WithSaves(table, saves.Value) : shipped.JsonOf(table);

    /// <summary>
    /// A table that the editor's saves change, made again only when they have changed, here or in another process
    /// that shares the database.
    /// </summary>
    private string WithSaves(string table, string saves)
    {
        if (madeWithSaves.TryGetValue(table, out var made) && made.Saves == saves)
            return made.Json;

        var json = table switch
        {
            LevelStore.LevelTable => Json.Write(levels.Levels.ToArray()),
            LevelStore.SubMapTable => Json.Write(levels.SubMaps.ToArray()),
            _ => Json.Write(Options()),
        };
        madeWithSaves[table] = (saves, json);
        return json;
    }

    /// <summary>
    /// The shipped options, with the last level moved on by as many as the editor has saved after the shipped ones,
    /// up to the first that players cannot yet play: a placeholder or a draft never goes live.
    /// </summary>
    private PacketDataOption[] Options()
    {
        var options = shipped.Rows<PacketDataOption>(OptionTable);
        var shippedRun = Run(shipped.Rows<PacketGameLevelData>(LevelStore.LevelTable), _ => true);
        var subMaps = levels.SubMaps.ToLookup(subMap => subMap.gid);
        var added = Run(levels.Levels, level => level.gid <= shippedRun || LevelCheck.IsPlayable(new(level, [.. subMaps[level.gid]]))) - shippedRun;
        if (added <= 0)
            return options;

        return [.. options.Select(option => option.option_id == MaxLevelOption && int.TryParse(option.option_value, CultureInfo.InvariantCulture, out var last)
            ? new PacketDataOption { option_id = MaxLevelOption, option_value = (last + added).ToString(CultureInfo.InvariantCulture) }
            : option)];

        static int Run(IEnumerable<PacketGameLevelData> levels, Func<PacketGameLevelData, bool> counts) =>
            levels.OrderBy(level => level.gid).TakeWhile((level, index) => level.gid == index + 1 && counts(level)).Count();
    }
}
