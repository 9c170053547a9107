namespace Ostrevel.Game;

public enum AdFormat
{
    Interstitial,
    Rewarded,
    Banner,
}

public enum AdEvent
{
    Loaded,
    LoadFailed,
    DisplayFailed,
    RewardReceived,
    Hidden,
}

/// <summary>A place for advertisements, by its id at the mediation service.</summary>
public readonly record struct AdUnit(AdFormat Format, string Id);

/// <summary>What the game asks of an advertisement mediation SDK. Its events come on the game's thread.</summary>
public interface IAdSdk
{
    event Action<AdFormat, AdEvent>? Happened;

    void Initialize(string sdkKey, Action onInitialized);

    void Load(AdUnit unit);

    bool IsReady(AdUnit unit);

    void Show(AdUnit unit);

    void Hide(AdUnit unit);

    void Discard(AdUnit unit);
}
