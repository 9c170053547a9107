namespace Ostrevel.Game.Editor;

/// <summary>The chains of commands that load and store levels. Each stops at its first failure and leaves the reason in <see cref="Failure"/>.</summary>
public sealed class LevelExchange
{
    /// <summary>Levels whose last save broke off: nobody knows which of their sub-maps the server has.</summary>
    private readonly HashSet<int> halfSaved = [];

    /// <summary>Null when the last chain went through.</summary>
    public string? Failure { get; private set; }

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

        MapData.ReceiveServerGameData(levels.Answer!.game!);
        MapData.ReceiveServerMapData(subMaps.Answer!.map!);
    }

    /// <summary>Stores a level and reads it back; it counts as saved only when the server has what was sent.</summary>
    public Routine Save(MapData level)
    {
        yield return Store(level);
        if (Failure is not null)
            yield break;

        var records = NetRequestLoadGameData.Request(level.gid);
        yield return records;
        if (Failed(Json.Write(records.Answer?.game?.FirstOrDefault()) != Json.Write(new PacketGameLevelData(level)), "Reload game data error (Network)"))
            yield break;

        var subMaps = NetRequestLoadMapData.Request(level.gid);
        yield return subMaps;
        var sent = level.listBoardData.Select((map, index) => map.ToRecord(level.gid, index + 1, level.target));
        if (Failed(Json.Write(subMaps.Answer?.map) != Json.Write(sent), "Reload map data error (Network)"))
            yield break;

        MapData.UpdateServerGameData(level.gid, records.Answer!.game!);
        MapData.UpdateServerMapData(level.gid, subMaps.Answer!.map!);
        (level.isNewLevel, level.receivedServerMapCount) = (false, level.SubMapCount);
        level.listBoardData.ForEach(map => map.isNewMap = false);
        halfSaved.Remove(level.gid);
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
