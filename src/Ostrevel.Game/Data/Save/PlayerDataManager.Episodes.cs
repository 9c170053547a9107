/*
 * Keeps the player's place in the building episodes and runs event episodes as a timed cycle of
 * play and break. LoadEpisodes restores the state from the save, after which StartEventEpisode and
 * EndEventEpisode switch IsPlayingEventEpisode and set the times that IsExpiredEventEpisode and
 * CanPlayNextEpisode compare with the local clock. Nothing here ends an episode when its time runs
 * out: a caller has to ask and then call EndEventEpisode. The fields are public and change memory
 * alone until a method saves them.
 */
namespace Ostrevel.Game;

// The episode that is being built, and the cycle of event episodes.
public sealed partial class PlayerDataManager
{
    public static readonly TimeSpan EventEpisodeDuration = TimeSpan.FromHours(96);
    public static readonly TimeSpan EventEpisodeBreak = TimeSpan.FromHours(72);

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

    /// <summary>
    /// Saves both numbers and both flags, but not the event times, which their setters store under
    /// their own keys. The numbers and AllClearedEpisode also go out as push tags and crash report
    /// keys.
    /// </summary>
    public void SaveCurrentEpisodeNo()
    {
        SaveKeys.CurrentEpisode.Set(CurrentEpisodeNo);
        SaveKeys.CurrentEventEpisode.Set(CurrentEventEpisodeNo);
        SaveKeys.AllEpisodesCleared.Set(AllClearedEpisode);
        SaveKeys.IsPlayingEventEpisode.Set(IsPlayingEventEpisode);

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
        // Both conditions must hold: with everything built at episode 12 and tables that reach 15,
        // the player moves to 13; with tables that end at 12, nothing changes.
        if (!AllClearedEpisode || CurrentEpisodeNo >= ServerDataTable.MAX_EPISODE)
            return false;

        Utils.CrashReportLog($"Updated episode -> change to next episode : {CurrentEpisodeNo} -> {CurrentEpisodeNo + 1}");
        AllClearedEpisode = false;
        PlayingEpisodeNo = ++CurrentEpisodeNo;
        SaveCurrentEpisodeNo();
        return true;
    }

    /// <summary>
    /// CurrentEventEpisodeNo is saved as it stands, so a new number must be set before this call.
    /// </summary>
    public void StartEventEpisode()
    {
        IsShowedEventCoinPack = false;
        IsPlayingEventEpisode = true;
        CurrentEventEpisodeEndDateTime = Clock.Now + EventEpisodeDuration;
        SavedTime.Set(SaveKeys.EventEpisodeEnd, CurrentEventEpisodeEndDateTime);
        SaveKeys.ShowedEventCoinPack.Set(false);
        SaveCurrentEpisodeNo();

        UIManager.Instance.CancelNewEventEpisodeLocalNotification();
        UIManager.Instance.SetEventEpisodeExpiredAlarmLocalNotification();
    }

    /// <summary>A cleared and an expired event episode end alike.</summary>
    public void EndEventEpisode(bool isCleared)
    {
        IsPlayingEventEpisode = false;
        CurrentEventEpisodeEndDateTime = Clock.Now;
        // The break counts from this call and not from the planned end: an episode cleared 10
        // hours after its start lets the next one begin at hour 82, not at hour 168.
        NextEventEpisodeStartDateTime = Clock.Now + EventEpisodeBreak;
        SavedTime.Set(SaveKeys.EventEpisodeEnd, CurrentEventEpisodeEndDateTime);
        SavedTime.Set(SaveKeys.NextEventEpisodeStart, NextEventEpisodeStartDateTime);

        UIManager.Instance.CancelEventEpisodeExpiredAlarmLocalNotification();
        if (BuildUpManager.ExistNextEventEpisode())
            UIManager.Instance.SetNewEventEpisodeLocalNotification();
        SaveCurrentEpisodeNo();
    }

    public void SetShowedEventCoinPack()
    {
        IsShowedEventCoinPack = true;
        SaveKeys.ShowedEventCoinPack.Set(true);
    }

    /// <summary>
    /// True as well when no event episode is being played. The exact end time still counts as
    /// running.
    /// </summary>
    public bool IsExpiredEventEpisode() => !IsPlayingEventEpisode || Clock.Now > CurrentEventEpisodeEndDateTime;

    public bool CanPlayNextEpisode() => !IsPlayingEventEpisode && Clock.Now >= NextEventEpisodeStartDateTime && BuildUpManager.ExistNextEventEpisode();

    private void LoadEpisodes()
    {
        // With no saved times, yesterday puts both in the past, so that a new player does not wait
        // out a break before the first event episode.
        var yesterday = Clock.Now.AddDays(-1);
        CurrentEpisodeNo = SaveKeys.CurrentEpisode.Get();
        CurrentEventEpisodeNo = SaveKeys.CurrentEventEpisode.Get();
        AllClearedEpisode = SaveKeys.AllEpisodesCleared.Get();
        IsPlayingEventEpisode = SaveKeys.IsPlayingEventEpisode.Get();
        IsShowedEventCoinPack = SaveKeys.ShowedEventCoinPack.Get();
        CurrentEventEpisodeEndDateTime = SavedTime.Get(SaveKeys.EventEpisodeEnd, yesterday);
        NextEventEpisodeStartDateTime = SavedTime.Get(SaveKeys.NextEventEpisodeStart, yesterday);
        PlayingEpisodeNo = IsPlayingEventEpisode ? CurrentEventEpisodeNo : CurrentEpisodeNo;
    }
}
