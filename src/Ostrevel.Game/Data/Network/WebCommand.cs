using System.IO.Compression;

namespace Ostrevel.Game;

/// <summary>Receives a command's response, or null when none came or it could not be read.</summary>
public delegate void NetReqCompleteHandler<in T>(T? response) where T : ResPacketBase;

/// <summary>A command with its request packet, the type of its response, and the callback that gets it.</summary>
public sealed class WebCommand<T> : WebCommandBase where T : ResPacketBase
{
    private const int UnpackBlock = 64 * 1024;

    private WebCommand(string subUrl, ReqPacketBase request, NetReqCompleteHandler<T>? callback)
    {
        SubUrl = subUrl;
        req = request;
        OnComplete = callback;
        MakeKey();
    }

    public string SubUrl { get; }

    public ReqPacketBase req { get; }

    public T? res { get; private set; }

    public NetReqCompleteHandler<T>? OnComplete { get; }

    /// <summary>Only recorded: no command is retried.</summary>
    public bool TryRetry { get; private init; }

    /// <summary>Only recorded: commands have no order.</summary>
    public bool IgnoreNetworkOrder { get; private init; }

    public static WebCommand<T> MakeForm(
        string subUrl,
        ReqPacketBase req,
        NetReqCompleteHandler<T>? callback,
        bool testMapTool = false,
        bool tryRetry = false,
        bool ignoreNetworkOrder = false,
        AnswerKind? answer = null) =>
        new(subUrl, req, callback)
        {
            Answer = answer ?? AnswerKinds.Plain,
            URL = (testMapTool ? NetworkManager.Instance.MapToolURL : NetworkManager.Instance.URL) + subUrl,
            IsRetComressed = req.zip == 1,
            TryRetry = tryRetry,
            IgnoreNetworkOrder = ignoreNetworkOrder,
        };

    /// <summary>A command of the level editor, which shows the editor's token in place of the player's.</summary>
    public static WebCommand<T> MakeFormForMapTool(string subUrl, ReqPacketBase req, NetReqCompleteHandler<T>? callback, bool tryRetry = false)
    {
        req.access_token = GameConfigValue.EditorToken;
        return new(subUrl, req, callback) { URL = $"{NetworkManager.Instance.MapToolURL}{subUrl}?is_mobile=m", TryRetry = tryRetry };
    }

    public override void Pack() => RequestString = Json.Write(req);

    public override void UnPack(bool compressed)
    {
        if (compressed)
            ResponseStringData = Gunzip(ResponseByteData ?? []);
        res = Json.TryRead<T>(ResponseStringData);
        res?.originalJson = ResponseStringData!;
    }

    public override void Complete()
    {
        if (OnComplete?.Target is not SceneObject owner || owner.Exists())
            OnComplete?.Invoke(res);
    }

    /// <summary>The text of a compressed response; null when it is damaged, or would unpack to more than its kind may hold.</summary>
    private string? Gunzip(byte[] bytes)
    {
        try
        {
            using var unpacking = new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress);
            var text = new MemoryStream();
            var block = new byte[UnpackBlock];
            while (unpacking.Read(block) is > 0 and var count)
            {
                if (text.Length + count > Answer.Largest)
                {
                    Log.Warning($"The response of {SubUrl} unpacks to more than a {Answer.Name} may be.");
                    return null;
                }

                text.Write(block, 0, count);
            }

            text.Position = 0;
            return new StreamReader(text).ReadToEnd();
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }
}
