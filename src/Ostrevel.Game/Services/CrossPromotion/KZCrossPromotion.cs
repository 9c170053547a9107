namespace Ostrevel.Game.KZXPM;

/// <summary>Asks which of the maker's other games to promote, fetches its pictures and hands them to the widgets that wait.</summary>
public sealed partial class KZCrossPromotion : MonoSingleton<KZCrossPromotion>
{
    public const string APP_KEY = GameConfigValue.KZCrossPromotionAppID;

    private const int ShortLinkTracking = 1;

    private static readonly KZXPMSource[] listEnableSource = [KZXPMSource.Icon, KZXPMSource.Popup];

    private readonly List<IKZCrossPromotionObserver> listObserver = [];
    private readonly Dictionary<KZXPMSource, Texture> textures = [];
    private KZCPData data = new();

    /// <summary>The service asked to show a promotion.</summary>
    public bool IsEnable { get; private set; }

    /// <summary>The request and the downloads are over.</summary>
    public bool IsCompleted { get; private set; }

    public bool HasStoreLink => !string.IsNullOrEmpty(data.xpm_url);

    public void LoadData() => StartRoutine(RequestInfo());

    public void AddObserver(IKZCrossPromotionObserver observer)
    {
        if (!listObserver.Contains(observer))
            listObserver.Add(observer);
    }

    public void RemoveObserver(IKZCrossPromotionObserver observer) => listObserver.Remove(observer);

    public Texture? GetTexture(KZXPMSource source) =>
        Enum.IsDefined(source) ? textures.GetValueOrDefault(source) : throw new ArgumentOutOfRangeException(nameof(source));

    /// <summary>Opens the promoted game's store link, if it is a web address.</summary>
    public void OnPressBanner(KZXPMSource source)
    {
        if (!HasStoreLink)
            return;

        var name = source switch { KZXPMSource.Icon => "icon", KZXPMSource.Banner => "banner", KZXPMSource.Popup => "front_popup", _ => "" };
        var link = $"{data.xpm_url}&adgroup={APP_KEY}&creative={name}";
        if (ServerDataTable.Instance.KZCrossPromotionTrackingType != ShortLinkTracking)
            link += $"&psid={APP_KEY}&psn={APP_KEY}&pssid={name}&pssn={name}&kw={name}";
        WebLink.Open(link);
    }

    protected override void OnUpdate()
    {
        if (!IsEnable || !IsCompleted || listObserver.Count == 0)
            return;
        var waiting = listObserver.ToList();
        listObserver.Clear();
        waiting.ForEach(observer => observer.SetImage());
    }

    private Routine RequestInfo()
    {
        var request = WebRequest.PostForm(ServiceAddress.CrossPromotion, [new("app_key", APP_KEY), new("device", "aos"), new("country_code", SaveKeys.CountryCode.Get())], AnswerKinds.Plain);
        yield return request;
        OnRequestFinishedXPMInfo(request);
    }

    private void OnRequestFinishedXPMInfo(WebRequest request)
    {
        // A promotion without pictures counts as an answer that does not decode.
        if (request.Succeeded && Json.TryRead<KZCPData>(request.Text) is ({ show_on: not 1 } or { xpm_image_info: not null }) and var answer)
        {
            (data, IsEnable) = (answer, answer.show_on == 1);
            if (IsEnable)
            {
                StartRoutine(LoadImages(answer.xpm_image_info!));
                return;
            }
        }

        IsCompleted = true;
    }
}
