/*
 * Sends the events about a level's course: its start, result, shuffles, unmatched swaps, closing
 * popup and rating. Cleared and Rating build the sets that pairs of events share. Much of the
 * context is read from m_TempBox rather than passed in, so the game must fill that record first
 * and send the result before InitGamePlay clears it for the next level.
 */
using static Ostrevel.Game.ParamType;
using static Ostrevel.Game.ParamTypeIncGID;

namespace Ostrevel.Game;

public sealed partial class AppEventManager
{
    /// <summary>
    /// The number of item keys in a clear event, whatever number of items was used.
    /// </summary>
    private const int ReportedItems = 5;

    /// <summary>
    /// Counts from the start time that InitGamePlay sets. Halves round up, so 12.5 seconds give 13,
    /// and a clock that was set back gives 0 instead of a negative time.
    /// </summary>
    private static int PlayTime => Math.Max(0, (int)Math.Round((Clock.Now - m_TempBox.dateTimeGameStart).TotalSeconds, MidpointRounding.AwayFromZero));

    /// <summary>
    /// Maps 0 to "N/A", 1 to YES and -1 to NO.
    /// </summary>
    private static string AreaTutorial => m_TempBox.didAreaTutorialPlay == 0 ? NotApplicable : YesNo(m_TempBox.didAreaTutorialPlay == 1);

    public void SendAppEventLevelStart(int gid, int prevPlayCount, int prevClearCount, int prevFailCount, int prevStar, int prevHighScore) =>
        SendAppEvent("LEVEL_STARTED_M", null, new EventParameters([.. Lists.Result, PLATFORM, PLAYER_DAYS_SINCE_INSTALL, PLAYER_COIN_BALANCE_BEFORE_EVENT], Lists.Level, gid)
        {
            ["PREVIOUSLY_PLAYED_COUNT"] = prevPlayCount,
            ["PREVIOUSLY_CLEARED_COUNT"] = prevClearCount,
            ["PREVIOUSLY_FAIL_COUNT"] = prevFailCount,
            ["PREVIOUS_RECORD_NUMBER_OF_STARS"] = prevStar,
            ["PREVIOUS_RECORD_HIGH_SCORE"] = prevHighScore,
        });

    public void SendAppEventLevelClear(int gid, int getStarCount, int getScore, int remainMoveCount) =>
        SendAppEvent("LEVEL_CLEARED_M", getStarCount, Cleared(gid, getStarCount, getScore, remainMoveCount).And(new()
        {
            ["PLAYTIME_IN_SECONDS"] = PlayTime,
            ["AREA_TUTORIAL"] = AreaTutorial,
        }));

    /// <summary>
    /// A previous best of 0 counts as no record and gives "N/A". Equalling the record is not a high
    /// score: 1000 after 1000 gives NO.
    /// </summary>
    public void SendAppEventLevelClearScore(int gid, int getStarCount, int getScore, int remainMoveCount) =>
        SendAppEvent("LEVEL_CLEAR_SCORE_M", getScore, Cleared(gid, getStarCount, getScore, remainMoveCount).And(new()
        {
            ["IS_HIGH_SCORE"] = m_TempBox.prevGameBestScore == 0 ? NotApplicable : YesNo(m_TempBox.prevGameBestScore < getScore),
        }));

    public void SendAppEventLevelFail(int gid, int getStarCount, int getScore, int remainMoveCount, int[] countOfEachTargetRemainCount)
    {
        var goalsLeft = countOfEachTargetRemainCount.Sum();
        // With 10 goals left of 40, the value is 0.75. The cast keeps the fraction that integer
        // division would drop, and the guard prevents division by zero. The total must be set
        // after InitGamePlay, which resets it to 0.
        var shareDone = m_TempBox.totalCollectCount <= 0 ? 100 : 1 - (float)goalsLeft / m_TempBox.totalCollectCount;
        // The quit flag has three outcomes: -1 is a plain quit, 0 a loss, and any other value a
        // restart, reported as "YES-retry".
        SendAppEvent("LEVEL_FAILED_M", shareDone, new EventParameters([.. Lists.Result, NUMBER_OF_ITEMS_USED], Lists.Level, gid)
        {
            ["LEVEL_OBJECTIVE_LEFT"] = goalsLeft,
            ["GAME_RESULT_SCORE"] = getScore,
            ["PLAYTIME_IN_SECONDS"] = PlayTime,
            ["NUMBER_OF_MOVES_LEFT"] = remainMoveCount,
            ["DID_PLAYER_QUIT"] = m_TempBox.didPlayerQuit switch { -1 => "YES", 0 => "NO", _ => "YES-retry" },
            ["AREA_TUTORIAL"] = AreaTutorial,
        });
    }

    public void SendAppEventLevelResetWithoutUsingMove(int gid) => SendAppEvent("LEVEL_RESET_WITHOUT_USING_MOVE_M", null, new EventParameters(
        [PLATFORM, PLAYER_HEART_REMAINS, DID_PLAYER_EVER_PAY, PLAYER_DAYS_SINCE_INSTALL, PLAYER_DAYS_SINCE_LAST_SESSION_END, PLAYER_COIN_BALANCE_BEFORE_EVENT],
        [LEVEL_NUMBER, LEVEL_GAME_MODE],
        gid));

