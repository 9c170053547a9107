using System.Runtime.CompilerServices;
using static Ostrevel.Game.LocalDataManager;

namespace Ostrevel.Game;

/// <summary>What the server's tables say: options, episodes and dialogs. Levels are passed on to <see cref="MapData"/>.</summary>
public sealed partial class ServerDataTable : MonoSingleton<ServerDataTable>
{
    public const int PRICE_COIN_CONTINUE_GAME = 50;

    /// <summary>The episodes up to this one ship inside the application.</summary>
    public const int MAX_LOCAL_EPISODE = 3;

    /// <summary>Normal and event episodes by their numbers.</summary>
    public readonly Dictionary<int, PacketDataSpecEpisode> m_dicTableEpisode = [];
    public readonly List<PacketDataSpecDialog> m_listTableEpisodeDialog = [];

    private readonly HashSet<string> savedFiles = [];
    private PacketDataSpecEpisode[] eventEpisodes = [];

    public static Booster.BoosterType GetBoosterTypeFromServerItemIndex(ServerItemIndex itemIndex) => itemIndex switch
    {
        ServerItemIndex.BoosterHammer => Booster.BoosterType.Hammer,
        ServerItemIndex.BoosterCandyPack => Booster.BoosterType.CandyPack,
        ServerItemIndex.BoosterShuffle => Booster.BoosterType.Shuffle,
        ServerItemIndex.BoosterHBomb => Booster.BoosterType.HBomb,
        ServerItemIndex.BoosterVBomb => Booster.BoosterType.VBomb,
        ServerItemIndex.PreBoosterPlusMove => Booster.BoosterType.PrePlusMove,
        ServerItemIndex.PreBoosterHBomb => Booster.BoosterType.PreHBomb,
        ServerItemIndex.PreBoosterSimpleBomb => Booster.BoosterType.PreSimpleBomb,
        _ => Booster.BoosterType.NONE,
    };

    /// <summary>Loads and caches the tables of a download, and gives the names of the cache files that were written.</summary>
    public IReadOnlySet<string> SetTable(ResPacketLoadGameTable? res)
    {
        savedFiles.Clear();
        if (res?.data is not { } tables)
            return savedFiles;

        LoadTableSpecOption(tables.option, fileSave: true);
        LoadTableSpecGameLevelData(tables.game, fileSave: true);
        LoadTableSpecGameMapData(tables.game_map, fileSave: true);
        LoadTableSpecEpisodeData(tables.episode, tables.event_episode, fileSave: true);
        LoadTableSpecDialogData(tables.dialog, fileSave: true);

        // Sub-maps are filed under the level records, so new records need them filed again.
        if (tables is { game: [_, ..], game_map: not [_, ..] })
            LoadGameMapDataFromLocalFile();
        return savedFiles;
    }

    /// <summary>
    /// Starts parsing the files that <see cref="LoadTableFromLocalFile"/> reads, on workers, and building the lookups
    /// of the level codes that taking the level table needs first; those hold nothing of a world.
    /// </summary>
    public static void ParseLocalFilesAhead()
    {
        // A class constructor holds every thread that touches its type until it is done, so it runs at the usual
        // priority: on a lowered thread, a frame that used the type would wait on a tenth of a core.
        Task.Run(() => RuntimeHelpers.RunClassConstructor(typeof(MapData).TypeHandle));
        ParseAhead<PacketDataOption[]>(FILE_NAME_TABLE_OPTION);
        ParseAhead<PacketDataSpecEpisode[]>(FILE_NAME_TABLE_EPISODE_DATA);
        ParseAhead<PacketDataSpecEpisode[]>(FILE_NAME_TABLE_EVENT_EPISODE_DATA);
        ParseAhead<PacketDataSpecDialog[]>(FILE_NAME_TABLE_DIALOG_DATA);
        ParseAhead<PacketGameLevelData[]>(FILE_NAME_TABLE_LEVEL_DATA);
        ParseAhead<PacketGameMapData[]>(FILE_NAME_TABLE_MAP_DATA);
    }

    public void LoadTableFromLocalFile()
    {
        LoadTableSpecOption(Read<PacketDataOption[]>(FILE_NAME_TABLE_OPTION));
        LoadTableSpecEpisodeData(Read<PacketDataSpecEpisode[]>(FILE_NAME_TABLE_EPISODE_DATA), Read<PacketDataSpecEpisode[]>(FILE_NAME_TABLE_EVENT_EPISODE_DATA));
        LoadTableSpecDialogData(Read<PacketDataSpecDialog[]>(FILE_NAME_TABLE_DIALOG_DATA));
        LoadGameLevelDataFromLocalFile();
        LoadGameMapDataFromLocalFile();
    }

    public void LoadGameLevelDataFromLocalFile() => LoadTableSpecGameLevelData(Read<PacketGameLevelData[]>(FILE_NAME_TABLE_LEVEL_DATA));

    public void LoadGameMapDataFromLocalFile() => LoadTableSpecGameMapData(Read<PacketGameMapData[]>(FILE_NAME_TABLE_MAP_DATA));

    public void LoadTableSpecOption(PacketDataOption[]? lists, bool fileSave = false) =>
        Load(lists, FILE_NAME_TABLE_OPTION, fileSave, SetOptions);

    public void LoadTableSpecGameLevelData(PacketGameLevelData[]? lists, bool fileSave = false) =>
        Load(lists, FILE_NAME_TABLE_LEVEL_DATA, fileSave, MapData.ReceiveServerGameData);

    public void LoadTableSpecGameMapData(PacketGameMapData[]? lists, bool fileSave = false) =>
        Load(lists, FILE_NAME_TABLE_MAP_DATA, fileSave, MapData.ReceiveServerMapData);

    public void LoadTableSpecEpisodeData(PacketDataSpecEpisode[]? lists, PacketDataSpecEpisode[]? listsEvent, bool fileSave = false)
    {
        Load(listsEvent, FILE_NAME_TABLE_EVENT_EPISODE_DATA, fileSave, rows => eventEpisodes = rows);
        Load(lists, FILE_NAME_TABLE_EPISODE_DATA, fileSave, rows =>
        {
            m_dicTableEpisode.Clear();
            AddEpisodes(rows);
        });
        AddEpisodes(eventEpisodes);
    }

    public void LoadTableSpecDialogData(PacketDataSpecDialog[]? lists, bool fileSave = false) =>
        Load(lists, FILE_NAME_TABLE_DIALOG_DATA, fileSave, rows =>
        {
            m_listTableEpisodeDialog.Clear();
            m_listTableEpisodeDialog.AddRange(rows);
        });

    private void AddEpisodes(PacketDataSpecEpisode[] rows)
    {
        foreach (var row in rows)
            m_dicTableEpisode[row.episode] = row;
    }

    /// <summary>A table that is absent, empty or has holes leaves the previous one in place.</summary>
    private void Load<TRow>(TRow[]? rows, string fileName, bool fileSave, Action<TRow[]> take) where TRow : class
    {
        if (rows is not [_, ..] || rows.Any(row => row is null))
            return;
        take(rows);
        if (fileSave && SaveFile(fileName, Json.Write(rows)))
            savedFiles.Add(fileName);
    }
}
