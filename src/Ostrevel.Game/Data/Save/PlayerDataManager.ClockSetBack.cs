namespace Ostrevel.Game;

// A clock set back takes the game's running times back with it: each refill, period and offer keeps the time that it
// had left, where an end that stood still would have grown by the span that the clock went back (or, for the end of
// unlimited hearts that had passed, come to life again). A clock set forward needs nothing: what comes due, comes.
public sealed partial class PlayerDataManager
{
    // Below this a step back is a correction of the clock, not worth a save.
    private const int SetBackSecondsToFollow = 2;
    private const int ClockSeenSaveSeconds = 60;

    private int clockSeen;
    private int clockSeenSaved;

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
            Log.Info($"The clock went back {TimeSpan.FromSeconds(clockSeen - now):c}; the hearts' refill, unlimited hearts, the event episode and the offers keep the time that they had left.");
            MoveRunningTimes(now - clockSeen);
        }

        clockSeen = Math.Max(clockSeen, now);
        if (clockSeen != clockSeenSaved && (clockSeen < clockSeenSaved || clockSeen >= clockSeenSaved + ClockSeenSaveSeconds))
            SaveKeys.ClockSeen.Set(clockSeenSaved = clockSeen);
    }

    private void MoveRunningTimes(int seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        clockSeen += seconds;

        lastHeartTick += seconds;
        UnlimitHeartEndDateTime += span;
        SaveHeartData();

        CurrentEventEpisodeEndDateTime += span;
        NextEventEpisodeStartDateTime += span;
        SavedTime.Set(SaveKeys.EventEpisodeEnd, CurrentEventEpisodeEndDateTime);
        SavedTime.Set(SaveKeys.NextEventEpisodeStart, NextEventEpisodeStartDateTime);

        starterPackEndDateTime += span;
        SavedTime.Set(SaveKeys.StarterPackEnd, starterPackEndDateTime);
        foreach (var offer in specialOfferSaveDatas)
        {
            offer.EndDateTime += span;
            offer.EndTimeStamp = Utils.ConvertToTimestamp(offer.EndDateTime);
        }
        SaveSpecialOffer();
    }
}
