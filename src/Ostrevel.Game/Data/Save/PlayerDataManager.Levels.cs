namespace Ostrevel.Game;

// The level that the player has reached, and the best results of those before it.
public sealed partial class PlayerDataManager
{
    private const int FirstMilestoneStep = 2;

    private static readonly ImmutableArray<int> MilestoneLevels = [1, 4, 7, 10, 13, 16, 19, 22, 25, 28, 31];

    public readonly Dictionary<int, int> dicPlayedLevelScore = [];
    public readonly Dictionary<int, int> dicPlayedLevelStarPoint = [];

    /// <summary>The next level to play. Once all are cleared, the last one stays current.</summary>
    public int CurrentLevelNo = 1;
    public bool AllLevelCleared;
    public int addedStarCount;

    public int LevelsCleared => AllLevelCleared ? CurrentLevelNo : CurrentLevelNo - 1;

    /// <summary>Records a win, and advances when it was on the newest level.</summary>
    public void UpdateLevelScore(int gid, int score, int starPoint)
    {
        if (gid <= CurrentLevelNo)
        {
            dicPlayedLevelScore[gid] = Math.Max(score, dicPlayedLevelScore.GetValueOrDefault(gid));
            dicPlayedLevelStarPoint[gid] = Math.Max(starPoint, dicPlayedLevelStarPoint.GetValueOrDefault(gid));
            addedStarCount = 0;
        }

        if (gid == CurrentLevelNo)
            AdvancePast(gid);
        SaveLocalScoreAndStarPoint();
    }

    /// <summary>Moves a player who had cleared everything on, once the tables have more levels.</summary>
    public void AdvanceToNewLevel()
    {
        if (!AllLevelCleared || CurrentLevelNo >= ServerDataTable.MAX_LEVEL)
            return;
        AllLevelCleared = false;
        CurrentLevelNo++;
        SaveCurrentLevel();
    }

    public void SaveLocalScoreAndStarPoint()
    {
        if (CurrentLevelNo <= 0)
            return;
        SaveResults(SaveKeys.LevelScores, dicPlayedLevelScore);
        SaveResults(SaveKeys.LevelStars, dicPlayedLevelStarPoint);
        SaveCurrentLevel();
    }

    public void SaveCurrentLevel()
    {
        SaveKeys.CurrentLevel.Set(CurrentLevelNo);
        SaveKeys.AllLevelsCleared.Set(AllLevelCleared);
    }

    private void AdvancePast(int gid)
    {
        // The cap may lie below the player's level when the tables have fallen back to older ones: that takes no progress away.
        if (gid < ServerDataTable.MAX_LEVEL)
            CurrentLevelNo = gid + 1;
        else
            AllLevelCleared = true;
        PushService.SendTag("Level", CurrentLevelNo);
        if (MilestoneLevels.IndexOf(gid) is >= 0 and var milestone)
            CAppEvent.ReportProgress(FirstMilestoneStep + milestone);
    }

    private void SaveResults(TextKey key, Dictionary<int, int> byLevel) =>
        key.Set(Json.Write(Enumerable.Range(1, LevelsCleared).Select(level => byLevel.GetValueOrDefault(level)).ToArray()));

    private void LoadLevels()
    {
        CurrentLevelNo = SaveKeys.CurrentLevel.Get();
        AllLevelCleared = SaveKeys.AllLevelsCleared.Get();
        LoadResults(SaveKeys.LevelScores, dicPlayedLevelScore);
        LoadResults(SaveKeys.LevelStars, dicPlayedLevelStarPoint);
    }

    private static void LoadResults(TextKey key, Dictionary<int, int> byLevel)
    {
        byLevel.Clear();
        var results = Json.TryRead<int[]>(key.Get()) ?? [];
        for (var index = 0; index < results.Length; index++)
            byLevel[index + 1] = results[index];
    }
}
