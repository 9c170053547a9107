/*
 * Connects the polling AdNetworkManager with an event-driven IAdSdk. Init has to come first, as
 * its callback subscribes to the SDK's events and starts the first interstitial and rewarded
 * loads. From then on OnSdkEvent schedules new requests and records in two flags how a rewarded
 * video went. UpdateCheckState, polled by the manager on each update, turns those flags into one
 * state and clears them.
 */
namespace Ostrevel.Game;

/// <summary>Keeps an interstitial and a rewarded video loaded, asking again after 2, 4, 8 … seconds when one is spent or fails.</summary>
/// <param name="host">Runs the waits.</param>
public sealed class AdNetworkMediation(IAdSdk sdk, Component host) : IAdNetwork
{
    private readonly string SdkKey = GameConfigValue.Setting(SettingNames.AdSdkKey);
    private readonly string InterstitialAdUnitId = GameConfigValue.Setting(SettingNames.AdInterstitialUnit);
    private readonly string RewardedAdUnitId = GameConfigValue.Setting(SettingNames.AdRewardedUnit);
    private readonly string BannerAdUnitId = "";

    private int interstitialRetryAttempt;
    private int rewardedRetryAttempt;
    private bool created;
    /// <summary>
    /// Set by OnSdkEvent and cleared by UpdateCheckState, so a result waits here until the next
    /// poll.
    /// </summary>
    private bool readyRewardedVideoClosed;
    private bool readyRewardedVideoReward;

    public bool IsSdkInitialized { get; private set; }

    private AdUnit Interstitial => new(AdFormat.Interstitial, InterstitialAdUnitId);

    private AdUnit Rewarded => new(AdFormat.Rewarded, RewardedAdUnitId);

    private AdUnit Banner => new(AdFormat.Banner, BannerAdUnitId);

    /// <summary>
    /// Subscribes before the first two requests, so that their outcomes reach OnSdkEvent and start
    /// the retries.
    /// </summary>
    public void Init() => sdk.Initialize(SdkKey, () =>
    {
        IsSdkInitialized = true;
        sdk.Happened += OnSdkEvent;
        RequestInterstitial();
        RequestRewardedVideo();
    });

    public void CreateBanner()
    {
        // A call that comes before the SDK is initialised leaves created false, so a later one can
        // still load the banner.
        if (created || !IsSdkInitialized)
            return;
        created = true;
        sdk.Load(Banner);
        ShowBanner();
    }

    public void ShowBanner() => sdk.Show(Banner);

    public void HideBanner() => sdk.Hide(Banner);

    public void DestroyBanner() => sdk.Discard(Banner);

    public void RequestInterstitial() => sdk.Load(Interstitial);

    public bool IsInterstitialReady() => sdk.IsReady(Interstitial);

    public void ShowInterstitial()
    {
        // When nothing is loaded, the call only asks for a load and shows nothing later. The
        // manager has reset its counters by then, so that turn is spent.
        if (IsInterstitialReady())
            sdk.Show(Interstitial);
        else
            RequestInterstitial();
    }

    public void RequestRewardedVideo() => sdk.Load(Rewarded);

    public bool IsRewardedVideoReady() => sdk.IsReady(Rewarded);

    public void ShowRewardedVideo()
    {
        if (IsRewardedVideoReady())
            sdk.Show(Rewarded);
    }

    public bool HasClosedVideo => readyRewardedVideoClosed;

    public AdNetworkState UpdateCheckState()
    {
        // A reward alone is not reported yet; it is held until the video has closed.
        if (!readyRewardedVideoClosed)
            return AdNetworkState.None;

        var state = readyRewardedVideoReward ? AdNetworkState.Rewarded : AdNetworkState.Closed;
        // Clearing both flags reports each video once: RewardReceived and then Hidden give
        // Rewarded at the next poll and None after it.
        readyRewardedVideoClosed = readyRewardedVideoReward = false;
        RequestRewardedVideo();
        return state;
    }

    private void OnSdkEvent(AdFormat format, AdEvent what)
    {
        // Banner events match no case, so a banner that fails to load is not asked for again.
        switch (format, what)
        {
            case (AdFormat.Interstitial, AdEvent.Loaded):
                interstitialRetryAttempt = 0;
                break;
            case (AdFormat.Interstitial, _):
                WaitForRequest(++interstitialRetryAttempt, RequestInterstitial);
                break;
            case (AdFormat.Rewarded, AdEvent.Loaded):
                rewardedRetryAttempt = 0;
                break;
            case (AdFormat.Rewarded, AdEvent.RewardReceived):
                readyRewardedVideoReward = true;
                break;
            case (AdFormat.Rewarded, _):
                // A video that could not be shown counts as closed, or the loading overlay would stay for good.
                readyRewardedVideoClosed |= what != AdEvent.LoadFailed;
                WaitForRequest(++rewardedRetryAttempt, RequestRewardedVideo);
                break;
        }
    }

    /// <summary>
    /// The wait doubles with each attempt. After an ad is spent, attempt 1 waits 2 seconds; if that
    /// load fails, attempt 2 waits 4 and attempt 3 waits 8, until Loaded sets the count back to 0.
    /// </summary>
    private void WaitForRequest(int attempt, Action request) => host.After((float)Math.Pow(2, attempt), request);
}
