using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Ostrevel.Server;

/// <summary>
/// Serves the tables and their versions from a whole set of them, made again after the writes that change them, here, or
/// by the first read that finds another process's write. While a set is made, the others are answered from the last one,
/// so a read waits for no write and writes nothing itself. The game that holds the server in its own process is its
/// editor's too, and reads the set that holds every write so far, so that it plays what its designer has just saved.
/// </summary>
internal sealed class TableRoutes(ShippedTables shipped, LevelStore levels, TableVersions versions, Database database) : IRoutes
{
    private const string OptionTable = "option";
    private const string MaxLevelOption = "MAX_LEVEL";

    /// <summary>Enough for the sets of tables that games ask for; past it the answers are forgotten, so a client cannot grow them.</summary>
    private const int MostRemembered = 64;

    /// <summary>Held while a set is made, so that it is made once, and a request that finds none waits for the one being made.</summary>
    private readonly Lock making = new();

    /// <summary>The last whole set, read without a lock.</summary>
    private volatile TableSet? current;

    /// <summary>How many writes here have ended; a set made after the count reached a write's number holds what it wrote.</summary>
    private long writes;

    public void AddTo(RouteTable routes)
    {
        routes.Command("spec/get_spec_data_version", request => Current(request).Versions, isShared: true, waitsForWrites: false);
        routes.Command("spec/get_spec_data", Tables, isShared: true, waitsForWrites: false);
    }

    /// <summary>How many writes here have ended.</summary>
    public long Writes => Interlocked.Read(ref writes);

    /// <summary>Counts a write that has ended, in its turn.</summary>
    public void Written() => Interlocked.Increment(ref writes);

    /// <summary>Makes the set again, unless one made since holds the write of that number.</summary>
    public void Remake(long written)
    {
        lock (making)
        {
            try
            {
                if (current is not { } set || set.Writes < written)
                    current = Make(current);
            }
            catch
            {
                // The next request makes it, and tells of the failure.
                current = null;
                throw;
            }
        }
    }

    /// <summary>
    /// The set to answer from. The database may have changed by another process's write since it was made: then one
    /// request makes it again, and the others meanwhile get the last one.
    /// </summary>
    private TableSet Current(Request request)
    {
        if (request.IsInProcess)
            Remake(Writes);

        var set = current;
        if (set is not null && (set.Elsewhere == database.Generation() || !making.TryEnter()))
            return set;
        if (set is null)
            making.Enter();
        try
        {
            return current is { } made && made.Elsewhere == database.Generation() ? made : current = Make(current);
        }
        finally
        {
            making.Exit();
        }
    }

    private Response Tables(Request request)
    {
        var names = request.Text("data").Split(',', StringSplitOptions.RemoveEmptyEntries).Distinct().ToList();
        if (!names.All(LocalDataManager.FileNameByTable.ContainsKey))
            throw Request.Bad("data");
        var set = Current(request);
        var question = string.Join(',', names);
        if (!set.Answers.TryGetValue(question, out var answer) && set.Answers.Count >= MostRemembered)
            set.Answers.Clear();
        return (answer ?? set.Answers.GetOrAdd(question, _ => new(() => set.TablesAnswer(names)))).Value;
    }

