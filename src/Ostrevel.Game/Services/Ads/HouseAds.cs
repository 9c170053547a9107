/*
 * Imitates loading with a short wait and a set of loaded formats. Load adds a format, Show takes
 * it out and opens HouseAdScreen, and Happened reports each outcome to the subscriber.
 */
namespace Ostrevel.Game;

/// <summary>Stands in for the mediation SDK with the maker's own full-screen advertisement. It has no banners.</summary>
public sealed class HouseAds(Component host) : IAdSdk
{
    private const float LoadSeconds = 0.5f;

    private readonly HashSet<AdFormat> loaded = [];

    public event Action<AdFormat, AdEvent>? Happened;

    public void Initialize(string sdkKey, Action onInitialized) => onInitialized();

    public void Load(AdUnit unit) => host.After(LoadSeconds, () =>
    {
        // Checked when the wait ends, so the network counts as it is then.
        var succeeds = unit.Format != AdFormat.Banner && host.World.Ports.Device.IsNetworkReachable;
        if (succeeds)
            loaded.Add(unit.Format);
        Happened?.Invoke(unit.Format, succeeds ? AdEvent.Loaded : AdEvent.LoadFailed);
    });

    public bool IsReady(AdUnit unit) => loaded.Contains(unit.Format);

    public void Show(AdUnit unit)
    {
        // Remove runs first, so a loaded ad is spent even when another is on screen.
        if (!loaded.Remove(unit.Format) || HouseAdScreen.IsShowing)
        {
            Happened?.Invoke(unit.Format, AdEvent.DisplayFailed);
            return;
        }

        HouseAdScreen.Show(unit.Format == AdFormat.Rewarded, earnedReward =>
        {
            // The reward must come before Hidden, which marks the video as closed and its result
            // as ready.
            if (earnedReward)
                Happened?.Invoke(unit.Format, AdEvent.RewardReceived);
            Happened?.Invoke(unit.Format, AdEvent.Hidden);
        });
    }

    public void Hide(AdUnit unit) => Discard(unit);

    public void Discard(AdUnit unit) => loaded.Remove(unit.Format);
}
