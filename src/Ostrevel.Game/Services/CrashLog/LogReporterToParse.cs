using System.Text;

namespace Ostrevel.Game;

/// <summary>A crash report; the field names are its JSON keys.</summary>
public sealed class LogJson
{
    public string AppName = GameConfigValue.ProductName;
    public string AppVersion = "";
    public string CCID = "";
    public string Device = $"{World.Current.Ports.Device.Model}:{Environment.MachineName}";
    public string DeviceUniqueKey = PlayerDataManager.GetDeviceID();
    public string ExceptionLog = "";
    public string OS = World.Current.Ports.Device.OperatingSystem;
    public string UID = "";
    public string UserName = "";
}

/// <summary>Posts a report for every exception in the log.</summary>
public sealed class LogReporterToParse : Component
{
    private static readonly WorldLocal<LogReporterToParse?> s_instance = new();

    // The reporter listens from the start, but a game that throws nothing never needs its report, its address or
    // its keys: they are made with the first report.
    private LogJson? logJson;

    private bool isReporting;

    public static LogReporterToParse instance => s_instance.Value ??= new Node("LogReport").Add<LogReporterToParse>();

    private LogJson Report => logJson ??= new();

    public void SetUserInfo(string uid, string userName) => (Report.UID, Report.UserName) = (uid, userName);

    public void SetUserInfo_Guest(string ccid) => Report.CCID = ccid;

    protected override void OnCreate() => World.Logged += CaptureLog;

    protected override void OnDestroy() => World.Logged -= CaptureLog;

    private void CaptureLog(LogEntry entry)
    {
        // A failure of the report itself would otherwise be reported, without end.
        if (entry.Level != LogLevel.Exception || isReporting)
            return;

        isReporting = true;

        // The reporter starts before the build's configuration is read, so its version is taken as late as this.
        Report.AppVersion = GlobalSetting.ConfigData.AppVersion;
        var text = $"Exception {entry.Message}\n{entry.Exception?.StackTrace}";
        Report.ExceptionLog = FacebookManager.fbAccessToken is { Length: > 0 } token ? text.Replace(token, "…") : text;
        StartRoutine(SendDebugToServer());
        isReporting = false;
    }

    private Routine SendDebugToServer()
    {
        var body = new ByteArrayContent(Encoding.ASCII.GetBytes(Json.Write(Report))) { Headers = { ContentType = new("application/json") } };
        var headers = new Dictionary<string, string>
        {
            ["X-Parse-Application-Id"] = GameConfigValue.Setting(SettingNames.CrashAppId),
            ["X-Parse-REST-API-Key"] = GameConfigValue.Setting(SettingNames.CrashApiKey),
        };
        yield return WebRequest.Post(ServiceAddress.CrashReports, body, AnswerKinds.Plain, headers);
    }
}
