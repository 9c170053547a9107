/*
 * Raises its failures inside Load and Show, so the caller is told before its call returns.
 */
namespace Ostrevel.Tests;

/// <summary>Fails every load, and claims to have a video that it then cannot display.</summary>
public sealed class FailingAdSdk : IAdSdk
{
    public event Action<AdFormat, AdEvent>? Happened;

    /// <summary>
    /// The game time of each interstitial request, cut to whole seconds, from which a test can read
    /// the waits between retries. Rewarded loads fail too but are not listed.
    /// </summary>
    public List<int> InterstitialRequests { get; } = [];

    public void Initialize(string sdkKey, Action onInitialized) => onInitialized();

    public void Load(AdUnit unit)
    {
        if (unit.Format == AdFormat.Interstitial)
            InterstitialRequests.Add((int)Time.Now);
        Happened?.Invoke(unit.Format, AdEvent.LoadFailed);
    }

    public bool IsReady(AdUnit unit) => unit.Format == AdFormat.Rewarded;

    public void Show(AdUnit unit) => Happened?.Invoke(unit.Format, AdEvent.DisplayFailed);

    public void Hide(AdUnit unit) { }

    public void Discard(AdUnit unit) { }
}
