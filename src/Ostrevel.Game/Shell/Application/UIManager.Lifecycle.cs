namespace Ostrevel.Game;

// Starting, pausing and quitting, and the back key.
public sealed partial class UIManager
{
    private DateTime appPauseLastTime = Clock.UtcNow;

    /// <summary>Whoever aims a booster listens, and puts it away.</summary>
    public event Action? eventCancelBooster;

    public bool IsInit { get; private set; }

    public bool IsAppPause { get; private set; }

    public void CancelBooster() => eventCancelBooster?.Invoke();

    /// <summary>The push service, told the player's level, and the advertisements: made once the save model is loaded.</summary>
    public static void StartServices()
    {
        PushService.Initialize(GameConfigValue.PushAppId);
        PushService.SendTag("Level", PlayerDataManager.Instance.CurrentLevelNo);
        AdNetworkManager.Instance.AdNetworkInit();
    }

    protected override void OnStart()
    {
        IsInit = true;
        WarnOfTheStart();
    }

    /// <summary>Late, so that a menu which takes the back key in its update comes first.</summary>
    protected override void OnLateUpdate()
    {
        if (!IsModalLoading && !Input.IsBlocked && Input.Take(Key.Escape))
            GoBack();
    }

    /// <summary>A minimised window has lost the focus too, so the reminders are set here.</summary>
    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            SetRetentionLocalNotification();
            Pause();
        }
        else
        {
            LocalNotifications.Current.DismissAll();
            CancelRetentionLocalNotification();
            Resume();
        }
    }

    protected override void OnQuit() => PlayerDataManager.SetSessionEndDateTimeString();

    private static void GoBack()
    {
        if (PopupManager.Instance.CurrentPopup is not { } popup)
            SceneControlManager.Instance.CurrentScene.OrNull()?.OnBackKey();
        else if (popup is { DisableBackKey: false, IsClosing: false, popupType: not PopupType.PopupEpisodeDialog })
            popup.OnEventClose();
    }

    private void Pause()
    {
        if (!IsInit)
            return;

        AppEventManager.m_TempBox.remotePushAs = AppEventManager.SessionStartedAs.Resumed;
        (IsAppPause, appPauseLastTime) = (true, Clock.UtcNow);
    }

    private void Resume()
    {
        if (!IsAppPause)
            return;

        IsAppPause = false;
        PlayerDataManager.SetSessionStartDateTimeString();
        var away = Clock.UtcNow - appPauseLastTime;
        if (away.TotalMinutes >= ServerDataTable.Instance.SessionTimeMinute)
        {
            PlayerDataManager.Instance.IsFirstSession = false;
            AppEventManager.Instance.SendAppEventPlayerSessionStart((int)away.TotalHours, AppEventManager.SessionStartedAs.Resumed);
            AppEventManager.Instance.SendAppEventPlayerADSource();
            PlayerDataManager.SetSessionEndDateTimeString();
        }

        NetRequestResume.Request();
        AppEventManager.Instance.CheckSingularD1();
    }
}
