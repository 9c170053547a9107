namespace Ostrevel.Game;

// The server's level and sub-map records, and the levels built from them.
public sealed partial class MapData
{
    /// <summary>Levels from this id up stand outside the episodes.</summary>
    private const int FirstExtraGid = 10000;

    private static readonly WorldLocal<RecordCache> Cache = new(() => new RecordCache());

    /// <summary>Builds a level from the cached records; without a record it is a new level of that id.</summary>
    public MapData(int gid) : this()
    {
        this.gid = gid;
        if (!dicServerGameData.TryGetValue(gid, out var record))
        {
            isNewLevel = CurrentMapBoardData.isNewMap = true;
            return;
        }

        var subMaps = dicArrayServerMapData.GetValueOrDefault(gid);
        Read(record, subMaps ?? []);
        if (subMaps == null)
            Cache.Value.SubMapsLost?.Invoke();
    }

    /// <summary>Builds a level from records that need not be cached.</summary>
    public MapData(PacketGameLevelData record, IEnumerable<PacketGameMapData> subMaps) : this() => Read(record, subMaps);

    /// <summary>A level was built whose record is cached but whose sub-maps are not.</summary>
    public static event Action SubMapsLost
    {
        add => Cache.Value.SubMapsLost += value;
        remove => Cache.Value.SubMapsLost -= value;
    }

    /// <summary>A paste wants the level of this id opened anew as <see cref="main"/>.</summary>
    public static event Action<int> LevelReloadRequested
    {
        add => Cache.Value.LevelReloadRequested += value;
        remove => Cache.Value.LevelReloadRequested -= value;
    }

    public static Dictionary<int, PacketGameLevelData> dicServerGameData => Cache.Value.Levels;

    /// <summary>For each level, its sub-map records at index <c>mid - 1</c>.</summary>
    public static Dictionary<int, PacketGameMapData?[]> dicArrayServerMapData => Cache.Value.SubMaps;

    /// <summary>The highest episode that the level table reaches.</summary>
    public static int MaxEpisode => Cache.Value.MaxEpisode;

    public static int LevelCount => dicServerGameData.Count;

    public static GoalTarget GetGoalTarget(int level) =>
        dicServerGameData.TryGetValue(level, out var record) ? (GoalTarget)record.game_mode : GoalTarget.Score;

    public static void ReceiveServerGameData(PacketGameLevelData[] list)
    {
        dicServerGameData.Clear();
        foreach (var record in list)
            dicServerGameData.TryAdd(record.gid, record);

        var lastLevel = 1;
        foreach (var gid in dicServerGameData.Keys)
        {
            if (gid < FirstExtraGid)
                lastLevel = Math.Max(lastLevel, gid);
        }

        Cache.Value.MaxEpisode = GetEpsidoeNoByLevel(lastLevel);
    }

    public static void ReceiveServerMapData(PacketGameMapData[] list)
    {
        dicArrayServerMapData.Clear();
        if (LevelCount == 0)
            ServerDataTable.Instance.LoadGameLevelDataFromLocalFile();

        foreach (var records in list.GroupBy(record => record.gid))
        {
            if (dicServerGameData.TryGetValue(records.Key, out var level))
                dicArrayServerMapData[level.gid] = ArrangeByNumber(records, level.map_count);
        }
    }

    /// <summary>Caches the first record of a reload as the level.</summary>
    public static void UpdateServerGameData(int gid, PacketGameLevelData[] game)
    {
        if (game.Length > 0)
            dicServerGameData[gid] = game[0];
    }

    /// <summary>Replaces a cached level's sub-maps by those of a reload.</summary>
    public static void UpdateServerMapData(int gid, PacketGameMapData[] map)
    {
        if (!dicServerGameData.TryGetValue(gid, out var level))
            return;

        var count = Math.Min(level.map_count, map.Length);
        dicArrayServerMapData[gid] = ArrangeByNumber(map.Take(count), count);
    }

    /// <summary>Opens one level with the content of another, as unsaved changes. The cache stays as the server has it.</summary>
    public static void CopyAndPasteGameData(int toGid, int fromGid)
    {
        if (!dicArrayServerMapData.TryGetValue(fromGid, out var source))
            return;

        var oldLevel = dicServerGameData.GetValueOrDefault(toGid);
        var oldSubMaps = dicArrayServerMapData.GetValueOrDefault(toGid);
        dicServerGameData[toGid] = new PacketGameLevelData(new MapData(fromGid)) { gid = toGid };
        dicArrayServerMapData[toGid] = [.. source.Select(record => CloneFor(toGid, record))];
        try
        {
            if (Cache.Value.LevelReloadRequested is { } reload)
                reload(toGid);
            else
                main = new MapData(toGid);
        }
        finally
        {
            Restore(dicServerGameData, toGid, oldLevel);
            Restore(dicArrayServerMapData, toGid, oldSubMaps);
        }

        main.isNewLevel = oldLevel == null;
        main.receivedServerMapCount = oldLevel?.map_count ?? 0;
        foreach (var subMap in main.listBoardData.Skip(main.receivedServerMapCount))
            subMap.isNewMap = true;
    }

    private static PacketGameMapData? CloneFor(int gid, PacketGameMapData? record)
    {
        var clone = record?.Clone();
        clone?.gid = gid;
        return clone;
    }

    private static void Restore<T>(Dictionary<int, T> cache, int gid, T? old) where T : class
    {
        if (old == null)
            cache.Remove(gid);
        else
            cache[gid] = old;
    }

    private static PacketGameMapData?[] ArrangeByNumber(IEnumerable<PacketGameMapData> records, int count)
    {
        var arranged = new PacketGameMapData?[Math.Max(0, count)];
        foreach (var record in records.Where(record => record.mid >= 1 && record.mid <= count))
            arranged[record.mid - 1] = record;
        return arranged;
    }

    private sealed class RecordCache
    {
        public readonly Dictionary<int, PacketGameLevelData> Levels = [];
        public readonly Dictionary<int, PacketGameMapData?[]> SubMaps = [];
        public int MaxEpisode = 1;
        public Action? SubMapsLost;
        public Action<int>? LevelReloadRequested;
    }
}
