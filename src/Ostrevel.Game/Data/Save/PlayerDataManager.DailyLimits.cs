namespace Ostrevel.Game;

// What may be had only so often in a day of the local calendar.
public sealed partial class PlayerDataManager
{
    public const int DailyCoinShopAdViews = 5;

    /// <summary>The coin shop's advertisements left today. It is renewed at start-up only.</summary>
    public int RemainAdViewByCoinShop;
    public DateTime lastRecvDailyBonusDateTime = Clock.Now;

    public void SaveADViewByCoinShop() => SaveKeys.CoinShopAdViewsLeft.Set(RemainAdViewByCoinShop);

    public bool CanBuyHeartCharge2HourProduct() => !SpentDay.IsSpent(SaveKeys.HeartPackDay.Get());

    public void SetBuyHeartCharge2HourProduct() => SaveKeys.HeartPackDay.Set(SpentDay.Spend(SaveKeys.HeartPackDay.Get()));

    public void LoadLastDailyBonusDate() => lastRecvDailyBonusDateTime = SavedTime.GetText(SaveKeys.LastDailyBonus) ?? Clock.Now.AddDays(-1);

    public void SetDailyBonusReceived()
    {
        lastRecvDailyBonusDateTime = Clock.Now;
        SavedTime.SetText(SaveKeys.LastDailyBonus, Clock.Now);
    }

    private void LoadCoinShopAdViews()
    {
        var counted = SaveKeys.CoinShopAdViewDay.Get();
        RemainAdViewByCoinShop = SpentDay.IsSpent(counted) ? SaveKeys.CoinShopAdViewsLeft.Get() : DailyCoinShopAdViews;
        SaveKeys.CoinShopAdViewDay.Set(SpentDay.Spend(counted));
        SaveADViewByCoinShop();
    }
}
