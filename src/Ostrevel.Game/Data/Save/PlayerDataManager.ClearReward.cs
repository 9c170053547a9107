namespace Ostrevel.Game;

// A cleared level's reward is saved with the clear, as owed, and the clear popup pays it out stage by stage. What a
// stop of the program leaves owed is paid at the next start, so that the clear and its pay are never saved apart.
public sealed partial class PlayerDataManager
{
    /// <summary>Earned by a clear and not yet paid.</summary>
    public ClearReward OwedClearReward { get; private set; }

    /// <summary>Call it in the frame of the clear.</summary>
    public void OweClearReward(ClearReward reward) => SaveOwedClearReward(OwedClearReward + reward.NoneBelowZero);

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
        SaveKeys.OwedSoftCoins.Set(owed.SoftCoin);
        SaveKeys.OwedPiggyBankJewels.Set(owed.PiggyBankJewel);
        SaveKeys.OwedSeasonEventCoins.Set(owed.SeasonEventCoin);
    }

    /// <summary>Pays, silently, what the clear popup of an earlier run did not. Season coins lapse with their season.</summary>
    private void LoadOwedClearReward()
    {
        OwedClearReward = new(SaveKeys.OwedSoftCoins.Get(), SaveKeys.OwedPiggyBankJewels.Get(), SaveKeys.OwedSeasonEventCoins.Get());
        if (OwedClearReward.IsNothing)
            return;
        if (!SeasonEventData.IsPlayingSeasonEvent())
            OwedClearReward = OwedClearReward with { SeasonEventCoin = 0 };
        PayClearReward(OwedClearReward);
    }
}
