namespace Ostrevel.Game;

/// <summary>The data check: compares the cached tables' versions with the server's and downloads those that changed.</summary>
public sealed class GameDataLoadManager : MonoSingleton<GameDataLoadManager>
{
    private const string VersionCrashKey = "table version";

    private static readonly WorldLocal<bool> Done = new();

    /// <summary>Request every table, whatever the versions say.</summary>
    public bool allTableReload;

    /// <summary>The server's versions, while its tables are on their way.</summary>
    private ResPacketCheckTableVersion? tableVersionData;

    /// <summary>A refresh in the lobby has moved a player who had built everything on to a new episode.</summary>
    public event Action? NewEpisodesArrived;

    /// <summary>The last check has ended, with or without success. A check made offline never ends.</summary>
    public static bool IsDone
    {
        get => Done.Value;
        set => Done.Value = value;
    }

    public void StartLoadData() => NetworkCheckTableVersion();

    public void RefreshCheckData() => StartRoutine(Refresh());

    private Routine Refresh()
    {
        IsDone = false;
        NetworkCheckTableVersion();
        yield return Wait.Until(() => IsDone);

        if (SceneControlManager.Instance.CurrentSceneType == SceneType.Lobby && PlayerDataManager.Instance.AdvanceToNewEpisode())
            NewEpisodesArrived?.Invoke();
    }

    private void NetworkCheckTableVersion() => NetRequestLoadGameTable.RequestCheckTableVersion(WaitNetworkCheckTableVersion);

    private void WaitNetworkCheckTableVersion(ResPacketCheckTableVersion? res)
    {
        var local = LocalDataManager.GetTableVersion() ?? new ResPacketCheckTableVersion();
        SaveKeys.LastVersion.Set(GlobalSetting.ConfigData.AppVersionNumber);
        Utils.SetCustomKeyForCrashReport(VersionCrashKey, Json.Write(local));

        var wanted = VersionsIn(res).Where(table => allTableReload || !IsCached(table, local)).Select(table => table.table_name).ToList();
        if (wanted.Count == 0)
        {
            IsDone = true;
            return;
        }

        tableVersionData = res;
        NetRequestLoadGameTable.Request(WaitNetworkLoadSpecCommonTable, string.Join(',', wanted));
    }

    private void WaitNetworkLoadSpecCommonTable(ResPacketLoadGameTable? res)
    {
        StoreVersions(savedFiles: ServerDataTable.Instance.SetTable(res));
        PlayerDataManager.Instance.AdvanceToNewLevel();
        IsDone = true;
    }

    /// <summary>A table that did not reach its file keeps its old version, so that the next check asks for it again.</summary>
    private void StoreVersions(IReadOnlySet<string> savedFiles)
    {
        var arrived = VersionsIn(tableVersionData).Where(table => savedFiles.Contains(LocalDataManager.FileNameByTable.GetValueOrDefault(table.table_name, "")));
        var versions = arrived.UnionBy(VersionsIn(LocalDataManager.GetTableVersion()), table => table.table_name).OrderBy(table => table.seq);
        var stored = new ResPacketCheckTableVersion { data = new() { spec_data_version = [.. versions] } };
        Utils.SetCustomKeyForCrashReport(VersionCrashKey, Json.Write(stored));
        LocalDataManager.SaveTableVersion(stored);
    }

    private static bool IsCached(PacketDataTableVersion table, ResPacketCheckTableVersion local) =>
        VersionsIn(local).Any(cached => cached.table_name == table.table_name && cached.table_version >= table.table_version)
        && LocalDataManager.ExistLocalTableFile(table.table_name);

    private static IEnumerable<PacketDataTableVersion> VersionsIn(ResPacketCheckTableVersion? response) =>
        response?.data?.spec_data_version?.Where(table => table?.table_name is not null) ?? [];
}
