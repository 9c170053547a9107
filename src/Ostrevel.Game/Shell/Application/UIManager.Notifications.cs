/*
 * Schedules and cancels the game's local notifications. Each goes by a LocalNotificationID, whose
 * number is the id given to the platform and whose texts come from TextsOf; the delay is added to
 * the current time. The retention reminders are set when the application pauses and cancelled when
 * it resumes, so they reach only a player who stays away.
 */
namespace Ostrevel.Game;

/// <summary>
/// The values run on from 100 to 105, and a notification is cancelled by the number it was
/// scheduled with. A member inserted in the middle would renumber those after it.
/// </summary>
public enum LocalNotificationID
{
    HeartFull = 100,
    RetentionD1,
    RetentionD3,
    RetentionD7,
    EventEpisodeStart,
    EventEpisodeExpiredAlarm,
}

// The reminders that call the player back.
public sealed partial class UIManager
{
    private static readonly TimeSpan EventEpisodeAlarmAfter = TimeSpan.FromHours(90);

    /// <summary>
    /// Setting and cancelling both walk this list, so a reminder added here is also cancelled on
    /// return. A pause on Monday at 10:00 gives Tuesday, Thursday and the next Monday, at the same
    /// hour.
    /// </summary>
    private static readonly IReadOnlyList<(LocalNotificationID Id, int Days)> RetentionReminders =
        [(LocalNotificationID.RetentionD1, 1), (LocalNotificationID.RetentionD3, 3), (LocalNotificationID.RetentionD7, 7)];

    public void SetLocalNotification(int id, string title, string body, DateTime deliveryTime, bool reschedule = false) =>
        LocalNotifications.Current.Schedule(new LocalNotification(id, title, body, deliveryTime, reschedule));

    /// <summary>Schedules one of the game's own notifications, in the player's language.</summary>
    public void SetLocalNotification(LocalNotificationID id, TimeSpan delay)
    {
        var (title, body) = TextsOf(id);
        var strings = LocalizingStringManager.Instance;
        // The texts are looked up now, so a later change of language does not reach a notification
        // already scheduled.
        SetLocalNotification((int)id, strings.GetLangValue(title), strings.GetLangValue(body), Clock.Now + delay);
    }

    public void SetRetentionLocalNotification()
    {
        foreach (var (id, days) in RetentionReminders)
            SetLocalNotification(id, TimeSpan.FromDays(days));
    }

    public void CancelRetentionLocalNotification()
    {
        foreach (var (id, _) in RetentionReminders)
            CancelLocalNotification(id);
    }

    public void SetEventEpisodeExpiredAlarmLocalNotification() => SetLocalNotification(LocalNotificationID.EventEpisodeExpiredAlarm, EventEpisodeAlarmAfter);

    public void CancelEventEpisodeExpiredAlarmLocalNotification() => CancelLocalNotification(LocalNotificationID.EventEpisodeExpiredAlarm);

    public void SetNewEventEpisodeLocalNotification() => SetLocalNotification(LocalNotificationID.EventEpisodeStart, PlayerDataManager.EventEpisodeBreak);

    public void CancelNewEventEpisodeLocalNotification() => CancelLocalNotification(LocalNotificationID.EventEpisodeStart);

    private static void CancelLocalNotification(LocalNotificationID id) => LocalNotifications.Current.Cancel((int)id);

    /// <summary>
    /// A new id needs its row here, or scheduling it throws before anything reaches the platform.
    /// The retention keys count hours where the list counts days: 3 days is 72.
    /// </summary>
    private static (string Title, string Body) TextsOf(LocalNotificationID id) => id switch
    {
        LocalNotificationID.HeartFull => ("LOCAL_PUSH_HEART_FULL_TITLE", "LOCAL_PUSH_HEART_FULL_DESC"),
        LocalNotificationID.RetentionD1 => ("LOCAL_PUSH_RETENTION_24_TITLE", "LOCAL_PUSH_RETENTION_24_DESC"),
        LocalNotificationID.RetentionD3 => ("LOCAL_PUSH_RETENTION_72_TITLE", "LOCAL_PUSH_RETENTION_72_DESC"),
        LocalNotificationID.RetentionD7 => ("LOCAL_PUSH_RETENTION_168_TITLE", "LOCAL_PUSH_RETENTION_168_DESC"),
        LocalNotificationID.EventEpisodeStart => ("LOCAL_PUSH_EVENT_START_TITLE", "LOCAL_PUSH_EVENT_START_DESC"),
        LocalNotificationID.EventEpisodeExpiredAlarm => ("LOCAL_PUSH_EVENT_END_12_TITLE", "LOCAL_PUSH_EVENT_END_12_DESC"),
        _ => throw new ArgumentOutOfRangeException(nameof(id), id, "There is no such notification."),
    };
}