    public void SendAppEventMISCUnMatchedMove(GameFailResultReason resultReason, int gid)
    {
        var swaps = m_TempBox.GameUnMatchedMoveBlockCount;
        // A level without unmatched swaps sends nothing, so an average over these events covers
        // only levels that had some.
        if (swaps == 0)
            return;
        // Every reason other than the quit button and a clear is reported as "Failed".
        SendAppEvent("MISC_PERFORM_UNMATCHED_MOVE_M", swaps, new EventParameters([.. Lists.Progress, .. Lists.Spending, PLAYER_DAYS_SINCE_LAST_LOGIN], [LEVEL_NUMBER], gid)
        {
            ["HOW_MANY_TIMES"] = swaps,
            ["FINISHED_LEVEL_AS"] = resultReason switch { GameFailResultReason.UserManualQuitButton => "Dropped", GameFailResultReason.Clear => "Cleared", _ => "Failed" },
            ["USED_HOW_MANY_MOVES"] = m_TempBox.UsedMoveCount,
        });
    }

    /// <summary>
    /// Unlike the unmatched swaps, a count of 0 is still sent, so the caller decides whether a
    /// level without shuffles is reported.
    /// </summary>
    public void SendAppEventShuffleOccurred(int gid, bool isClearStage, int shuffleCount) =>
        SendAppEvent("MISC_SHUFFLE_OCCURRED_M", shuffleCount, new EventParameters([.. Lists.When, NUMBER_OF_ITEMS_USED], [.. Lists.Level, IS_THIS_LEVEL_EVER_CLEARED], gid)
        {
            ["HOW_MANY_TIMES"] = shuffleCount,
            ["DID_CLEAR"] = YesNo(isClearStage),
        });

    /// <summary>The reports have no event for this, so nothing is sent.</summary>
    public void SendAppEventCreateSpecialBlock(int gid, bool isClearStage) { }

    public void SendAppEventPopupLevelCleared()
    {
        var action = m_TempBox.stageClearedPopupClosedAction;
        // No recorded action means there is nothing to report. The action is not reset here, so a
        // second call sends the event again.
        if (action == StageClearPopupClosedAction.None)
            return;
        // Closing is reported as "X" and other actions by their member name. GetName gives null
        // for an undefined value, which becomes an empty text.
        SendAppEvent("POPUP_LEVEL_CLEARED", 0, new EventParameters
        {
            ["PLAYER_ACTION"] = action == StageClearPopupClosedAction.Close ? "X" : Enum.GetName(action) ?? "",
            ["PREVIOUSLY_PLAYED_COUNT"] = m_TempBox.prevGamePlayCount,
        });
    }

    /// <summary>
    /// The value is 1 for a good rating and 0 for a bad one, so its average is the share of good
    /// answers.
    /// </summary>
    public void SendAppEventLevelRatingAnswer(int gid, bool isGood, int getStar) =>
        SendAppEvent("LEVEL_RATING_ANSWER_M", OneIf(isGood), Rating(gid, getStar).And(new() { ["WHAT_BUTTON_CLICKED"] = isGood ? "GOOD" : "BAD" }));

    public void SendAppEventLevelRatingConversionRate(int gid, bool isRespond, int getStar) =>
        SendAppEvent("LEVEL_RATING_CONVERSION_RATE_M", OneIf(isRespond), Rating(gid, getStar).And(new() { ["DID_PLAYER_RESPOND"] = YesNo(isRespond) }));

    private static EventParameters Rating(int gid, int stars) =>
        new([DID_PLAYER_EVER_PAY, PLAYER_DAYS_SINCE_INSTALL, PREVIOUSLY_FAIL_COUNT], [LEVEL_NUMBER], gid) { ["HOW_MANY_STARS"] = stars };

    /// <summary>
    /// The previous count and stars must be stored in the scratch record before the clear is sent;
    /// this method only copies them.
    /// </summary>
    private static EventParameters Cleared(int gid, int stars, int score, int movesLeft)
    {
        var parameters = new EventParameters([.. Lists.Result, PREVIOUSLY_FAIL_COUNT, NUMBER_OF_ITEMS_USED], [.. Lists.Level, IS_FIRST_CLEAR], gid)
        {
            ["GAME_RESULT_NUMBER_OF_STARS"] = stars,
            ["GAME_RESULT_SCORE"] = score,
            ["PREVIOUSLY_PLAYED_COUNT"] = m_TempBox.prevGamePlayCount,
            ["PREVIOUS_RECORD_NUMBER_OF_STARS"] = m_TempBox.prevGameStar,
            ["NUMBER_OF_MOVES_LEFT"] = movesLeft,
        };
        var used = m_TempBox.listUsedBoosterOrder;
        // All five keys are written, in the order of use. After two items, keys 3 to 5 carry the
        // name for NONE; after seven, the last two are left out.
        for (var i = 0; i < ReportedItems; i++)
            parameters[$"ITEM_TYPE_USED_{i + 1}"] = AppEventCommonParameters.GetBoosterName(i < used.Count ? used[i] : Booster.BoosterType.NONE);
        return parameters;
    }
}
