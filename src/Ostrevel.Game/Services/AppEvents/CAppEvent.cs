/*
 * Wraps milestones such as progress, ad impressions and purchases in request records and posts
 * them as JSON. Initialize must come first: it creates or reuses the component and stores the
 * token and user id. The Report methods and LogAction then go through Send, which fills in both
 * and starts Post as a routine on the component.
 */
using System.Text;

namespace Ostrevel.Game.Halvorin.Analytics;

/// <summary>The kind of advertisement that an impression reports. The server reads the names as they are written.</summary>
public enum AdType
{
    rewarded,
    interstitial,
}

/// <summary>Posts a few milestones to the maker's app-event server. An event that cannot be sent is lost.</summary>
public sealed class CAppEvent : Component
{
    private static readonly WorldLocal<CAppEvent?> Current = new();

    public static CAppEvent? Instance => Current.Value.OrNull();

    public static string baseURL => ServiceAddress.AppEvents;

    public string? token { get; private set; }

    public string uid { get; private set; } = "";

    public static void Initialize(string token, string uid)
    {
        // A second call keeps the existing component and replaces just its token and uid.
        var client = Current.Value = Instance ?? new Node("CappEvent").Add<CAppEvent>();
        (client.token, client.uid) = (token, uid);
        // Comes after the token is stored, because Send drops a request while there is none.
        Send(new Data.InitializeReq());
    }

    public static bool CheckUsable() => Instance?.token is not null;

    public static void ReportProgress(int step) => Send(new Data.ProgressReq(new(step)));

    public static void ReportAdImpression(AdType type) => Send(new Data.AdImpressionReq(new(type.ToString())));

    public static void ReportInAppPurchase(string order_id, string product_id, string currency_code, string currency_price) =>
        Send(new Data.InappPurchaseReq(new(order_id, product_id, currency_code, currency_price)));

    public static void LogAction(string actionName, string actionParam) => Send(new Data.ActionReq(actionName, actionParam));

    /// <summary>
    /// An iterator, so the network check waits until the routine runs. The callback may be null;
    /// otherwise it gets the answer's text on success, and a reason or status on failure.
    /// </summary>
    public static Routine Post(string url, string paramsJson, Action<bool, string>? callback)
    {
        if (!World.Current.Ports.Device.IsNetworkReachable)
        {
            callback?.Invoke(false, "NetworkReachability is not reachable");
            yield break;
        }

        var request = WebRequest.Post(url, new ByteArrayContent(Encoding.UTF8.GetBytes(paramsJson)) { Headers = { ContentType = new("application/json") } }, AnswerKinds.Plain);
        yield return request;
        callback?.Invoke(request.Succeeded, request.Succeeded ? request.Text : $"{request.Status}");
    }

    private static void Send<T>(Data.BaseRequest<T> request)
    {
        // The with expression copies the request, leaving the caller's record unchanged. The null
        // callback means that a failed post goes unnoticed.
        if (CheckUsable() && Instance is { } client)
            client.StartRoutine(Post(baseURL, Json.Write(request with { token = client.token!, custom_user_id = client.uid }), null));
    }
}
