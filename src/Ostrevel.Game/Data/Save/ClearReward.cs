namespace Ostrevel.Game;

/// <summary>What a cleared level pays: sweets for the clear and its moves left, coins into the piggy bank, and season coins.</summary>
public readonly record struct ClearReward(int SoftCoin = 0, int PiggyBankJewel = 0, int SeasonEventCoin = 0)
{
    public bool IsNothing => this == default;

    public static ClearReward operator +(ClearReward a, ClearReward b) =>
        new(a.SoftCoin + b.SoftCoin, a.PiggyBankJewel + b.PiggyBankJewel, a.SeasonEventCoin + b.SeasonEventCoin);

    public static ClearReward operator -(ClearReward a, ClearReward b) =>
        new(a.SoftCoin - b.SoftCoin, a.PiggyBankJewel - b.PiggyBankJewel, a.SeasonEventCoin - b.SeasonEventCoin);

    /// <summary>As much of this as <paramref name="limit"/> allows, part by part.</summary>
    public ClearReward AtMost(ClearReward limit) =>
        new(Math.Min(SoftCoin, limit.SoftCoin), Math.Min(PiggyBankJewel, limit.PiggyBankJewel), Math.Min(SeasonEventCoin, limit.SeasonEventCoin));
}
