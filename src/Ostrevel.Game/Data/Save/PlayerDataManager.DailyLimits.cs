namespace Ostrevel.Game;

// What may be had only so often in a day of the local calendar.
public sealed partial class PlayerDataManager
{
    private const int DailyCoinShopAdViews = 5;
    private const int NoDay = 0;
    private const string AdViewDayKey = "PrevDayOfYearAdViewByCoinShop";
    private const string AdViewsLeftKey = "RemainCountAdViewByCoinShop";
    private const string HeartPackDayKey = "HeartChargePackDayOfYear";
    private const string DailyBonusKey = "LastDailyBonus";

    /// <summary>The coin shop's advertisements left today. It is renewed at start-up only.</summary>
    public int RemainAdViewByCoinShop;
    public DateTime lastRecvDailyBonusDateTime = Clock.Now;

    public void SaveADViewByCoinShop() => Prefs.SetInt(AdViewsLeftKey, RemainAdViewByCoinShop);

    public bool CanBuyHeartCharge2HourProduct() => !IsToday(HeartPackDayKey);

    public void SetBuyHeartCharge2HourProduct() => Prefs.SetInt(HeartPackDayKey, Clock.Now.DayOfYear);

    public void LoadLastDailyBonusDate() => lastRecvDailyBonusDateTime = SavedTime.GetText(DailyBonusKey) ?? Clock.Now.AddDays(-1);

    public void SetDailyBonusReceived()
    {
        lastRecvDailyBonusDateTime = Clock.Now;
        SavedTime.SetText(DailyBonusKey, Clock.Now);
    }

    private static bool IsToday(string dayOfYearKey) => Prefs.GetInt(dayOfYearKey, NoDay) == Clock.Now.DayOfYear;

    private void LoadCoinShopAdViews()
    {
        RemainAdViewByCoinShop = IsToday(AdViewDayKey) ? Prefs.GetInt(AdViewsLeftKey, DailyCoinShopAdViews) : DailyCoinShopAdViews;
        Prefs.SetInt(AdViewDayKey, Clock.Now.DayOfYear);
        SaveADViewByCoinShop();
    }
}
