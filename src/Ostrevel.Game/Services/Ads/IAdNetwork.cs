namespace Ostrevel.Game;

/// <summary>What happened to a rewarded video since the last poll.</summary>
public enum AdNetworkState
{
    None,
    Closed,
    Failed,
    Rewarded,
}

/// <summary>The back end through which <see cref="AdNetworkManager"/> shows advertisements.</summary>
public interface IAdNetwork
{
    void Init();

    void CreateBanner();

    void ShowBanner();

    void HideBanner();

    void DestroyBanner();

    void RequestInterstitial();

    void ShowInterstitial();

    bool IsInterstitialReady();

    void RequestRewardedVideo();

    void ShowRewardedVideo();

    bool IsRewardedVideoReady();

    AdNetworkState UpdateCheckState();

    /// <summary>A rewarded video has closed, and <see cref="UpdateCheckState"/> has its result.</summary>
    bool HasClosedVideo { get; }
}
