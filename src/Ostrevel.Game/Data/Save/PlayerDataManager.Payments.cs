namespace Ostrevel.Game;

// The record of real-money purchases.
public sealed partial class PlayerDataManager
{
    private const string PayCountKey = "P_Count";
    private const string PayTotalKey = "P_Total";
    private const string PayDateKey = "P_Date";
    private const string StepPackageKey = "StepP_Index";
    private const int LastStepPackage = 4;

    public int PayCount;
    public float PayTotalDollar;
    public int LastPayUnixTimeStamp;
    public int StepPackageIndex;

    public bool IsPayUser() => PayCount > 0;

    public void SavePayInfo()
    {
        Prefs.SetInt(PayCountKey, PayCount);
        Prefs.SetFloat(PayTotalKey, PayTotalDollar);
        Prefs.SetInt(PayDateKey, LastPayUnixTimeStamp);
        PushService.SendTag("PayCount", PayCount);
        PushService.SendTag("PayTotalDollar", (int)PayTotalDollar);
    }

    public void IncStepPackageIndex()
    {
        StepPackageIndex = Math.Min(LastStepPackage, StepPackageIndex + 1);
        Prefs.SetInt(StepPackageKey, StepPackageIndex);
    }

    private void LoadPayments()
    {
        PayCount = Prefs.GetInt(PayCountKey, 0);
        PayTotalDollar = Prefs.GetFloat(PayTotalKey, 0);
        LastPayUnixTimeStamp = Prefs.GetInt(PayDateKey, 0);
        StepPackageIndex = Prefs.GetInt(StepPackageKey, 0);
    }
}
