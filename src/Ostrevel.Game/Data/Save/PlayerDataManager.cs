using static Ostrevel.Game.AppEventManager;

namespace Ostrevel.Game;

/// <summary>
/// The save model: every balance, counter and flag of the player. Each operation writes through to the settings
/// store, which commits once a frame, so that a price and what it bought are never saved apart.
/// </summary>
public sealed partial class PlayerDataManager : MonoSingleton<PlayerDataManager>, ITellsWhenNeeded
{
    public const string KEY_DEVICE_ID = "Device";

    private static readonly WorldLocal<long> FirstLaunchTick = new();

    /// <summary>This is the first run after installation.</summary>
    public bool IsFirstPlayer = true;

    private bool isLoaded;

    public static long firstGameLaunchTick => FirstLaunchTick.Value;

    public static bool IsIPad => false;

    public int adsCount => 0;

    /// <summary>A random id, made once for each installation.</summary>
    public static string GetDeviceID()
    {
        var deviceID = SaveKeys.DeviceId.Get();
        if (deviceID != "")
            return deviceID;

        deviceID = Guid.NewGuid().ToString("N");
        SaveKeys.DeviceId.Set(deviceID);
        return deviceID;
    }

    /// <summary>Loads the save and the tables, once. The manager does it as it is made, so that nothing reads it unloaded.</summary>
    public PlayerDataManager Load()
    {
        if (isLoaded)
            return this;
        isLoaded = true;

        FirstLaunchTick.Value = SaveKeys.FirstLaunchTick.GetOr(Utils.ConvertToTimestamp(Clock.Now));
        SaveKeys.FirstLaunchTick.Set(firstGameLaunchTick);
        LoadCurrencies();
        LoadHearts();
        LoadBoosters();
        LoadPayments();
        LoadLevels();
        LoadLastLogin();
        LoadEpisodes();
        LoadPiggyBank();
        LoadOffers();
        LoadCoinShopAdViews();
        LoadStreaks();
        LoadSoundOptions();
        LoadInstallation();
        LoadOwedClearReward();
        LoadClockSeen();
        RefreshHeartTime(ItemEarnedBy.Timed_Replenish__x__While_Gone);
        loadedHeartData = true;

        ServerDataTable.Instance.LoadTableFromLocalFile();
        AdvanceToNewLevel();

        Utils.SetCustomKeyForCrashReport("FirstPlayer", IsFirstPlayer);
        Utils.SetCustomKeyForCrashReport("DeviceID", GetDeviceID());
        SetUpLocalNotifications();
        return this;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Load();
    }

    private void LoadInstallation()
    {
        var analytics = AppEventManager.m_TempBox;
        IsFirstPlayer = SaveKeys.FirstPlay.Get();
        if (IsFirstPlayer)
        {
            SaveKeys.FirstPlay.Set(false);
            SavedTime.Set(SaveKeys.InstallDate, Clock.Now);
            AppEventManager.StartFirstDay();
            analytics.installDateTime = Clock.Now;
            return;
        }

        if (SaveKeys.InstallDate.Get() is not 0 and var installed)
        {
            analytics.eventVersion = 2;
            analytics.installDateTime = Utils.UnixTimeStampToDateTime(installed);
        }

        AppEventManager.Instance.CheckSingularD1();
    }

    private static void SetUpLocalNotifications()
    {
        var notifications = LocalNotifications.Current;
        if (notifications.Initialized)
            return;
        notifications.Initialize(new NotificationChannel("GameChannel", GameConfigValue.ProductName + " Channel", GameConfigValue.ProductName));
        notifications.DismissAll();
        UIManager.Instance.SetRetentionLocalNotification();
    }
}
