/*
 * Decides whether a caller may go on at once or must first pass the tracking consent.
 * ReqCheckGameServer fetches the status into resIdfa; ShowIDFA reads it together with isIos14 and
 * either calls back with true or stores the callback and runs Action. Action answers through
 * SendCallBack when the platform has authorised tracking, and otherwise registers for attribution.
 * The static methods work on the component created last in the current world.
 */
namespace Ostrevel.Game.Halvorin.IDFA;

/// <summary>The platform's consent to advertising tracking.</summary>
public interface ITrackingPlatform
{
    bool IsAuthorized { get; }

    void RegisterForAttribution(int conversionValue);

    void OpenSettings(string address);
}

/// <summary>The status service's answer; a <see cref="status"/> other than 0 means that the player is to be asked.</summary>
public sealed class ResIDFA
{
    public int id;
    public string? app_name;
    public int status;
}

/// <summary>Gates the tracking authorisation. No desktop needs one, so <see cref="isIos14"/> stays false and callers go straight on.</summary>
public sealed partial class ManagerIDFA(ITrackingPlatform? platform = null) : Component
{
    private const int ConversionValue = 3;

    private static readonly WorldLocal<ManagerIDFA?> Current = new();

    private readonly ITrackingPlatform? tracking = platform;

    public bool useServerCheck = true;
    public bool useAutoPopup = true;
    public string stuidoID = "tq";
    public bool isIos14;
    public ResIDFA? resIdfa;
    public Action<bool>? OnCallBackResult;

    public static ManagerIDFA? instance => Current.Value.OrNull();

    public static bool IsIos14() => instance is { isIos14: true };

    public static bool CheckVersionIOS14() => false;

    public static void ShowIDFA(Action<bool>? callBackResult)
    {
        // The pattern also fails without an instance or an answer, so an unknown status lets the
        // caller go on. With isIos14 set, status 0 calls back with true at once, while status 1
        // leads to Action.
        if (instance is not { isIos14: true, resIdfa.status: not 0 } manager)
        {
            callBackResult?.Invoke(true);
            return;
        }

        // Stored before Action runs, since SendCallBack reads it from the field. A later call
        // replaces it.
        manager.OnCallBackResult = callBackResult;
        manager.Action();
    }

    public static void ShowPopup()
    {
        if (instance is not { } manager || PopupManager.Instance.Create(PopupType.PopupCommonYesNo, false) is not PopupCommonYesNo popup)
            return;

        static string Text(string part) => LocalizingStringManager.Instance.GetLangValue($"IDFA_POPUP_{part}");
        popup.SetOKEvent(() => manager.tracking?.OpenSettings("app-settings:root=NOTIFICATIONS_ID"));
        popup.Open(Text("TITLE"), Text("DESC"), Text("BUTTON_YES"), Text("BUTTON_NO"));
    }

    public void Action()
    {
        if (tracking is { IsAuthorized: true })
            SendCallBack(true);
        else
            tracking?.RegisterForAttribution(ConversionValue);
    }

    public void SendCallBack(bool result) => OnCallBackResult?.Invoke(result);

    public Routine ReqCheckGameServer()
    {
        // Cleared first, so that an earlier answer does not decide while the new request is under
        // way.
        resIdfa = null;
        var request = WebRequest.PostForm(ServiceAddress.TrackingStatus, [new("studio_id", stuidoID), new("app_key", GameConfigValue.KZCrossPromotionAppID)], AnswerKinds.Plain);
        yield return request;
        resIdfa = Json.TryRead<ResIDFA>(request.Text);
    }

    protected override void OnCreate() => (Current.Value, isIos14) = (this, false);
}
