namespace Ostrevel.Game;

public sealed record NotificationChannel(string Id, string Name, string Description);

public sealed record LocalNotification(int Id, string Title, string Body, DateTime DeliveryTime, bool Reschedule);

/// <summary>Stands in for the device's notification scheduler: it keeps what is pending, one for each id, and logs it.</summary>
public sealed class LocalNotifications
{
    private static readonly WorldLocal<LocalNotifications> OfWorld = new(() => new LocalNotifications());

    private readonly Dictionary<int, LocalNotification> pending = [];
    private NotificationChannel? channel;

    public static LocalNotifications Current => OfWorld.Value;

    public bool Initialized => channel is not null;

    public IReadOnlyDictionary<int, LocalNotification> Pending => pending;

    public void Initialize(NotificationChannel onlyChannel) => channel = onlyChannel;

    /// <summary>Does nothing before the scheduler is initialised.</summary>
    public void Schedule(LocalNotification notification)
    {
        if (channel is null)
            return;
        pending[notification.Id] = notification;
        Log.Info($"Notification {notification.Id} on {channel.Id} at {notification.DeliveryTime:s}: {notification.Title}");
    }

    public void Cancel(int id) => pending.Remove(id);

    /// <summary>Removes those whose time has come, which a device would be showing.</summary>
    public void DismissAll()
    {
        foreach (var shown in pending.Values.Where(notification => notification.DeliveryTime <= Clock.Now).ToList())
            Cancel(shown.Id);
    }
}
