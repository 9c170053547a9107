namespace Ostrevel.Game;

/// <summary>Reports what the player does, with one sender for each analytics event. A sender never fails and never reports back.</summary>
public sealed partial class AppEventManager : MonoSingleton<AppEventManager>
{
    private const string NotApplicable = "N/A";

    private static readonly WorldLocal<AppEventTempBox> TempBox = new(() => new AppEventTempBox());

    /// <summary>The session clock's start, as a Unix time.</summary>
    public long startTimeAfterLogin;

    public static AppEventTempBox m_TempBox => TempBox.Value;

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    /// <summary>Hears every event in the call that sends it, also those that the social network drops.</summary>
    public event Action<string, IReadOnlyDictionary<string, object>?>? Sent;

    /// <summary>The one send step. Events from before the social network is ready are dropped.</summary>
    public void SendAppEvent(string appEventName, float? valueToSum, Dictionary<string, object>? parameters)
    {
        Sent?.Invoke(appEventName, parameters);
        if (FacebookManager.Sdk is not { IsInitialized: true } sdk)
            return;
        parameters?["VERSION_MOBILE_CLIENT"] = GlobalSetting.ConfigData.AppContentVersion;
        sdk.LogAppEvent(appEventName, valueToSum, parameters);
    }

    /// <summary>An enumeration member's name as the reports spell it.</summary>
    public string GetLogTypeString(string enumString)
    {
        if (enumString == nameof(LevelPlayType.NULL))
            return NotApplicable;
        var text = enumString.Replace('_', ' ').Replace(" x ", ":").Replace(" y ", "-").Replace(" z ", "+");
        return enumString == nameof(FacebookLoginFromWhere.Auto_Popup__x__Cleared_Level_) ? text + (Player.CurrentLevelNo - 1) : text;
    }

    public string GetLevelPlayType(int gid) => Logged(gid > 0 ? LevelPlayType.Normal : LevelPlayType.NULL);

    public string GetLevelPlayTypeWithoutMapDataMain(int gid) => GetLevelPlayType(gid);

    /// <summary>Marks the first day, at the first launch.</summary>
    public static void StartFirstDay() => SavedTime.Set(SaveKeys.DayOneCheck, Clock.Now);

    /// <summary>Clears the first-day marker once that day is over.</summary>
    public void CheckSingularD1()
    {
        if (SaveKeys.DayOneCheck.Get() is not 0 and var firstRun && Utils.GetDurationDay(Utils.UnixTimeStampToDateTime(firstRun), Clock.Now) > 0)
            SaveKeys.DayOneCheck.Set(0);
    }

    /// <summary>Not left to the start hook: the first event is sent in the very call that creates the manager.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        startTimeAfterLogin = Utils.ConvertToTimestamp(Clock.UtcNow);
        m_TempBox.countFailStreak = SaveKeys.FailStreak.Get();
    }

    internal static string YesNo(bool yes) => yes ? "YES" : "NO";

    /// <summary>For the flags that are 1 for yes, 0 for no and anything else for unknown.</summary>
    private static string YesNoOrUnknown(int flag) => flag is 0 or 1 ? YesNo(flag == 1) : NotApplicable;

    private static float OneIf(bool condition) => condition ? 1 : 0;

    private string Logged(Enum member) => GetLogTypeString(member.ToString());
}
