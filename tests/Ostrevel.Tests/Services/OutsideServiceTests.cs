/*
 * Checks what the game exchanges with outside services: app events, crash reports, the login and
 * the cross promotion. The installation's own server answers the requests, and the constructor
 * collects them in a list from which Bodies picks those of one path. Tests either compare the
 * posted bodies or feed in bad answers and look at what the game shows, opens and stores.
 */
using Ostrevel.Game.Halvorin.Analytics;
using Ostrevel.Game.KZXPM;

namespace Ostrevel.Tests;

public sealed class OutsideServiceTests : IDisposable
{
    private readonly Installation installation = new();
    private readonly List<Request> requests = [];

    public OutsideServiceTests()
    {
        // Subscribed before Start, so that requests made while the game starts are collected as
        // well.
        installation.Server.Answered += (request, _) => requests.Add(request);
        installation.Start();
    }

    public void Dispose() => installation.Dispose();

    [Fact]
    public void App_events_are_posted_in_their_wire_form_once_the_client_has_its_token()
    {
        // Reported before there is a token, so it must leave no request. The user_engagement event
        // expected below comes from Initialize.
        CAppEvent.ReportProgress(0);
        CAppEvent.Initialize("t", "u");
        CAppEvent.ReportAdImpression(AdType.interstitial);

        // The literals added to it start with a space because a raw string cannot open with a
        // quotation mark of its own. Trim binds tighter than + and removes that space before the
        // parts are joined.
        var head = $$"""{"token":"t","device_id":"{{PlayerDataManager.GetDeviceID()}}","custom_user_id":"u","event_name":""";
        Assert.Equal(
            [head + """ "user_engagement","event_params":""}""".Trim(), head + """ "ad_impression","event_params":{"type":"interstitial"}}""".Trim()],
            Bodies("/index.php"));
    }

    [Fact]
    public void Only_exceptions_are_reported_and_never_with_the_access_token()
    {
        installation.Game.AllowsFaults = true;
        _ = LogReporterToParse.instance;
        FacebookManager.Instance.CallFBLogin(AppEventManager.FacebookLoginFromWhere.Option_Popup);
        var token = new ReqPacketBase().access_token;

        Log.Error("no report");
        Log.Exception(new FormatException($"café {token}"));
        Log.Exception(new FormatException("second"));

        // With an empty token the comparison below would prove nothing.
        Assert.NotEmpty(token);
        // The é and the whole token each come out as one question mark, and the line from
        // Log.Error is missing.
        Assert.Equal(
            ["Exception FormatException: caf? ?\n", "Exception FormatException: second\n"],
            Bodies("/1/classes/CrashReport").Select(body => Json.TryRead<LogJson>(body)!.ExceptionLog));
    }

    /// <summary>
    /// A refusal or a cancelled login ends quietly, while an error in the answer, an empty answer
    /// or one that is not JSON brings up the information popup.
    /// </summary>
    [Theory]
    [InlineData("refused", "", PopupType.PopupNone)]
    [InlineData(null, """{"cancelled":true}""", PopupType.PopupNone)]
    [InlineData(null, """{"error":1}""", PopupType.PopupCommonInfo)]
    [InlineData(null, "", PopupType.PopupCommonInfo)]
    [InlineData(null, "<html>", PopupType.PopupCommonInfo)]
    public void A_login_that_fails_lifts_the_overlay(string? error, string answer, PopupType shown)
    {
        UIManager.Instance.ShowLoading();

        FacebookManager.Instance.LoginCallback(new LoginResult(error, answer));

        Assert.False(UIManager.Instance.IsModalLoading || FacebookManager.Instance.IsLogin);
        Assert.Equal(shown, PopupManager.Instance.CurrentPopupType);
    }

    [Fact]
    public void Promotion_pictures_are_downloaded_once_and_the_oldest_of_eleven_goes()
    {
        // Ten pictures are already kept, so the popup picture that is downloaded makes eleven and
        // old-0.png has to go.
        var old = Enumerable.Range(0, 10).Select(i => $"old-{i}.png").ToList();
        old.ForEach(name => installation.Ports.Files.Write(name, [1]));
        SaveKeys.CrossPromotionImages.Set(Json.Write(new KZCrossPromotion.LocalImageFiles { listPopup = old }));

        LoadPromotion();
        installation.Start();

        Assert.NotNull(LoadPromotion().GetTexture(KZXPMSource.Popup));
        // Both loads together make two picture requests, so after the restart the pictures came
        // from the files.
        Assert.Equal(2, requests.Count(request => request.Path.EndsWith(".png")));
        Assert.Equal((false, true), (installation.Ports.Files.Exists("old-0.png"), installation.Ports.Files.Exists("old-1.png")));
    }

    /// <summary>
    /// An answer without an address leaves the promotion off. The file address leaves it on, but
    /// pressing the banner opens nothing. The https address is opened although its picture is
    /// unusable.
    /// </summary>
    [Theory]
    [InlineData("rubbish", false, 0)]
    [InlineData("""{"show_on":1}""", false, 0)]
    [InlineData("""{"show_on":1,"xpm_url":"file:///etc?a","xpm_image_info":{"url":"/xpm/images/","icon_name":"../puffin-post-icon.png"}}""", true, 0)]
    [InlineData("""{"show_on":1,"xpm_url":"https://store.example/?a","xpm_image_info":{"url":"/json/","icon_name":"not-a-picture.png"}}""", true, 1)]
    public void A_bad_promotion_writes_nothing_and_opens_only_web_addresses(string answer, bool isEnabled, int opened)
    {
        installation.Server.Routes.Map("/xpm/get_xpm_info", _ => Response.Text(answer));

        var promotion = LoadPromotion();
        promotion.OnPressBanner(KZXPMSource.Icon);

        Assert.Equal((isEnabled, opened), (promotion.IsEnable, installation.Device.OpenedUrls.Count));
        Assert.Null(promotion.GetTexture(KZXPMSource.Icon));
        Assert.False(SaveKeys.CrossPromotionImages.Exists);
    }

    private KZCrossPromotion LoadPromotion()
    {
        KZCrossPromotion.Instance.LoadData();
        // The wait ends for unusable answers too, because IsCompleted tells that loading is over
        // and not that it succeeded.
        installation.Game.RunUntil(() => KZCrossPromotion.Instance.IsCompleted);
        return KZCrossPromotion.Instance;
    }

    private IEnumerable<string> Bodies(string path) => requests.Where(request => request.Path == path).Select(request => request.Body);
}
