using static Ostrevel.Game.AppEventManager;

namespace Ostrevel.Game;

// Hearts, their timed refill (on the UTC clock) and periods of unlimited hearts (on the local one).
public sealed partial class PlayerDataManager
{
    public const int DefaultHeartCount = 5;
    public const int MaxHeartCount = 5;
    public const int HeartRefillTimeMin = 30;

    private const int HeartRefillSeconds = HeartRefillTimeMin * 60;

    public DateTime UnlimitHeartEndDateTime = Clock.Now;
    public bool loadedHeartData;

    /// <summary>The level last started, reported when the last heart is spent.</summary>
    public int lastPlayedLevel = -1;

    /// <summary>The Unix time from which the next heart is counted.</summary>
    private long lastHeartTick;

    public int HeartCount { get; set; }

    private static long TickNow => Utils.ConvertToTimestamp(Clock.UtcNow);

    // A clock set back below the tick brings the tick back with it, so that the next heart waits one interval at most
    // and not the span by which the clock went back.
    private long CountedFrom => Math.Min(lastHeartTick, TickNow);

    public bool IsUnlimitHeart() => Clock.Now < UnlimitHeartEndDateTime;

    public int GetHeartRemainTimeSec() => (int)Math.Max(0, HeartRefillSeconds - (TickNow - CountedFrom));

    /// <summary>Adds the hearts that have come due. What was left of an interval is not carried over.</summary>
    public void RefreshHeartTime(ItemEarnedBy earnedBy)
    {
        lastHeartTick = CountedFrom;
        var gained = (int)Math.Min(MaxHeartCount, (TickNow - lastHeartTick) / HeartRefillSeconds);
        if (gained <= 0)
            return;

        IncreaseHeart(gained, earnedBy, autoInc: true);
        if (SceneControlManager.Instance.CurrentSceneType == SceneType.Lobby)
            SoundSFX.Play(SFXIndex.GetLife);
    }

    public void IncreaseHeart(int incHeart, ItemEarnedBy earnedBy, bool autoInc = false)
    {
        var gain = Math.Min(Gained(0, incHeart, "hearts"), MaxHeartCount - HeartCount);
        AppEventManager.Instance.SendAppEventHeartEarned(gain, earnedBy);
        HeartCount += gain;
        if (autoInc)
            lastHeartTick = TickNow;
        SaveHeartData();
    }

    public void DecreaseHeart(PlayerAction playerAction, int gid)
    {
        if (HeartCount <= 0 || IsUnlimitHeart())
            return;

        // The tick stands still while the hearts are full; left as it is, the first refill would come at once.
        if (HeartCount == MaxHeartCount)
            lastHeartTick = TickNow;
        HeartCount--;
        SaveHeartData();

        AppEventManager.Instance.SendAppEventHeartConsumed(playerAction, gid);
        if (HeartCount == 0)
            AppEventManager.Instance.SendAppEventHeartNoMoreHearts(lastPlayedLevel);

        var secondsUntilFull = GetHeartRemainTimeSec() + HeartRefillSeconds * (MaxHeartCount - HeartCount - 1);
        UIManager.Instance.SetLocalNotification(LocalNotificationID.HeartFull, TimeSpan.FromSeconds(secondsUntilFull));
    }

    /// <summary>Starts a period of unlimited hearts, or adds to the one that runs.</summary>
    public void SetUnlimitHeart(int timeSec, ItemEarnedBy earnedBy)
    {
        UnlimitHeartEndDateTime = (IsUnlimitHeart() ? UnlimitHeartEndDateTime : Clock.Now).AddSeconds(Gained(0, timeSec, "seconds of unlimited hearts"));
        if (HeartCount < MaxHeartCount)
            IncreaseHeart(MaxHeartCount, earnedBy);
        SaveHeartData();
        LocalNotifications.Current.Cancel((int)LocalNotificationID.HeartFull);
    }

    public void SaveHeartData()
    {
        SaveKeys.Hearts.Set(HeartCount);
        SaveKeys.HeartTick.Set(lastHeartTick);
        SavedTime.Set(SaveKeys.UnlimitedHeartsEnd, UnlimitHeartEndDateTime);
    }

    /// <summary>Needed when the next heart comes back, or when unlimited hearts run out and the count goes on, by the wall clock.</summary>
    public double SecondsUntilNeeded()
    {
        if (!loadedHeartData || HeartCount >= MaxHeartCount)
            return double.PositiveInfinity;
        if (IsUnlimitHeart())
            return (UnlimitHeartEndDateTime - Clock.Now).TotalSeconds;
        return CountedFrom + HeartRefillSeconds - Utils.ConvertToTimestampDouble(Clock.UtcNow);
    }

    protected override void OnFixedStep()
    {
        FollowClock();
        if (loadedHeartData && HeartCount < MaxHeartCount && !IsUnlimitHeart())
            RefreshHeartTime(ItemEarnedBy.Timed_Replenish__x__While_Playing);
    }

    private void LoadHearts()
    {
        HeartCount = SaveKeys.Hearts.Get();
        lastHeartTick = SaveKeys.HeartTick.GetOr(TickNow);

        UnlimitHeartEndDateTime = SavedTime.Get(SaveKeys.UnlimitedHeartsEnd, Clock.Now);
    }
}
