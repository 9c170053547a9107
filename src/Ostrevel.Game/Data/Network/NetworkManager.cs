namespace Ostrevel.Game;

public enum URLList
{
    Dev,
    Release,
}

/// <summary>Sends commands to the game server. Each goes at once and completes by itself: there is no queue and no retry.</summary>
public sealed class NetworkManager : MonoSingleton<NetworkManager>
{
    private readonly string[] strURLLists = [GameConfigValue.GameServerURL, GameConfigValue.GameServerURL];

    public URLList ConnectURL { get; init; }

    public string URL => strURLLists[(int)ConnectURL];

    public string MapToolURL { get; } = GameConfigValue.GameServerURL;

    /// <summary>Raised by the editor's commands.</summary>
    public bool IsConnecting { get; set; }

    /// <summary>Makes a command of the game and sends it.</summary>
    public static void Send<T>(string path, ReqPacketBase request, NetReqCompleteHandler<T>? callback, AnswerKind? answer = null) where T : ResPacketBase =>
        Instance.PushWebCommand(WebCommand<T>.MakeForm(path, request, callback, answer: answer));

    public static void Send(string path, ReqPacketBase request) => Send<ResPacketBase>(path, request, null);

    /// <summary>How often commands have been dropped: one who waits for an answer learns from it that none will come.</summary>
    public int Drops { get; private set; }

    /// <summary>Offline, this command and all that still wait for an answer are dropped, and none of their callbacks runs.</summary>
    public void PushWebCommand(WebCommandBase cmd)
    {
        if (IRVManager.Instance.IsOffline)
        {
            Drops++;
            StopAllRoutines();
            return;
        }

        cmd.Pack();
        StartRoutine(Exchange(cmd));
    }

    private static Routine Exchange(WebCommandBase cmd)
    {
        var request = ServerAddress.IsSafe(cmd.URL) ? WebRequest.Post(cmd.URL, cmd.MakeBody(), cmd.Answer) : null;

        // Even the built-in server's answer comes in a later frame, never inside the call that asked.
        yield return Wait.Frame;
        if (request is null)
            Log.Warning($"{cmd.URL} is neither an https address nor one on this machine; nothing is sent.");
        else
            yield return Receive(request, cmd);
        cmd.Complete();
    }

    private static Routine Receive(WebRequest request, WebCommandBase cmd)
    {
        yield return request;
        IRVManager.Instance.internetReachabilityVerifier.Observe(request.NetworkError);
        if (request.NetworkError is not null)
            yield break;

        if (cmd.IsRetComressed)
            cmd.SetResponseByteData(request.Bytes);
        else
            cmd.SetResponseStringData(request.Text);
    }
}
