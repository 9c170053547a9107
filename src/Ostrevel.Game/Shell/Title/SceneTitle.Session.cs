namespace Ostrevel.Game;

// What the analytics are told when the player starts.
public sealed partial class SceneTitle
{
    // Sent in place of the hours since the last session when there is no such number.
    private const int FirstLaunchHours = -1;
    private const int NoSessionKnownHours = -100;
    private const int ClockSetBackHours = -101;

    private static void RecordLogin()
    {
        if (SaveKeys.LastTitleLogin.Get() is > 0 and var last && AppEventCommonParameters.IsDifferentDay(Utils.UnixTimeStampToDateTime(last)))
            AppEventManager.Instance.SendAppEventDailyPlayerStatus();
        SavedTime.Set(SaveKeys.LastTitleLogin, Clock.Now);
    }

    private static void ReportSessionStart()
    {
        if (Player.IsFirstAppInstall)
            AppEventManager.Instance.SendAppEventPlayerSessionStart(FirstLaunchHours, AppEventManager.SessionStartedAs.First_Launch);
        else if (HoursSinceLastSession() is { } hours)
            AppEventManager.Instance.SendAppEventPlayerSessionStart(hours, AppEventManager.SessionStartedAs.Relaunched);
        AppEventManager.Instance.SendAppEventPlayerADSource();
    }

    /// <summary>Null when the break was so short that the last session goes on.</summary>
    private static int? HoursSinceLastSession()
    {
        var sinceEnd = Since(PlayerDataManager.GetSessionEndDateTimeString());
        if (sinceEnd?.TotalMinutes <= -1)
            return ClockSetBackHours;
        if ((sinceEnd ?? Since(PlayerDataManager.GetSessionStartDateTimeString())) is not { } away)
            return NoSessionKnownHours;
        return (int)away.TotalMinutes < ServerDataTable.Instance.SessionTimeMinute ? null : (int)away.TotalHours;
    }

    private static TimeSpan? Since(string time) => Clock.Now - SavedTime.ParseText(time);
}
