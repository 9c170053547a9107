/*
 * Sends the events about advertisements and the cross promotion popup. A sender builds a fresh
 * parameter set and passes it to SendAppEvent. Advertisement supplies the viewer, the time, the
 * place and the source; RewardedAdvertisement puts the balance and the reward on top, while the
 * cross promotion starts from ViewerList. Some balances come from the caller and others from the
 * player at the moment of sending, so it matters when the game makes the call.
 */
using static Ostrevel.Game.ParamType;

namespace Ostrevel.Game;

public sealed partial class AppEventManager
{
    private static ParamType[] ViewerList => [.. Lists.Standing, .. Lists.Absence, SESSION_COUNT_PLAY, PLATFORM];

    public void SendAppEventShowIntetstitialAD(AdAccessedBy adAccessedBy) => SendAppEvent("INTERSTITIAL_AD_WATCHING_M", null, Advertisement(adAccessedBy));

    /// <summary>
    /// Reads the balance as it stands at the call, so a reward that is already paid out is
    /// included; the fuller events take theirs from the caller.
    /// </summary>
    public void SendAppEventAdCompleteSimple(AdAccessedBy adAccessedBy) =>
        SendAppEvent("REWARD_AD_WATCHING_COMPLETED_SIMPLE", null, Advertisement(adAccessedBy).And(new() { [CoinsBefore] = Player.Coin }));

    public void SendAppEventAdCompleted(int beforeLife, int beforeCoin, AdRewardType adRewardType, int rewardCount, AdAccessedBy adAccessedBy) =>
        SendAppEvent("REWARD_AD_WATCHING_COMPLETED_M_7", null, RewardedAdvertisement(adAccessedBy, beforeCoin, adRewardType, rewardCount));

    /// <summary>
    /// The value is 1 for the completed step and 0 for the others, so its average over the events
    /// is the share that are completions. The step's number goes in front of its name, as in "n.
    /// Completed".
    /// </summary>
    public void SendAppEventAdWatchingFunnel(
        AdCompletedStepReached step, int popupOpenDurationTimeSec, int beforeLife, int beforeCoin, AdRewardType adRewardType, int rewardCount, AdAccessedBy adAccessedBy) =>
        SendAppEvent("REWARD_AD_CONVERSION_RATE_M_7", OneIf(step == AdCompletedStepReached.Completed),
            RewardedAdvertisement(adAccessedBy, beforeCoin, adRewardType, rewardCount).And(new()
            {
                ["TIME_ELAPSED_SINCE_POPUP_OPENED"] = popupOpenDurationTimeSec,
                ["AD_COMPLETED_STEP_REACHED"] = $"{(int)step}. {Logged(step)}",
            }));

    /// <summary>The promoted game's name is empty: the banner service that gave it is not used.</summary>
    public void SendAppEventHalvorinCrossPromotionConversionRate(bool isClose, string accessBy) =>
        SendAppEvent("CROSS_PROMOTION_CONVERSION_RATE_M", OneIf(!isClose), new EventParameters([.. ViewerList, PLAYER_COIN_BALANCE_BEFORE_EVENT])
        {
            ["GAME_NAME"] = "",
            ["ACCESSED_BY"] = accessBy,
            ["CROSSPROMOTION_STEP_REACHED"] = isClose ? "1. Popup Opened" : "2.Clicked Download Button",
        });

    /// <summary>Attribution takes no advertisement events, so this and its twin send nothing.</summary>
    public void SendAppsTrackEventInterstitalADCompleted() { }

    public void SendAppsTrackEventRewardADCompleted() { }

    private EventParameters Advertisement(AdAccessedBy source) => new([.. ViewerList, .. Lists.When, WHERE]) { ["ACCESSED_BY"] = Logged(source) };

    private EventParameters RewardedAdvertisement(AdAccessedBy source, int coinsBefore, AdRewardType reward, int count)
    {
        const string EverWatched = "DID_PLAYER_EVER_WATCH_AD";
        // The saved flag is read while the set is built, so a caller that sets it before sending
        // reports YES even for a first advertisement.
        var parameters = Advertisement(source).And(new() { [CoinsBefore] = coinsBefore, [EverWatched] = YesNo(SaveKeys.EverWatchedAd.Get()) });
        (parameters["AD_REWARD_TYPE"], parameters["AD_REWARD_TYPE_SPECIFIC"]) = reward switch
        {
            AdRewardType.Life or AdRewardType.MessageLife => ("Life", $"Life +{count}"),
            AdRewardType.BonusLevelKey => ("BounsKey", $"BounsKey +{count}"),
            AdRewardType.Coin => ("Coin", $"Coin +{count}"),
            AdRewardType.ViralTime => ("Time", "Time -10:00 "),
            AdRewardType.OneCoin => ("OneCoinRetry", "OneCoinRetry"),
            AdRewardType.Help => ("None", "None"),
            AdRewardType.Star => ("Star, Cookie", "Star +1, Cookie +10"),
            AdRewardType.SpecificTime => ("Time", "Time +5:00:00"),
            _ => ("Etc", ""),
        };
        // This step adds the key for these three rewards only. Package has no arm above, so its
        // type is "Etc" with an empty specific text.
        if (reward is AdRewardType.Package or AdRewardType.OneCoin or AdRewardType.Help)
            parameters["SHOWN_TO_WHOM"] = "ETC";
        return parameters;
    }
}
