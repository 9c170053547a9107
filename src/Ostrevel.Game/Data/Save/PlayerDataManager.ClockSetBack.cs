namespace Ostrevel.Game;

// A clock set back takes nothing from the player and gives back nothing that had ended. What the player waits for, the
// next heart and the next event episode, comes back with the clock, so that it waits no longer than it had left. What
// runs for the player, unlimited hearts, an event episode and the offers, keeps its end, so that a clock set back and
// then right again leaves it as it was; one that had ended by the last time seen stays ended, where its end would
// have come to life again. A clock set forward needs nothing: what comes due, comes.
public sealed partial class PlayerDataManager
{
    // Below this a step back is a correction of the clock, not worth a save.
    private const int SetBackSecondsToFollow = 2;
    private const int ClockSeenSaveSeconds = 60;

    private long clockSeen;
    private long clockSeenSaved;

    private void LoadClockSeen()
    {
        clockSeen = clockSeenSaved = SaveKeys.ClockSeen.GetOr(TickNow);
        FollowClock();

        // A save from before this key gets one at once, so that its next start can tell a clock set back.
        if (!SaveKeys.ClockSeen.Exists)
            SaveKeys.ClockSeen.Set(clockSeen);
    }

    private void FollowClock()
    {
        var now = TickNow;
        if (now <= clockSeen - SetBackSecondsToFollow)
        {
            Log.Info($"The clock went back {TimeSpan.FromSeconds(clockSeen - now):c}; the next heart and the next event episode keep the time that they had left, and what had ended stays ended.");
            MoveRunningTimes(now - clockSeen);
        }

        clockSeen = Math.Max(clockSeen, now);
        if (clockSeen != clockSeenSaved && (clockSeen < clockSeenSaved || clockSeen >= clockSeenSaved + ClockSeenSaveSeconds))
            SaveKeys.ClockSeen.Set(clockSeenSaved = clockSeen);
    }

    private void MoveRunningTimes(long seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        // The ends are local times; the clock seen is read in UTC.
        var seen = Clock.Now - span;
        DateTime Ended(DateTime end) => end <= seen ? end + span : end;
        clockSeen += seconds;

        lastHeartTick += seconds;
        UnlimitHeartEndDateTime = Ended(UnlimitHeartEndDateTime);
        SaveHeartData();

        CurrentEventEpisodeEndDateTime = Ended(CurrentEventEpisodeEndDateTime);
        NextEventEpisodeStartDateTime += span;
        SavedTime.Set(SaveKeys.EventEpisodeEnd, CurrentEventEpisodeEndDateTime);
        SavedTime.Set(SaveKeys.NextEventEpisodeStart, NextEventEpisodeStartDateTime);

        starterPackEndDateTime = Ended(starterPackEndDateTime);
        SavedTime.Set(SaveKeys.StarterPackEnd, starterPackEndDateTime);
        foreach (var offer in specialOfferSaveDatas)
        {
            offer.EndDateTime = Ended(offer.EndDateTime);
            offer.EndTimeStamp = Utils.ConvertToTimestamp(offer.EndDateTime);
        }
        SaveSpecialOffer();
    }
}
