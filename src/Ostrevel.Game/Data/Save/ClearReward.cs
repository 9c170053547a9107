namespace Ostrevel.Game;

/// <summary>What a cleared level pays: sweets for the clear and its moves left, coins into the piggy bank, and season coins.</summary>
public readonly record struct ClearReward(int SoftCoin = 0, int PiggyBankJewel = 0, int SeasonEventCoin = 0)
{
    public bool IsNothing => this == default;

    /// <summary>Amounts from the tables are the server's word: a sum that a balance cannot hold fills it rather than wrapping round.</summary>
    public static ClearReward operator +(ClearReward a, ClearReward b) =>
        new(Sum(a.SoftCoin, b.SoftCoin), Sum(a.PiggyBankJewel, b.PiggyBankJewel), Sum(a.SeasonEventCoin, b.SeasonEventCoin));

    public static ClearReward operator -(ClearReward a, ClearReward b) =>
        new(a.SoftCoin - b.SoftCoin, a.PiggyBankJewel - b.PiggyBankJewel, a.SeasonEventCoin - b.SeasonEventCoin);

    /// <summary>This with each part below zero, which no clear can earn, taken as nothing.</summary>
    public ClearReward NoneBelowZero => new(Math.Max(0, SoftCoin), Math.Max(0, PiggyBankJewel), Math.Max(0, SeasonEventCoin));

    /// <summary>As much of this as <paramref name="limit"/> allows, part by part.</summary>
    public ClearReward AtMost(ClearReward limit) =>
        new(Math.Min(SoftCoin, limit.SoftCoin), Math.Min(PiggyBankJewel, limit.PiggyBankJewel), Math.Min(SeasonEventCoin, limit.SeasonEventCoin));

    private static int Sum(int a, int b) => int.CreateSaturating((long)a + b);
}
