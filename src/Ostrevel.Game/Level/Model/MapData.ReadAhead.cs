namespace Ostrevel.Game;

// A level read while nothing else goes on, so that the frame that asks for it has the level at hand.
public sealed partial class MapData
{
    private static readonly WorldLocal<ReadLevel?> Ahead = new();

    /// <summary>Reads a level that has all its records now, for <see cref="Take"/> to hand out once.</summary>
    public static void ReadAhead(int gid)
    {
        if (dicServerGameData.TryGetValue(gid, out var record) && dicArrayServerMapData.TryGetValue(gid, out var subMaps))
            Ahead.Value = new(record, subMaps, new MapData(gid));
    }

    /// <summary>The level of this id: the one read ahead while its records are still those it was read from, or else a fresh one.</summary>
    public static MapData Take(int gid)
    {
        var ahead = Ahead.Value;
        Ahead.Value = null;
        return ahead is { } read && read.Level.gid == gid && read.Record == dicServerGameData.GetValueOrDefault(gid) && read.SubMaps == dicArrayServerMapData.GetValueOrDefault(gid)
            ? read.Level
            : new MapData(gid);
    }

    private sealed record ReadLevel(PacketGameLevelData Record, PacketGameMapData?[] SubMaps, MapData Level);
}
