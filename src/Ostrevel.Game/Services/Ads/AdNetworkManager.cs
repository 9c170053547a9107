namespace Ostrevel.Game;

/// <summary>Decides when advertisements may be shown, and hands a finished video's reward to whoever asked for it.</summary>
public sealed class AdNetworkManager : MonoSingleton<AdNetworkManager>, ITellsWhenNeeded
{
    /// <summary>The player's country is on the server's list for the low-tier rules.</summary>
    public bool LowTierInterstitialCountryAD;

    /// <summary>Seconds of level play since the last interstitial or purchase.</summary>
    public float adCheckTime;

    /// <summary>Levels left since the last interstitial or purchase.</summary>
    public int GamePlayCountForAD;

    private Action<bool>? eventAdClose;
    private IAdNetwork? adNetwork;

    private static ServerDataTable Options => ServerDataTable.Instance;

    private static int Level => PlayerDataManager.Instance.CurrentLevelNo;

    public void AdNetworkInit(IAdSdk? sdk = null)
    {
        adCheckTime = 0;
        adNetwork = new AdNetworkMediation(sdk ?? new HouseAds(this), this);
        adNetwork.Init();
    }

    public bool IsRewardedVideoReady() => adNetwork?.IsRewardedVideoReady() == true;

    public bool CanViewRewardedAd(bool checkRewardedVideoReady)
    {
        if (IRVManager.Instance.IsOffline || Options.RewardedAdGameLevel == 0 || adNetwork is null || (checkRewardedVideoReady && !IsRewardedVideoReady()))
            return false;
        return Level >= Options.RewardedAdGameLevel || (LowTierInterstitialCountryAD && Level >= Options.LowTierCountryRewardedAdGameLevel);
    }

    /// <summary>The handler is called, with true, only when the video was watched to its reward.</summary>
    public void ShowRewardAVIAd(Action<bool> closeHandler)
    {
        if (adNetwork is null)
            return;

        eventAdClose = closeHandler;
        if (adNetwork.IsRewardedVideoReady())
        {
            UIManager.Instance.ShowLoading();
            adNetwork.ShowRewardedVideo();
        }
        else
        {
            adNetwork.RequestRewardedVideo();
            PopupManager.Instance.Create(PopupType.PopupAdLoading, false)?.SetOKEvent(adNetwork.ShowRewardedVideo).BaseOpen();
        }
    }

    /// <summary>Counts a level that was left, and tells whether the rules called for an interstitial, loaded or not.</summary>
    public bool ShowInterstitialAdAtGameOut(AppEventManager.AdAccessedBy adAccessedBy, bool force = false)
    {
        if (Level > Options.InterstitialAdGameLevelStep1)
            GamePlayCountForAD++;
        if (!IsDueInLowTier() && (PlayerDataManager.Instance.PayCount > 0 || !(force || IsDue())))
            return false;

        ResetAdTime();
        AppEventManager.Instance.SendAppEventShowIntetstitialAD(adAccessedBy);
        CAppEvent.ReportAdImpression(AdType.interstitial);
        adNetwork?.ShowInterstitial();
        return true;
    }

    public void UpdateAdTime() => adCheckTime += World.Time.Delta;

    public void ResetAdTime() => (adCheckTime, GamePlayCountForAD) = (0, 0);

    public void HandleShowResult(AdNetworkState state)
    {
        if (state is AdNetworkState.Closed or AdNetworkState.Rewarded)
            UIManager.Instance.HideLoading();
        if (state != AdNetworkState.Rewarded)
            return;
        CAppEvent.ReportAdImpression(AdType.rewarded);
        eventAdClose?.Invoke(true);
    }

    public void CreateBanner() => adNetwork?.CreateBanner();

    public void ShowBanner() => adNetwork?.ShowBanner();

    public void HideBanner() => adNetwork?.HideBanner();

    public void DestoryBanner() => adNetwork?.DestroyBanner();

    /// <summary>Needed once a rewarded video has closed, to hand on its result.</summary>
    public double SecondsUntilNeeded() => adNetwork?.HasClosedVideo == true ? 0 : double.PositiveInfinity;

    protected override void OnUpdate() => HandleShowResult(adNetwork?.UpdateCheckState() ?? AdNetworkState.None);

    private bool IsDueInLowTier() =>
        LowTierInterstitialCountryAD && Level > Options.LowTierCountryInterstitialAdGameLevel
        && (GamePlayCountForAD >= Options.LowTierCountryInterstitialAdGameClearCount || adCheckTime >= Options.LowTierCountryInterstitialAdTimeIntervalSec);

    private bool IsDue()
    {
        if (Level > Options.InterstitialAdGameLevelStep3)
            return GamePlayCountForAD >= Options.InterstitialAdGameClearCountStep3 || adCheckTime >= Options.InterstitialAdTimeIntervalSec;
        if (Level > Options.InterstitialAdGameLevelStep2)
            return GamePlayCountForAD >= Options.InterstitialAdGameClearCountStep2;
        return Level > Options.InterstitialAdGameLevelStep1 && GamePlayCountForAD >= Options.InterstitialAdGameClearCountStep1;
    }
}
