namespace Ostrevel.Game;

// Dynamic balancing: a run of wins takes moves away, a run of failures adds some.
public sealed partial class ServerDataTable
{
    private const string WinsKey = "DynamicBalancingWinningStreakCount";
    private const string TriesKey = "DynamicBalancingTryCount";

    private DynamicBalanceSheet dynamicBalancingDataSuccess = new([]);
    private DynamicBalanceSheet dynamicBalancingDataTry = new([]);

    public int DynamicBalancingWinningStreakCount { get; private set; }

    /// <summary>Failed tries since the last win.</summary>
    public int DynamicBalancingTryCount { get; private set; }

    public void LoadDynamicBalancingData()
    {
        DynamicBalancingWinningStreakCount = Prefs.GetInt(WinsKey, 0);
        DynamicBalancingTryCount = Prefs.GetInt(TriesKey, 0);
        dynamicBalancingDataSuccess = DynamicBalanceSheet.Load(DynamicBalanceSheet.Success);
        dynamicBalancingDataTry = DynamicBalanceSheet.Load(DynamicBalanceSheet.Tries);
    }

    public int GetDynamicBalancingDecreaseMoveCount(int level) =>
        DynamicBalancingWinningStreakCount == 0 ? 0 : dynamicBalancingDataSuccess.MovesAt(level, DynamicBalancingWinningStreakCount - 1);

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
        Prefs.SetInt(WinsKey, DynamicBalancingWinningStreakCount);
        Prefs.SetInt(TriesKey, DynamicBalancingTryCount);
    }
}
