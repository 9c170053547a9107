/*
 * Runs the verifier: each update polls it, so that a lost or found route is noticed, and its
 * changes come back through an event to be logged. The status is worked out on reading, so
 * IsOffline need not wait for a poll.
 */
namespace Ostrevel.Game;

/// <summary>The one place to ask whether the device is online.</summary>
public sealed class IRVManager : MonoSingleton<IRVManager>
{
    public readonly InternetReachabilityVerifier internetReachabilityVerifier = new();

    public NetStatus CurrentNetStatus => internetReachabilityVerifier.Status;

    public bool IsOffline => CurrentNetStatus == NetStatus.Offline;

    protected override void OnStart() => internetReachabilityVerifier.StatusChanged += netStatusChanged;

    protected override void OnUpdate() => internetReachabilityVerifier.Poll();

    private void netStatusChanged(NetStatus newStatus)
    {
        Log.Info($"The network is {newStatus}.");
        if (newStatus == NetStatus.Error)
            Log.Info("netStatusChanged() / error  = " + internetReachabilityVerifier.LastError);
    }
}
