namespace Ostrevel.Game.Editor;

/// <summary>One level as the server holds it, or as a save sends it: its record, if it has one, and its sub-maps in order.</summary>
public sealed record ServerCopy(PacketGameLevelData? Record, PacketGameMapData[] SubMaps)
{
    public static readonly ServerCopy None = new(null, []);

    /// <summary>Equal texts are equal copies.</summary>
    public string Text => Json.Write(Record) + Json.Write(SubMaps);

    /// <summary>The level as a save stores it.</summary>
    public static ServerCopy Of(MapData level) =>
        new(new PacketGameLevelData(level), [.. level.listBoardData.Select((map, index) => map.ToRecord(level.gid, index + 1, level.target))]);

    /// <summary>One level's part of what the server answered.</summary>
    public static ServerCopy Of(int gid, IEnumerable<PacketGameLevelData> records, IEnumerable<PacketGameMapData> subMaps) =>
        new(records.FirstOrDefault(record => record.gid == gid), [.. subMaps.Where(subMap => subMap.gid == gid).OrderBy(subMap => subMap.mid)]);

    /// <summary>Each of its parts is one of theirs: what a save that broke off between them leaves.</summary>
    public bool IsMadeOf(ServerCopy first, ServerCopy second)
    {
        var parts = new[] { first, second }.SelectMany(copy => copy.SubMaps.Select(Json.Write)).ToHashSet();
        return (Json.Write(Record) == Json.Write(first.Record) || Json.Write(Record) == Json.Write(second.Record)) && SubMaps.All(subMap => parts.Contains(Json.Write(subMap)));
    }

    /// <summary>What a designer needs to know it by, such as "Digging, 30 moves, 3 of its 4 sub-maps".</summary>
    public string Summary => Record is not { } record ? "no level at all"
        : $"{(GoalTarget)record.game_mode}, {record.move_count} moves, " + (SubMaps.Length == record.map_count ? SubMapsText(SubMaps.Length) : $"{SubMaps.Length} of its {SubMapsText(record.map_count)}");

    private static string SubMapsText(int count) => count == 1 ? "1 sub-map" : $"{count} sub-maps";
}
