namespace Ostrevel.Server;

/// <summary>
/// The shipped levels, with those saved by the editor on top. A level's sub-maps are saved as one list. A save comes
/// in parts, and is kept aside as pending until it is whole: only then does it replace what players get, and only if
/// the level check finds nothing wrong with it. A whole save that it warns of is the designer's draft, which the editor
/// loads and players never get: they keep the level's last sound version.
/// </summary>
internal sealed class LevelStore(Database database, ShippedTables shipped)
{
    public const string LevelTable = "game";
    public const string SubMapTable = "game_map";

    private readonly Lock publishing = new();
    private HashSet<int> published = [];

    /// <summary>The levels as the editor gets them: each draft over the level's live version.</summary>
    // The texts are read under the database's turn and parsed after it, so that no save waits while a set of tables is parsed.
    public IEnumerable<PacketGameLevelData> Levels =>
        database.Query("SELECT record FROM drafts UNION ALL SELECT record FROM levels WHERE gid NOT IN (SELECT gid FROM drafts)", row => row.GetString(0))
            .ConvertAll(Parse<PacketGameLevelData>)
            .UnionBy(shipped.Rows<PacketGameLevelData>(LevelTable), level => level.gid)
            .OrderBy(level => level.gid);

    /// <inheritdoc cref="Levels"/>
    public IEnumerable<PacketGameMapData> SubMaps
    {
        get
        {
            const string EditorsSubMaps = "SELECT gid, sub_maps FROM drafts UNION ALL SELECT gid, records FROM sub_maps WHERE gid NOT IN (SELECT gid FROM drafts)";
            var saved = database.Query(EditorsSubMaps, row => (Gid: row.GetInt32(0), Records: row.GetString(1)))
                .ToDictionary(row => row.Gid, row => Parse<PacketGameMapData[]>(row.Records));
            return shipped.Rows<PacketGameMapData>(SubMapTable)
                .Where(subMap => !saved.ContainsKey(subMap.gid))
                .Concat(saved.Values.SelectMany(subMaps => subMaps))
                .OrderBy(subMap => (subMap.gid, subMap.mid));
        }
    }

    /// <summary>The saved levels' records as they are stored, by level: of every level, or of those given.</summary>
    public List<(int Gid, string Stored)> StoredLevels(IReadOnlyCollection<int>? only) => Stored("SELECT gid, record FROM levels", only);

    /// <summary>The saved levels' lists of sub-maps as they are stored, by level: of every level, or of those given.</summary>
    public List<(int Gid, string Stored)> StoredSubMaps(IReadOnlyCollection<int>? only) => Stored("SELECT gid, records FROM sub_maps", only);

    /// <summary>Takes the levels published here since it was last asked, each once its commit was made.</summary>
    public HashSet<int> TakePublished()
    {
        lock (publishing)
        {
            var taken = published;
            published = [];
            return taken;
        }
    }

    /// <summary>The save of a level that is under way, as it is stored, if one is.</summary>
    public StoredSave? Pending(int gid) => database.Query(
        "SELECT record, sub_maps FROM pending_saves WHERE gid = $1",
        row => new StoredSave(row.GetString(0), row.GetString(1)),
        gid).FirstOrDefault();

    /// <summary>Keeps the parts of a save that have arrived, in place of any earlier ones of the same level.</summary>
    public void Keep(PendingSave save) =>
        database.Execute("REPLACE INTO pending_saves VALUES ($1, $2, $3)", save.Record.gid, Json.Write(save.Record), Json.Write(save.SubMaps));

    /// <summary>Makes a whole save the level that players get, and ends it, in one step.</summary>
    public void Publish(PendingSave save)
    {
        database.ExecuteTogether(
            ("REPLACE INTO levels VALUES ($1, $2)", [save.Record.gid, Json.Write(save.Record)]),
            ("REPLACE INTO sub_maps VALUES ($1, $2)", [save.Record.gid, Json.Write(save.SubMaps)]),
            ("DELETE FROM drafts WHERE gid = $1", [save.Record.gid]),
            ("DELETE FROM pending_saves WHERE gid = $1", [save.Record.gid]));
        database.WhenCommitted(() =>
        {
            lock (publishing)
                published.Add(save.Record.gid);
        });
    }

    /// <summary>Makes a whole save the level's draft, and ends it, in one step: players keep what they had.</summary>
    public void KeepDraft(PendingSave save) => database.ExecuteTogether(
        ("REPLACE INTO drafts VALUES ($1, $2, $3)", [save.Record.gid, Json.Write(save.Record), Json.Write(save.SubMaps)]),
        ("DELETE FROM pending_saves WHERE gid = $1", [save.Record.gid]));

    private List<(int Gid, string Stored)> Stored(string sql, IReadOnlyCollection<int>? only) => only is null
        ? database.Query(sql, row => (row.GetInt32(0), row.GetString(1)))
        : database.Query(sql + " WHERE gid IN (SELECT value FROM json_each($1))", row => (row.GetInt32(0), row.GetString(1)), Json.Write(only));

    /// <summary>A stored record, or the failure that it is damaged.</summary>
    public static T Parse<T>(string json) where T : class => Json.TryRead<T>(json) ?? throw new InvalidDataException("A saved level is damaged.");
}
