namespace Ostrevel.Game.Editor;

/// <summary>An editor command under way, which a routine yields. Offline no answer ever comes, so that ends the wait too,
/// and so does the drop of the command, even when the network is back by the time the routine looks.</summary>
public sealed class EditorCommand<T> : IWaitable
    where T : ResPacketBase
{
    private readonly int dropsBefore;
    private bool isAnswered;

    public EditorCommand(string path, ReqPacketBase request, bool tryRetry = false)
    {
        var network = NetworkManager.Instance;
        dropsBefore = network.Drops;
        network.IsConnecting = true;
        network.PushWebCommand(WebCommand<T>.MakeFormForMapTool(path, request, answer => (Answer, isAnswered) = (answer, true), tryRetry));
    }

    /// <summary>Null when the command failed or was refused.</summary>
    public T? Answer { get; private set; }

    public bool IsDone => isAnswered || NetworkManager.Instance.Drops != dropsBefore || IRVManager.Instance.IsOffline;
}

public static class NetRequestLoadGameData
{
    public static EditorCommand<ResPacketLoadGameData> Request() => new("load_game", new ReqPacketLoadGameData(), tryRetry: true);

    public static EditorCommand<ResPacketLoadGameData> Request(int reloadGid) => new("load_game", new ReqPacketReloadGameData { gid = reloadGid });
}

public static class NetRequestLoadMapData
{
    public static EditorCommand<ResPacketLoadMapData> Request() => new("load_map", new ReqPacketLoadMapData(), tryRetry: true);

    public static EditorCommand<ResPacketLoadMapData> Request(int reloadGid) => new("load_map", new ReqPacketReloadMapData { gid = reloadGid });
}

public static class NetRequestSaveGameData
{
    public static EditorCommand<ResPacketSaveGameData> Request(ReqPacketSaveGameData req) => new("save_game", req);
}

public static class NetRequestSaveMapData
{
    public static EditorCommand<ResPacketSaveMapData> Request(ReqPacketSaveMapData req) => new("save_map", req);

    public static EditorCommand<ResPacketSaveMapData> RequestClearAllMap(ReqPacketClearAllMapData req) => new("save_map", req);
}
