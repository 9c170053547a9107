using System.Globalization;

namespace Ostrevel.Game;

/// <summary>Asks for the tables' versions, and for the tables.</summary>
public static class NetRequestLoadGameTable
{
    public static void RequestCheckTableVersion(NetReqCompleteHandler<ResPacketCheckTableVersion> callback) =>
        NetworkManager.Send("spec/get_spec_data_version", new ReqPacketLoadGameTable(""), callback);

    public static void Request(NetReqCompleteHandler<ResPacketLoadGameTable> callback, string tableList) =>
        NetworkManager.Send("spec/get_spec_data", new ReqPacketLoadGameTable(tableList), callback, AnswerKinds.Table);
}

/// <summary>Reports level starts and wins, from which the server can tell clear rates.</summary>
public static class NetRequestLevelClearRateLog
{
    public static void RequestLevelStart(int gid) => Report("game/game_start", gid, usedMoves: 0);

    public static void RequestLevelClear(int gid, int used_move) => Report("game/game_end", gid, used_move);

    private static void Report(string path, int gid, int usedMoves)
    {
        var episode = PlayerDataManager.Instance.CurrentEpisodeNo;
        NetworkManager.Send(path, new ReqPacketLevelClearRateLog { gid = gid, episode = episode, event_episode = episode, used_move = usedMoves });
    }
}

/// <summary>Reports that the application came back from the background.</summary>
public static class NetRequestResume
{
    public static void Request() => NetworkManager.Send("game/resume", new ReqPacketBase());
}

/// <summary>Fetches the player's notices and confirms them.</summary>
public static class NetRequestUserCSReward
{
    public static void Request(NetReqCompleteHandler<ResPacketUserCSReward> callback) =>
        NetworkManager.Send("user/get_user_notice", new ReqPacketBase(), callback);

    public static void RequestRewarded(int nid) =>
        NetworkManager.Send("user/read_user_notice", new ReqPackageUserCSRewarded { nid = nid.ToString(CultureInfo.InvariantCulture) });
}