    /// <summary>
    /// Makes every table and its version, taking from the last set the tables whose saves have not changed. What it
    /// has seen is counted before it reads, so that a write that ends meanwhile makes another.
    /// </summary>
    private TableSet Make(TableSet? last)
    {
        var (seen, elsewhere) = (Interlocked.Read(ref writes), database.Generation());
        var saves = Saves.Of(levels.Saves);

        // Read once, for their own tables and for the options alike, and only when a save has changed them.
        var savedLevels = new Lazy<PacketGameLevelData[]>(() => [.. levels.Levels]);
        var savedSubMaps = new Lazy<PacketGameMapData[]>(() => [.. levels.SubMaps]);
        var jsonByTable = LocalDataManager.FileNameByTable.Keys.ToDictionary(table => table, table => table switch
        {
            LevelStore.LevelTable when last?.Saves.Levels == saves.Levels => last.JsonByTable[table],
            LevelStore.LevelTable => Json.Write(savedLevels.Value),
            LevelStore.SubMapTable when last?.Saves.SubMaps == saves.SubMaps => last.JsonByTable[table],
            LevelStore.SubMapTable => Json.Write(savedSubMaps.Value),
            OptionTable when last?.Saves == saves => last.JsonByTable[table],
            OptionTable => Json.Write(Options(savedLevels.Value, savedSubMaps.Value)),
            _ => shipped.JsonOf(table),
        });
        var versionByTable = versions.Of(jsonByTable);
        var list = LocalDataManager.FileNameByTable.Keys.Select((table, index) =>
            new PacketDataTableVersion { seq = index + 1, table_name = table, table_version = versionByTable[table] });
        var set = new TableSet(seen, elsewhere, saves, jsonByTable, Response.Packet(new ResPacketCheckTableVersion { data = new() { spec_data_version = [.. list] } }));
        return set;
    }

    /// <summary>
    /// The shipped options, with the last level moved on by as many as the editor has saved after the shipped ones,
    /// up to the first that players cannot yet play: a placeholder or a draft never goes live.
    /// </summary>
    private PacketDataOption[] Options(PacketGameLevelData[] levels, PacketGameMapData[] subMapsOfLevels)
    {
        var options = shipped.Rows<PacketDataOption>(OptionTable);
        var shippedRun = Run(shipped.Rows<PacketGameLevelData>(LevelStore.LevelTable), _ => true);
        var subMaps = subMapsOfLevels.ToLookup(subMap => subMap.gid);
        var added = Run(levels, level => level.gid <= shippedRun || LevelCheck.IsPlayable(new(level, [.. subMaps[level.gid]]))) - shippedRun;
        if (added <= 0)
            return options;

        return [.. options.Select(option => option.option_id == MaxLevelOption && int.TryParse(option.option_value, CultureInfo.InvariantCulture, out var last)
            ? new PacketDataOption { option_id = MaxLevelOption, option_value = (last + added).ToString(CultureInfo.InvariantCulture) }
            : option)];

        static int Run(IEnumerable<PacketGameLevelData> levels, Func<PacketGameLevelData, bool> counts) =>
            levels.OrderBy(level => level.gid).TakeWhile((level, index) => level.gid == index + 1 && counts(level)).Count();
    }

    /// <summary>The editor's saves as they are stored, the levels' apart from the sub-maps': equal texts mean equal tables.</summary>
    private sealed record Saves(string Levels, string SubMaps)
    {
        /// <summary>Splits the store's text of all the saves where its levels end; with no such place, either part stands for both.</summary>
        public static Saves Of(string both) => both.IndexOf('\0', StringComparison.Ordinal) is >= 0 and var end ? new(both[..end], both[(end + 1)..]) : new(both, both);
    }

    /// <param name="Writes">The writes here that it holds.</param>
    /// <param name="Elsewhere">The database's generation by other processes' writes when it was made.</param>
    private sealed record TableSet(long Writes, long Elsewhere, Saves Saves, Dictionary<string, string> JsonByTable, Response Versions)
    {
        /// <summary>Answers by the tables that they hold, each made once, by the first request for it.</summary>
        public ConcurrentDictionary<string, Lazy<Response>> Answers { get; } = [];

        /// <summary>The tables' texts, each as it was made, under their names.</summary>
        public Response TablesAnswer(IEnumerable<string> names)
        {
            var packet = new MemoryStream();
            using (var writer = new Utf8JsonWriter(packet))
            {
                writer.WriteStartObject();
                writer.WriteStartObject("data");
                foreach (var name in names)
                {
                    writer.WritePropertyName(name);
                    // Each was made by the serializer, or shipped and read by it.
                    writer.WriteRawValue(JsonByTable[name], skipInputValidation: true);
                }
                writer.WriteEndObject();
                writer.WriteEndObject();
            }
            return new(packet.ToArray(), Response.Done.ContentType);
        }
    }
}
