/*
 * Counts wins in a row and failed tries, and looks each count up in its own sheet for the moves
 * that a level loses or gains. Until LoadDynamicBalancingData has run, both sheets are empty and
 * give 0. Each increase method raises one counter, clears the other and saves both.
 */
namespace Ostrevel.Game;

// Dynamic balancing: a run of wins takes moves away, a run of failures adds some.
public sealed partial class ServerDataTable
{
    private DynamicBalanceSheet dynamicBalancingDataSuccess = new([]);
    private DynamicBalanceSheet dynamicBalancingDataTry = new([]);

    public int DynamicBalancingWinningStreakCount { get; private set; }

    /// <summary>Failed tries since the last win.</summary>
    public int DynamicBalancingTryCount { get; private set; }

    public void LoadDynamicBalancingData()
    {
        DynamicBalancingWinningStreakCount = SaveKeys.BalancingWins.Get();
        DynamicBalancingTryCount = SaveKeys.BalancingTries.Get();
        dynamicBalancingDataSuccess = DynamicBalanceSheet.Load(DynamicBalanceSheet.Success);
        dynamicBalancingDataTry = DynamicBalanceSheet.Load(DynamicBalanceSheet.Tries);
    }

    /// <summary>
    /// Column 0 stands for one win, hence the minus 1. No wins must return early, because MovesAt
    /// would clamp -1 to column 0. Three wins at level 45 read column 2 of row (45 - 1) / 20 = 2.
    /// </summary>
    public int GetDynamicBalancingDecreaseMoveCount(int level) =>
        DynamicBalancingWinningStreakCount == 0 ? 0 : dynamicBalancingDataSuccess.MovesAt(level, DynamicBalancingWinningStreakCount - 1);

    /// <summary>
    /// Column 0 stands for no failures here, so the count is used unshifted.
    /// </summary>
    public int GetDynamicBalancingIncreaseMoveCount(int level) => dynamicBalancingDataTry.MovesAt(level, DynamicBalancingTryCount);

    public void IncreaseDynamicBalancingWinningStreakCount()
    {
        DynamicBalancingWinningStreakCount++;
        DynamicBalancingTryCount = 0;
        SaveDynamicBalancingData();
    }

    public void IncreaseDynamicBalancingTryCount()
    {
        DynamicBalancingWinningStreakCount = 0;
        DynamicBalancingTryCount++;
        SaveDynamicBalancingData();
    }

    public void SaveDynamicBalancingData()
    {
        SaveKeys.BalancingWins.Set(DynamicBalancingWinningStreakCount);
        SaveKeys.BalancingTries.Set(DynamicBalancingTryCount);
    }
}
