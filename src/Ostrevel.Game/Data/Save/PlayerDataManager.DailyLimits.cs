namespace Ostrevel.Game;

// What may be had only so often in a day of the local calendar.
public sealed partial class PlayerDataManager
{
    public const int DailyCoinShopAdViews = 5;

    /// <summary>The coin shop's advertisements left today. It is renewed at start-up only.</summary>
    public int RemainAdViewByCoinShop;
    public DateTime lastRecvDailyBonusDateTime = Clock.Now;

    public void SaveADViewByCoinShop() => SaveKeys.CoinShopAdViewsLeft.Set(RemainAdViewByCoinShop);

    public bool CanBuyHeartCharge2HourProduct() => !IsToday(SaveKeys.HeartPackDay);

    public void SetBuyHeartCharge2HourProduct() => SaveKeys.HeartPackDay.Set(Clock.Now.DayOfYear);

    public void LoadLastDailyBonusDate() => lastRecvDailyBonusDateTime = SavedTime.GetText(SaveKeys.LastDailyBonus) ?? Clock.Now.AddDays(-1);

    public void SetDailyBonusReceived()
    {
        lastRecvDailyBonusDateTime = Clock.Now;
        SavedTime.SetText(SaveKeys.LastDailyBonus, Clock.Now);
    }

    private static bool IsToday(IntKey dayOfYear) => dayOfYear.Get() == Clock.Now.DayOfYear;

    private void LoadCoinShopAdViews()
    {
        RemainAdViewByCoinShop = IsToday(SaveKeys.CoinShopAdViewDay) ? SaveKeys.CoinShopAdViewsLeft.Get() : DailyCoinShopAdViews;
        SaveKeys.CoinShopAdViewDay.Set(Clock.Now.DayOfYear);
        SaveADViewByCoinShop();
    }
}
