namespace Ostrevel.Server;

/// <summary>A save under way as it is stored: equal texts are the same save, which a reading of them need not parse to tell.</summary>
internal sealed record StoredSave(string Record, string SubMaps)
{
    public PendingSave Save => new(LevelStore.Parse<PacketGameLevelData>(Record), [.. LevelStore.Parse<PacketGameMapData[]>(SubMaps)]);
}
