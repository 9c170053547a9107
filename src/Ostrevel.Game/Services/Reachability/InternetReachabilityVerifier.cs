namespace Ostrevel.Game;

/// <summary>Only <see cref="Offline"/> counts as offline; in every other state a request is worth trying.</summary>
public enum NetStatus
{
    Offline,
    PendingVerification,
    Error,
    Mismatch,
    NetVerified,
}

/// <summary>Judges the network by the device's route to the server and by how the game's own requests fare. It sends none itself.</summary>
public sealed class InternetReachabilityVerifier
{
    private NetStatus status = NetStatus.PendingVerification;

    public event Action<NetStatus>? StatusChanged;

    public NetStatus Status => HasRoute ? Online(status) : NetStatus.Offline;

    public string LastError { get; private set; } = "";

    private static bool HasRoute => World.Current.Ports.Device.IsNetworkReachable;

    /// <summary>Announces that the route was lost or found.</summary>
    public void Poll() => Change(Status);

    /// <summary>Takes the outcome of a request: null when an answer came, else what went wrong.</summary>
    public void Observe(string? error)
    {
        LastError = error ?? LastError;
        if (HasRoute)
            Change(error is null ? NetStatus.NetVerified : NetStatus.Error);
    }

    private static NetStatus Online(NetStatus last) => last == NetStatus.Offline ? NetStatus.PendingVerification : last;

    private void Change(NetStatus newStatus)
    {
        if (newStatus == status)
            return;
        status = newStatus;
        StatusChanged?.Invoke(newStatus);
    }
}
