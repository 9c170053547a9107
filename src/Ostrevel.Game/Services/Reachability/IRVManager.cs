namespace Ostrevel.Game;

/// <summary>The one place to ask whether the device is online.</summary>
public sealed class IRVManager : MonoSingleton<IRVManager>
{
    public readonly InternetReachabilityVerifier internetReachabilityVerifier = new();

    public NetStatus CurrentNetStatus => internetReachabilityVerifier.Status;

    public bool IsOffline => CurrentNetStatus == NetStatus.Offline;

    /// <summary>Asks again for a price list that failed to load, once the network is known to work.</summary>
    public void CheckCurrentNetStatus()
    {
        if (CurrentNetStatus == NetStatus.NetVerified && IAPManager.Existing is { IsStoreInitFailed: true } store)
            store.Initialize();
    }

    protected override void OnStart() => internetReachabilityVerifier.StatusChanged += netStatusChanged;

    protected override void OnUpdate() => internetReachabilityVerifier.Poll();

    private void netStatusChanged(NetStatus newStatus)
    {
        Log.Info($"The network is {newStatus}.");
        if (newStatus == NetStatus.Error)
            Log.Info("netStatusChanged() / error  = " + internetReachabilityVerifier.LastError);
        CheckCurrentNetStatus();
    }
}
