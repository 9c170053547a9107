namespace Ostrevel.Game;

// Wins in a row, and failures in a row.
public sealed partial class PlayerDataManager
{
    public const int MaxWinningStreak = 3;

    /// <summary>The buff played at a level's start for the first, second and third win of the streak.</summary>
    public static readonly IReadOnlyList<int> WinningStreakRewardBuffId = [4, 5, 6];

    /// <summary>Failures in a row on the current level. The level controller counts and saves them.</summary>
    public int lastLevelStreakFailCount;

    /// <summary>The streak before its last reset, which a continue brings back.</summary>
    private int backupWinningStreakCount;

    public int WinningStreakCount { get; set; }

    public bool IsEnableWinningStreakEvent() =>
        ServerDataTable.Instance is { WinningStreakEventEnabled: true } options && CurrentLevelNo >= options.WinningStreakEventStartLevel;

    public void IncreaseWinningStreakCount()
    {
        if (IsEnableWinningStreakEvent())
            SetWinningStreak(Math.Min(WinningStreakCount + 1, MaxWinningStreak));
    }

    public void ResetWinningStreakCount()
    {
        backupWinningStreakCount = WinningStreakCount;
        SetWinningStreak(0);
    }

    public void RestoreWinningStreakCount() => SetWinningStreak(backupWinningStreakCount);

    public int GetWinningStreakDecreaseMoveCount() => (IsEnableWinningStreakEvent() ? WinningStreakCount : 0) switch
    {
        1 => ServerDataTable.Instance.WinningStreakEventDecreaseMoveCount_1,
        2 => ServerDataTable.Instance.WinningStreakEventDecreaseMoveCount_2,
        3 => ServerDataTable.Instance.WinningStreakEventDecreaseMoveCount_3,
        _ => 0,
    };

    public void SaveWinningStreakData() => SaveKeys.WinningStreak.Set(WinningStreakCount);

    private void SetWinningStreak(int count)
    {
        WinningStreakCount = count;
        SaveWinningStreakData();
    }

    private void LoadStreaks()
    {
        WinningStreakCount = SaveKeys.WinningStreak.Get();
        ServerDataTable.Instance.LoadDynamicBalancingData();
        lastLevelStreakFailCount = SaveKeys.LevelFailStreak.Get();
    }
}
