namespace Ostrevel.Game.Editor;

/// <summary>
/// The chains of commands that load and store levels. Each stops at its first failure and leaves the reason in
/// <see cref="Failure"/>. It remembers each level as it last read it, to tell when another editor has changed it since.
/// </summary>
public sealed class LevelExchange
{
    /// <summary>Levels whose last save broke off: nobody knows which of their sub-maps the server has.</summary>
    private readonly HashSet<int> halfSaved = [];

    /// <summary>Each level as the server held it when this editor last read or saved it.</summary>
    private readonly Dictionary<int, ServerCopy> read = [];

    /// <summary>Null when the last chain went through.</summary>
    public string? Failure { get; private set; }

    /// <summary>The level that <see cref="ReadLevel"/> read last.</summary>
    public ServerCopy Fresh { get; private set; } = ServerCopy.None;

    public ServerCopy ReadCopyOf(int gid) => read.GetValueOrDefault(gid, ServerCopy.None);

    public Routine LoadAll()
    {
        var levels = NetRequestLoadGameData.Request();
        yield return levels;
        if (Failed(!IsWhole(levels.Answer?.game), "Load game data error (Network)"))
            yield break;

        var subMaps = NetRequestLoadMapData.Request();
        yield return subMaps;
        if (Failed(!IsWhole(subMaps.Answer?.map), "Load map data error (Network)"))
            yield break;

        var (records, boards) = (levels.Answer!.game!, subMaps.Answer!.map!.ToLookup(subMap => subMap.gid));
        MapData.ReceiveServerGameData(records);
        MapData.ReceiveServerMapData(subMaps.Answer!.map!);
        read.Clear();
        foreach (var record in records)
            read.TryAdd(record.gid, ServerCopy.Of(record.gid, [record], boards[record.gid]));
    }

    /// <summary>Reads one level as the server holds it now into <see cref="Fresh"/>, and changes nothing else.</summary>
    public Routine ReadLevel(int gid)
    {
        var records = NetRequestLoadGameData.Request(gid);
        yield return records;
        if (Failed(!IsWhole(records.Answer?.game), "Reload game data error (Network)"))
            yield break;

        var subMaps = NetRequestLoadMapData.Request(gid);
        yield return subMaps;
        if (Failed(!IsWhole(subMaps.Answer?.map), "Reload map data error (Network)"))
            yield break;

        Fresh = ServerCopy.Of(gid, records.Answer!.game!, subMaps.Answer!.map!);
    }

    /// <summary>Reads one level afresh, and takes it as what this editor has read of it.</summary>
    public Routine Reread(int gid)
    {
        yield return ReadLevel(gid);
        if (Failure is null)
            Accept(gid, Fresh);
    }

    /// <summary>The server's copy differs from what this editor read, and not only by what a save of its own that broke off left.</summary>
    public bool IsChangedSinceRead(int gid, ServerCopy held) =>
        held.Text != ReadCopyOf(gid).Text && !(UnfinishedSaves.Of(gid) is { } unfinished && held.IsMadeOf(unfinished.Before, unfinished.Sent));

    /// <summary>Takes the server's copy of a level as what this editor has read of it, and caches it for the levels that it builds.</summary>
    public void Accept(int gid, ServerCopy held)
    {
        read[gid] = held;
        MapData.UpdateServerGameData(gid, held.Record is { } record ? [record] : []);
        MapData.UpdateServerMapData(gid, held.SubMaps);
    }

    /// <summary>
    /// Stores a level over <paramref name="held"/>, the server's copy just before, and reads it back; it counts as saved
    /// only when the server has what was sent. Until then the store keeps a record of the save, which outlasts a kill.
    /// </summary>
    public Routine Save(MapData level, ServerCopy held)
    {
        var sent = ServerCopy.Of(level);

        // What this editor did not read, whether its own broken save or another's, is replaced whole.
        if (UnfinishedSaves.Of(level.gid) is not null || held.Text != ReadCopyOf(level.gid).Text)
            halfSaved.Add(level.gid);
        level.isNewLevel = held.Record is null;
        UnfinishedSaves.Begin(level.gid, held, sent);

        // The frame's writes reach the store as it ends, so the record is kept before the server hears of the save.
        yield return Wait.Frame;
        yield return Store(level);
        if (Failure is not null)
            yield break;

        yield return ReadLevel(level.gid);
        if (Failure is not null || Failed(Fresh.Text != sent.Text, "Save error: the server holds another level than was sent"))
            yield break;

        Accept(level.gid, Fresh);
        (level.isNewLevel, level.receivedServerMapCount) = (false, level.SubMapCount);
        level.listBoardData.ForEach(map => map.isNewMap = false);
        halfSaved.Remove(level.gid);
        UnfinishedSaves.End(level.gid);
    }

    /// <summary>Adds an episode of levels without a goal: first all their records, then all their boards.</summary>
    public Routine AddEpisode()
    {
        var firstGid = MapData.MaxEpisode * MapData.LEVEL_NORMAL_COUNT_PER_EPISODE + 1;
        var levels = Enumerable.Range(firstGid, MapData.LEVEL_NORMAL_COUNT_PER_EPISODE)
            .Select(gid => new MapData { gid = gid, target = GoalTarget.NotAssign, isNewLevel = true }).ToList();
        foreach (var step in levels.Select(StoreRecord).Concat(levels.Select(StoreBlankBoard)))
        {
            yield return step;
            if (Failure is not null)
                yield break;
        }

        halfSaved.ExceptWith(levels.Select(level => level.gid));
    }

    private static bool IsWhole<T>(T[]? records) => records is not null && Array.TrueForAll(records, record => record is not null);

    private Routine Store(MapData level)
    {
        yield return StoreRecord(level);
        if (Failure is null)
            yield return StoreSubMaps(level);
    }

    private Routine StoreBlankBoard(MapData level)
    {
        level.MapToolReset();
        level.CurrentMapBoardData.isNewMap = true;
        return StoreSubMaps(level);
    }

    private Routine StoreRecord(MapData level)
    {
        var command = NetRequestSaveGameData.Request(new ReqPacketSaveGameData(level));
        yield return command;
        Failed(command.Answer is null, "Save game data error (Network)");
    }

    private Routine StoreSubMaps(MapData level)
    {
        const string Reason = "Save map data error (Network)";

        // The server can only add a sub-map or replace one, so any removal means starting afresh.
        var clearAllMap = !halfSaved.Add(level.gid) || level.listBoardData.Count(map => !map.isNewMap) < level.receivedServerMapCount;
        if (clearAllMap)
        {
            var clearing = NetRequestSaveMapData.RequestClearAllMap(new ReqPacketClearAllMapData(level.gid));
            yield return clearing;
            if (Failed(clearing.Answer is null, Reason))
                yield break;
        }

        foreach (var (index, map) in level.listBoardData.Index())
        {
            var command = NetRequestSaveMapData.Request(new ReqPacketSaveMapData(map.ToRecord(level.gid, clearAllMap || map.isNewMap ? 0 : index + 1, level.target)));
            yield return command;
            if (Failed(command.Answer is null, Reason))
                yield break;
        }
    }

    private bool Failed(bool hasFailed, string reason) => (Failure = hasFailed ? reason : null) is not null;
}
