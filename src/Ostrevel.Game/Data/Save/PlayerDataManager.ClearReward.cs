namespace Ostrevel.Game;

// A cleared level's reward is saved with the clear, as owed, and the clear popup pays it out stage by stage. What a
// stop of the program leaves owed is paid at the next start, so that the clear and its pay are never saved apart.
public sealed partial class PlayerDataManager
{
    private const string OwedSoftCoinKey = "OwedClearRewardSoftCoin";
    private const string OwedPiggyBankJewelKey = "OwedClearRewardPiggyBankJewel";
    private const string OwedSeasonEventCoinKey = "OwedClearRewardSeasonEventCoin";

    /// <summary>Earned by a clear and not yet paid.</summary>
    public ClearReward OwedClearReward { get; private set; }

    /// <summary>Call it in the frame of the clear.</summary>
    public void OweClearReward(ClearReward reward) => SaveOwedClearReward(OwedClearReward + reward);

    /// <summary>Pays out a part of what is owed, never more than that, and keeps the rest owed.</summary>
    public void PayClearReward(ClearReward part)
    {
        var paid = part.AtMost(OwedClearReward);
        if (paid.SoftCoin > 0)
            IncreaseSoftCoin(paid.SoftCoin);
        if (paid.PiggyBankJewel > 0)
            IncreasePiggyBankJewel(paid.PiggyBankJewel);
        if (paid.SeasonEventCoin > 0)
            IncreaseSeasonEventCoin(paid.SeasonEventCoin);
        SaveOwedClearReward(OwedClearReward - paid);
    }

    private void SaveOwedClearReward(ClearReward owed)
    {
        OwedClearReward = owed;
        Prefs.SetInt(OwedSoftCoinKey, owed.SoftCoin);
        Prefs.SetInt(OwedPiggyBankJewelKey, owed.PiggyBankJewel);
        Prefs.SetInt(OwedSeasonEventCoinKey, owed.SeasonEventCoin);
    }

    /// <summary>Pays, silently, what the clear popup of an earlier run did not. Season coins lapse with their season.</summary>
    private void LoadOwedClearReward()
    {
        OwedClearReward = new(Prefs.GetInt(OwedSoftCoinKey), Prefs.GetInt(OwedPiggyBankJewelKey), Prefs.GetInt(OwedSeasonEventCoinKey));
        if (OwedClearReward.IsNothing)
            return;
        if (!SeasonEventData.IsPlayingSeasonEvent())
            OwedClearReward = OwedClearReward with { SeasonEventCoin = 0 };
        PayClearReward(OwedClearReward);
    }
}
