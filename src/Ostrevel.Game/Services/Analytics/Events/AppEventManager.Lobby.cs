/*
 * Sends the lobby's building, story, world-map, shortcut and asset-loading events. A method joins
 * ParamType lists, which name parameters to be filled in, with keyed values from its caller, and
 * hands both to SendAppEvent; the second argument is null throughout. The build and story events
 * start from InEpisode, which adds the episode and the running build count held in m_TempBox, so
 * that count must be up to date before they are sent.
 */
using static Ostrevel.Game.ParamType;

namespace Ostrevel.Game;

public sealed partial class AppEventManager
{
    /// <summary>
    /// Built anew on each read, so a caller that spreads or changes the array does not affect the
    /// next one.
    /// </summary>
    private static ParamType[] BuilderList => [.. Lists.Standing, PLATFORM, PLAYER_TOTAL_SPENT_IN_DOLLAR];

    private static ParamType[] BrowsingList => [SESSION_TIME_IN_SECONDS, SESSION_COUNT_PLAY, SESSION_COUNT_FAIL, PLAYER_HEART_REMAINS];

    /// <summary>
    /// IS_CHANGED is the inverse of isFirstBuild: a first build sends 0, a later change of the same
    /// object sends 1.
    /// </summary>
    public void SendAppEventFirstTimeBuildProb(
        int episode, int objectIndex, int changedValue, int softCoinPrice, int prevSoftCoin, int afterSoftCoin, bool isFirstBuild, bool episodeLastProb) =>
        SendAppEvent("BUILD_PROB", null, InEpisode(episode, SESSION_COUNT_PLAY).And(SoftCoinBalances(prevSoftCoin, afterSoftCoin)).And(new()
        {
            ["IS_CHANGED"] = isFirstBuild ? 0 : 1,
            ["PROB_INDEX"] = objectIndex,
            ["VARIATION_INDEX"] = changedValue,
            ["PROB_PRICE"] = softCoinPrice,
            ["IS_EP_LAST_PROB"] = episodeLastProb ? 1 : 0,
        }));

    public void SendAppEventBuildProbFailed(int episode, int objectIndex, int softCoinPrice, BuildFailedReason failedReason) =>
        SendAppEvent("BUILD_PROB_FAILED", null, InEpisode(episode, PLAYER_SOFT_COIN_BALANCE_BEFORE_EVENT).And(new()
        {
            ["PROB_INDEX"] = objectIndex,
            ["PROB_PRICE"] = softCoinPrice,
            ["FAILED_REASON"] = failedReason.ToString(),
        }));

    public void SendAppEventUserStoryFlow(int episode, int dialogIndex, int dialogSequence, float storyTime, bool skip) =>
        SendAppEvent("USER_STORY_FLOW", null, InEpisode(episode, SESSION_COUNT_PLAY).And(new()
        {
            ["STORY_INDEX"] = dialogIndex,
            ["STORY_SEQUENCE"] = dialogSequence,
            ["USED_SKIP_BTN"] = YesNo(skip),
            ["KEEPED_STORY_TIME"] = storyTime,
        }));

    /// <summary>
    /// Starts from BuilderList rather than InEpisode, so the event carries neither the lives left
    /// nor the continuous build count.
    /// </summary>
    public void SendAppEventDebugFailedLoadAssetBundleAtTitleScreen(int episode, int retryCount) =>
        SendAppEvent("FAILED_LOAD_ASSET_BUNDLE", null, new EventParameters([.. BuilderList, SESSION_COUNT_PLAY]) { ["EP_INDEX"] = episode, ["RETRY_COUNT"] = retryCount });

    public void SendAppEventMISCWorldMapObjectClicked(int episodeNo, string clickedObjectName) =>
        SendAppEvent("MISC_WORLD_MAP_OBJECT_CLICKED_M", null, new EventParameters(BrowsingList) { ["EPISODE_NUMBER"] = episodeNo, ["OBJECT_NUMBER"] = clickedObjectName });

    public void SendAppEventMISCUseIOSShortcutItemMenu(int shortCutIndex)
    {
        // Indexes 1 to 3 have a menu name; another index gives null, the pattern fails to match
        // and nothing is sent. Index 2, for example, reports "Message Center".
        if (shortCutIndex switch { 1 => "Play Now", 2 => "Message Center", 3 => "Star Ranking", _ => null } is { } menu)
            SendAppEvent("MISC_IOS_SHORTCUT_MENU_START_M", null, new EventParameters(BrowsingList) { ["SHORT_CUT_MENU_NAME"] = menu });
    }

    public void SendAppEventMISCExceptionGretelsTreeTutorial() => SendAppEvent("MISC_TREE_TUTORIAL_PROBLEM_M", null, new EventParameters(
        [.. Lists.Progress, PLAYER_COIN_BALANCE_BEFORE_EVENT, SESSION_COUNT_PLAY, PLAYER_RESOURCE_REMAINS_WATER, PLAYER_RESOURCE_REMAINS_STARCANDY]));

    /// <summary>
    /// The extra type goes after the shared ones, which lets a caller add the one parameter its
    /// event needs without a list of its own.
    /// </summary>
    private static EventParameters InEpisode(int episode, ParamType extra) => new([.. BuilderList, PLAYER_LIFE_REMAINS, extra])
    {
        ["CONTINUOUS_BUILD_COUNT"] = m_TempBox.continuousBuildCount,
        ["EP_INDEX"] = episode,
    };
}
