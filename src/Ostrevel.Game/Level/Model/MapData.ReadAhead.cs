namespace Ostrevel.Game;

// A level read while nothing else goes on, so that the frame that asks for it has the level at hand. Its check runs on
// a worker: the first check of a run compiles much of the level reader, too much for one frame.
public sealed partial class MapData
{
    private static readonly WorldLocal<ReadLevel?> Ahead = new();

    /// <summary>Reads a level that has all its records now, for <see cref="Take"/> to hand out once.</summary>
    public static void ReadAhead(int gid)
    {
        if (dicServerGameData.TryGetValue(gid, out var record) && dicArrayServerMapData.TryGetValue(gid, out var subMaps))
            Ahead.Value = new(record, subMaps, new MapData(gid), Task.Run(() => WhyUnplayable(record, subMaps)));
    }

    /// <summary>The level of this id: the one read ahead while its records are still those it was read from, or else a fresh one.</summary>
    public static MapData Take(int gid)
    {
        var ahead = AheadFor(gid, dicServerGameData.GetValueOrDefault(gid), dicArrayServerMapData.GetValueOrDefault(gid));
        Ahead.Value = null;
        return ahead?.Level ?? new MapData(gid);
    }

    // Records are replaced, never changed in place, when the server sends a level again, so the same records are the same level.
    private static ReadLevel? AheadFor(int gid, PacketGameLevelData? record, PacketGameMapData?[]? subMaps) =>
        Ahead.Value is { } read && read.Level.gid == gid && read.Record == record && read.SubMaps == subMaps ? read : null;

    private sealed record ReadLevel(PacketGameLevelData Record, PacketGameMapData?[] SubMaps, MapData Level, Task<string?> Verdict);
}
