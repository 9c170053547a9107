namespace Ostrevel.Server;

/// <summary>A level's record and those of its sub-maps that have arrived so far.</summary>
internal sealed record PendingSave(PacketGameLevelData Record, List<PacketGameMapData> SubMaps)
{
    /// <summary>It has as many sub-maps as its record says.</summary>
    public bool IsWhole => SubMaps.Count == Record.map_count;

    public LevelFile Level => new(Record, SubMaps);
}
