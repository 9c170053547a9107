/*
 * Sends the start, the clear and the failure of a level to analytics, and updates the session's
 * counters in Record before the events go out. A lost level goes through AppEventGameFail, which
 * raises the fail streak and then calls ReportFailure; a quit calls ReportFailure alone. EndPlay
 * has to run before a result is reported, since it sets StarPoint and remainMoveCount.
 */
namespace Ostrevel.Game;

// What analytics and the game server are told of a level.
public sealed partial class GameMain
{
    private static AppEventManager Analytics => AppEventManager.Instance;

    private static AppEventTempBox Record => AppEventManager.m_TempBox;

    /// <summary>A cleared level is worth at least one star.</summary>
    private int ReportedStars => Math.Max(1, StarPoint);

    /// <summary>The player has pressed play; the game scene is not loaded yet.</summary>
    public static void CompleteGameStart()
    {
        Record.sessionGamePlayCount++;
        Analytics.SendAppEventLevelStart(
            Level.gid, Record.prevGamePlayCount, Record.prevGameClearCount, Record.prevGameFailCount, Record.prevGameStar, Record.prevGameBestScore);
        NetRequestLevelClearRateLog.RequestLevelStart(Level.gid);
    }

    private void ReportClear()
    {
        Record.didClearLastPlayedLevel = 1;
        Record.sessionGameClearCount++;
        // The moves left are those that EndPlay stored, so a later change to moveCount does not
        // alter the report.
        Analytics.SendAppEventLevelClear(Level.gid, ReportedStars, score, remainMoveCount);
        Analytics.SendAppEventLevelClearScore(Level.gid, ReportedStars, score, remainMoveCount);
        Analytics.SendAppEventCreateSpecialBlock(Level.gid, true);
        Analytics.SendAppEventMISCUnMatchedMove(GameFailResultReason.Clear, Level.gid);
        Analytics.SendAppEventShuffleOccurred(Level.gid, true, shuffleOccurredCount);
        SaveKeys.FailStreak.Set(Record.countFailStreak = 0);
    }

    private void AppEventGameFail()
    {
        if (Player.IsFirstSession)
            Record.firstSessionFailCheck = false;
        // Raised first and then saved, so a streak of 2 becomes 3 both in Record and in the save.
        SaveKeys.FailStreak.Set(++Record.countFailStreak);
        Record.didPlayerQuit = 0;
        ReportFailure(GameFailResultReason.Other);
    }

    private void ReportFailure(GameFailResultReason reason)
    {
        Record.didClearLastPlayedLevel = 0;
        Record.sessionGameFailCount++;
        // StarPoint goes out as it is, so a failure can report 0 stars where a clear reports at
        // least 1.
        Analytics.SendAppEventLevelFail(Level.gid, StarPoint, score, moveCount, countOfEachTargetCount);
        Analytics.SendAppEventMISCUnMatchedMove(reason, Level.gid);
        Analytics.SendAppEventCreateSpecialBlock(Level.gid, false);
        Analytics.SendAppEventShuffleOccurred(Level.gid, false, shuffleOccurredCount);
    }
}
