/*
 * Keeps the purchase totals and the step package reached, loaded by LoadPayments. Callers change
 * the totals in memory and then call SavePayInfo, while IncStepPackageIndex saves its own step.
 */
namespace Ostrevel.Game;

// The record of real-money purchases.
public sealed partial class PlayerDataManager
{
    private const int LastStepPackage = 4;

    public int PayCount;
    public float PayTotalDollar;
    public long LastPayUnixTimeStamp;
    public int StepPackageIndex;

    public bool IsPayUser() => PayCount > 0;

    public void SavePayInfo()
    {
        SaveKeys.PayCount.Set(PayCount);
        SaveKeys.PayTotal.Set(PayTotalDollar);
        SaveKeys.LastPayment.Set(LastPayUnixTimeStamp);
        PushService.SendTag("PayCount", PayCount);
        // The tag drops the cents, so 12.99 is sent as 12; the saved total keeps them.
        PushService.SendTag("PayTotalDollar", (int)PayTotalDollar);
    }

    public void IncStepPackageIndex()
    {
        // Stops at the last step: 3 becomes 4, and 4 stays 4.
        StepPackageIndex = Math.Min(LastStepPackage, StepPackageIndex + 1);
        SaveKeys.StepPackage.Set(StepPackageIndex);
    }

    private void LoadPayments()
    {
        PayCount = SaveKeys.PayCount.Get();
        PayTotalDollar = SaveKeys.PayTotal.Get();
        LastPayUnixTimeStamp = SaveKeys.LastPayment.Get();
        StepPackageIndex = SaveKeys.StepPackage.Get();
    }
}
