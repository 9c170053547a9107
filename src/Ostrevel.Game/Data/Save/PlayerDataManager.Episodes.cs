namespace Ostrevel.Game;

// The episode that is being built, and the cycle of event episodes.
public sealed partial class PlayerDataManager
{
    public static readonly TimeSpan EventEpisodeDuration = TimeSpan.FromHours(96);
    public static readonly TimeSpan EventEpisodeBreak = TimeSpan.FromHours(72);

    private const string EpisodeKey = "CurrentEpisode";
    private const string EventEpisodeKey = "CurrentEventEpisode";
    private const string AllClearedEpisodeKey = "AllClearedEpisode";
    private const string PlayingEventEpisodeKey = "IsPlayingEventEpisode";
    private const string EventEpisodeEndKey = "CurrentEventEpisodeEndDateTime";
    private const string ShowedEventCoinPackKey = "IsShowedEventCoinPack";
    private const string NextEventEpisodeStartKey = "NextEventEpisodeStartDateTime";

    public int CurrentEpisodeNo = 1;

    /// <summary>0 until the first event episode.</summary>
    public int CurrentEventEpisodeNo;

    /// <summary>The episode that the lobby shows. It is not saved.</summary>
    public int PlayingEpisodeNo = 1;
    public bool AllClearedEpisode;
    public bool IsPlayingEventEpisode;
    public bool IsShowedEventCoinPack;
    public DateTime CurrentEventEpisodeEndDateTime;
    public DateTime NextEventEpisodeStartDateTime;

    public void SaveCurrentEpisodeNo()
    {
        Prefs.SetInt(EpisodeKey, CurrentEpisodeNo);
        Prefs.SetInt(EventEpisodeKey, CurrentEventEpisodeNo);
        Prefs.SetBool(AllClearedEpisodeKey, AllClearedEpisode);
        Prefs.SetBool(PlayingEventEpisodeKey, IsPlayingEventEpisode);

        Publish("Episode", CurrentEpisodeNo);
        Publish("EventEpisode", CurrentEventEpisodeNo);
        Publish("AllCleared", AllClearedEpisode);

        static void Publish(string name, object value)
        {
            PushService.SendTag(name, value);
            Utils.SetCustomKeyForCrashReport(name, value);
        }
    }

    /// <summary>Moves a player who had built everything on, once the tables have more episodes, and tells whether it did.</summary>
    public bool AdvanceToNewEpisode()
    {
        if (!AllClearedEpisode || CurrentEpisodeNo >= ServerDataTable.MAX_EPISODE)
            return false;

        Utils.CrashReportLog($"Updated episode -> change to next episode : {CurrentEpisodeNo} -> {CurrentEpisodeNo + 1}");
        AllClearedEpisode = false;
        PlayingEpisodeNo = ++CurrentEpisodeNo;
        SaveCurrentEpisodeNo();
        return true;
    }

    public void StartEventEpisode()
    {
        IsShowedEventCoinPack = false;
        IsPlayingEventEpisode = true;
        CurrentEventEpisodeEndDateTime = Clock.Now + EventEpisodeDuration;
        SavedTime.Set(EventEpisodeEndKey, CurrentEventEpisodeEndDateTime);
        Prefs.SetBool(ShowedEventCoinPackKey, false);
        SaveCurrentEpisodeNo();

        UIManager.Instance.CancelNewEventEpisodeLocalNotification();
        UIManager.Instance.SetEventEpisodeExpiredAlarmLocalNotification();
    }

    /// <summary>A cleared and an expired event episode end alike.</summary>
    public void EndEventEpisode(bool isCleared)
    {
        IsPlayingEventEpisode = false;
        CurrentEventEpisodeEndDateTime = Clock.Now;
        NextEventEpisodeStartDateTime = Clock.Now + EventEpisodeBreak;
        SavedTime.Set(EventEpisodeEndKey, CurrentEventEpisodeEndDateTime);
        SavedTime.Set(NextEventEpisodeStartKey, NextEventEpisodeStartDateTime);

        UIManager.Instance.CancelEventEpisodeExpiredAlarmLocalNotification();
        if (BuildUpManager.ExistNextEventEpisode())
            UIManager.Instance.SetNewEventEpisodeLocalNotification();
        SaveCurrentEpisodeNo();
    }

    public void SetShowedEventCoinPack()
    {
        IsShowedEventCoinPack = true;
        Prefs.SetBool(ShowedEventCoinPackKey, true);
    }

    public bool IsExpiredEventEpisode() => !IsPlayingEventEpisode || Clock.Now > CurrentEventEpisodeEndDateTime;

    public bool CanPlayNextEpisode() => !IsPlayingEventEpisode && Clock.Now >= NextEventEpisodeStartDateTime && BuildUpManager.ExistNextEventEpisode();

    private void LoadEpisodes()
    {
        var yesterday = Clock.Now.AddDays(-1);
        CurrentEpisodeNo = Prefs.GetInt(EpisodeKey, 1);
        CurrentEventEpisodeNo = Prefs.GetInt(EventEpisodeKey, 0);
        AllClearedEpisode = Prefs.GetBool(AllClearedEpisodeKey, false);
        IsPlayingEventEpisode = Prefs.GetBool(PlayingEventEpisodeKey, false);
        IsShowedEventCoinPack = Prefs.GetBool(ShowedEventCoinPackKey, false);
        CurrentEventEpisodeEndDateTime = SavedTime.Get(EventEpisodeEndKey, yesterday);
        NextEventEpisodeStartDateTime = SavedTime.Get(NextEventEpisodeStartKey, yesterday);
        PlayingEpisodeNo = IsPlayingEventEpisode ? CurrentEventEpisodeNo : CurrentEpisodeNo;
    }
}
