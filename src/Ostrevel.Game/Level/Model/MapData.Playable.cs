namespace Ostrevel.Game;

// Whether the server's records of a level make one that can be played, by the level check that the editor's and the
// server's saves ask, before anything is spent on it.
public sealed partial class MapData
{
    /// <summary>Why the cached level of this id cannot be played; null when it can.</summary>
    public static string? WhyUnplayable(int gid)
    {
        if (!dicServerGameData.TryGetValue(gid, out var record))
            return "the server sent no such level";

        var subMaps = dicArrayServerMapData.GetValueOrDefault(gid) ?? [];
        return AheadFor(gid, record, subMaps)?.Verdict.GetAwaiter().GetResult() ?? WhyUnplayable(record, subMaps);
    }

    // Asks nothing of the world, so that it can be asked on a worker while the lobby shows.
    private static string? WhyUnplayable(PacketGameLevelData record, PacketGameMapData?[] subMaps)
    {
        var arrived = subMaps.Count(subMap => subMap is not null);
        if (arrived < record.map_count)
            return $"{arrived} of its {record.map_count} sub-maps arrived";

        var faults = LevelCheck.Of(new LevelFile(record, [.. subMaps.OfType<PacketGameMapData>()])).FindAll(fault => fault.KeepsFromPlay);
        return faults.Count == 0 ? null : string.Join("; ", faults);
    }
}
