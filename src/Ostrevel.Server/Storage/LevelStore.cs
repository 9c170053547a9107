namespace Ostrevel.Server;

/// <summary>The shipped levels, with those saved by the editor on top. A level's sub-maps are saved as one list.</summary>
internal sealed class LevelStore(Database database, ShippedTables shipped)
{
    public const string LevelTable = "game";
    public const string SubMapTable = "game_map";

    public IEnumerable<PacketGameLevelData> Levels =>
        database.Query("SELECT record FROM levels", row => Parse<PacketGameLevelData>(row.GetString(0)))
            .UnionBy(shipped.Rows<PacketGameLevelData>(LevelTable), level => level.gid)
            .OrderBy(level => level.gid);

    public IEnumerable<PacketGameMapData> SubMaps
    {
        get
        {
            var saved = database.Query("SELECT gid, records FROM sub_maps", row => (row.GetInt32(0), Parse<PacketGameMapData[]>(row.GetString(1)))).ToDictionary();
            return shipped.Rows<PacketGameMapData>(SubMapTable)
                .Where(subMap => !saved.ContainsKey(subMap.gid))
                .Concat(saved.Values.SelectMany(subMaps => subMaps))
                .OrderBy(subMap => (subMap.gid, subMap.mid));
        }
    }

    /// <summary>The saved levels and sub-maps as they are stored: equal texts mean equal tables.</summary>
    public string Saves =>
        string.Join('\n', database.Query("SELECT record FROM levels ORDER BY gid", row => row.GetString(0)))
        + '\0' + string.Join('\n', database.Query("SELECT records FROM sub_maps ORDER BY gid", row => row.GetString(0)));

    public void Save(PacketGameLevelData level) => database.Execute("REPLACE INTO levels VALUES ($1, $2)", level.gid, Json.Write(level));

    public void SaveSubMaps(int gid, List<PacketGameMapData> subMaps) => database.Execute("REPLACE INTO sub_maps VALUES ($1, $2)", gid, Json.Write(subMaps));

    private static T Parse<T>(string json) where T : class => Json.TryRead<T>(json) ?? throw new InvalidDataException("A saved level is damaged.");
}
