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

    /// <summary>
    /// Every set of the tables (six tables make 63), as each is one question whatever its order; past it the answers are
    /// forgotten, so a client cannot grow them.
    /// </summary>
    private const int MostRemembered = 64;

    /// <summary>Held while a set is made, so that it is made once, and a request that finds none waits for the one being made.</summary>
    private readonly Lock making = new();

    /// <summary>The last whole set, read without a lock.</summary>
    private volatile TableSet? current;

    /// <summary>How many writes here have ended; a set made after the count reached a write's number holds what it wrote.</summary>
    private long writes;

    // The tables of the saved levels, each level's part read once, and made only under the lock of the making.
    private readonly Lazy<RowsByLevel<PacketGameLevelData>> savedLevels = new(() => LevelRows(shipped));
    private readonly Lazy<RowsByLevel<PacketGameMapData[]>> savedSubMaps = new(() => SubMapRows(shipped));
    private readonly Dictionary<int, (PacketGameLevelData Level, PacketGameMapData[] SubMaps, bool IsPlayable)> playable = [];

    /// <summary>
    /// The file, and its generation by other processes' writes, that the saved levels were last read from: while they
    /// stand, only the levels published here since are read again. Null until a making has read them whole.
    /// </summary>
    private (int File, long Elsewhere)? readWhole;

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
        var asked = request.Text("data").Split(',', StringSplitOptions.RemoveEmptyEntries);
        if (!asked.All(LocalDataManager.FileNameByTable.ContainsKey))
            throw Request.Bad("data");

        // The game reads the tables by name, so an order of the client's own, or a table asked twice, is the same
        // question: each is answered in the tables' order, and the questions that a client can ask are the sets of them.
        var names = LocalDataManager.FileNameByTable.Keys.Where(asked.Contains).ToList();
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
        TakeSaved(elsewhere);
        var jsonByTable = LocalDataManager.FileNameByTable.Keys.ToDictionary(table => table, table => table switch
        {
            LevelStore.LevelTable => savedLevels.Value.Json,
            LevelStore.SubMapTable => savedSubMaps.Value.Json,
            OptionTable when last is not null && IsMadeOf(last, LevelStore.LevelTable, savedLevels.Value.Json) && IsMadeOf(last, LevelStore.SubMapTable, savedSubMaps.Value.Json) => last.JsonByTable[table],
            OptionTable => Json.Write(Options()),
            _ => shipped.JsonOf(table),
        });
        var versionByTable = versions.Of(jsonByTable);
        var list = LocalDataManager.FileNameByTable.Keys.Select((table, index) =>
            new PacketDataTableVersion { seq = index + 1, table_name = table, table_version = versionByTable[table] });
        return new TableSet(seen, elsewhere, jsonByTable, Response.Packet(new ResPacketCheckTableVersion { data = new() { spec_data_version = [.. list] } }));
    }

    /// <summary>
    /// Reads the saved levels that may have changed since they were last read: those published here, as a save costs
    /// its own level's reading and not every level's, or every level when another process may have written, the file
    /// was set aside, or a making failed. A level published while it reads is read again by the next making.
    /// </summary>
    private void TakeSaved(long elsewhere)
    {
        var (from, published) = ((database.FilesSetAside, elsewhere), levels.TakePublished());
        var only = readWhole == from ? published : null;
        readWhole = null;
        savedLevels.Value.Take(levels.StoredLevels(only), isWhole: only is null);
        savedSubMaps.Value.Take(levels.StoredSubMaps(only), isWhole: only is null);
        readWhole = from;
    }

    /// <summary>Whether the set holds that very text of the table: a table's text is made anew whenever it changes.</summary>
    private static bool IsMadeOf(TableSet set, string table, string json) => ReferenceEquals(set.JsonByTable[table], json);

    private static RowsByLevel<PacketGameLevelData> LevelRows(ShippedTables shipped) => new(
        shipped.Rows<PacketGameLevelData>(LevelStore.LevelTable).DistinctBy(level => level.gid).ToDictionary(level => level.gid, LevelPart),
        stored => LevelPart(LevelStore.Parse<PacketGameLevelData>(stored)));

    private static RowsByLevel<PacketGameMapData[]> SubMapRows(ShippedTables shipped) => new(
        shipped.Rows<PacketGameMapData>(LevelStore.SubMapTable).GroupBy(subMap => subMap.gid).ToDictionary(level => level.Key, SubMapsPart),
        stored => SubMapsPart(LevelStore.Parse<PacketGameMapData[]>(stored)));

    private static RowsByLevel<PacketGameLevelData>.Part LevelPart(PacketGameLevelData level) => new(level, Json.Write(level));

    /// <summary>A level's sub-maps in the order of their numbers, the order that they were given kept among equal ones.</summary>
    private static RowsByLevel<PacketGameMapData[]>.Part SubMapsPart(IEnumerable<PacketGameMapData> subMaps)
    {
        PacketGameMapData[] ordered = [.. subMaps.OrderBy(subMap => subMap.mid)];
        return new(ordered, string.Join(',', ordered.Select(Json.Write)));
    }

    /// <summary>
    /// The shipped options, with the last level moved on by as many as the editor has saved after the shipped ones,
    /// up to the first that players cannot yet play: a placeholder or a draft never goes live.
    /// </summary>
    private PacketDataOption[] Options()
    {
        var options = shipped.Rows<PacketDataOption>(OptionTable);
        var shippedRun = Run(shipped.Rows<PacketGameLevelData>(LevelStore.LevelTable).OrderBy(level => level.gid), _ => true);
        var subMaps = savedSubMaps.Value.Parts.ToDictionary(level => level.Key, level => level.Value.Value);
        var added = Run(savedLevels.Value.Parts.Select(level => level.Value.Value), level => level.gid <= shippedRun || IsPlayable(level, subMaps.GetValueOrDefault(level.gid, []))) - shippedRun;
        if (added <= 0)
            return options;

        return [.. options.Select(option => option.option_id == MaxLevelOption && int.TryParse(option.option_value, CultureInfo.InvariantCulture, out var last)
            ? new PacketDataOption { option_id = MaxLevelOption, option_value = (last + added).ToString(CultureInfo.InvariantCulture) }
            : option)];

        static int Run(IEnumerable<PacketGameLevelData> levels, Func<PacketGameLevelData, bool> counts) =>
            levels.TakeWhile((level, index) => level.gid == index + 1 && counts(level)).Count();
    }

    /// <summary>Whether players can play the level; checked again only when its record or its sub-maps have been read anew.</summary>
    private bool IsPlayable(PacketGameLevelData level, PacketGameMapData[] subMaps)
    {
        if (playable.TryGetValue(level.gid, out var last) && ReferenceEquals(last.Level, level) && ReferenceEquals(last.SubMaps, subMaps))
            return last.IsPlayable;
        var isPlayable = LevelCheck.IsPlayable(new(level, [.. subMaps]));
        playable[level.gid] = (level, subMaps, isPlayable);
        return isPlayable;
    }

    /// <param name="Writes">The writes here that it holds.</param>
    /// <param name="Elsewhere">The database's generation by other processes' writes when it was made.</param>
    private sealed record TableSet(long Writes, long Elsewhere, Dictionary<string, string> JsonByTable, Response Versions)
    {
        /// <summary>The quotes and the colon around each table's name.</summary>
        private const int NameAround = 3;

        /// <summary>Answers by the tables that they hold, each made once, by the first request for it.</summary>
        public ConcurrentDictionary<string, Lazy<Response>> Answers { get; } = [];

        /// <summary>
        /// The tables' texts, each as it was made, under their names, written straight into an array of the answer's
        /// length: a set among saves is answered anew, megabytes each time, and a buffer written first and copied out
        /// after gave the collector twice the answer's length, in blocks so large that only a collection of the oldest
        /// generation, which stops every reader, takes them back.
        /// </summary>
        public Response TablesAnswer(IReadOnlyCollection<string> names)
        {
            // Each was made by the serializer, or shipped and read by it, so that it goes in as it is.
            var tables = names.Select(name => (Name: JsonEncodedText.Encode(name).EncodedUtf8Bytes.ToArray(), Json: JsonByTable[name])).ToList();
            var length = Opening.Length + Closing.Length + Math.Max(0, tables.Count - 1)
                + tables.Sum(table => table.Name.Length + NameAround + Encoding.UTF8.GetByteCount(table.Json));
            var body = new byte[length];
            var rest = body.AsSpan();
            Put(ref rest, Opening);
            foreach (var (table, index) in tables.Select((table, index) => (table, index)))
            {
                if (index > 0)
                    Put(ref rest, ","u8);
                Put(ref rest, "\""u8);
                Put(ref rest, table.Name);
                Put(ref rest, "\":"u8);
                rest = rest[Encoding.UTF8.GetBytes(table.Json, rest)..];
            }
            Put(ref rest, Closing);
            return new(body, Response.Done.ContentType);
        }

        private static ReadOnlySpan<byte> Opening => "{\"data\":{"u8;

        private static ReadOnlySpan<byte> Closing => "}}"u8;

        private static void Put(ref Span<byte> rest, ReadOnlySpan<byte> bytes)
        {
            bytes.CopyTo(rest);
            rest = rest[bytes.Length..];
        }
    }
}
