namespace Ostrevel.Tests;

public sealed class ClearRewardTests : IDisposable
{
    private readonly Installation device = new();

    public void Dispose() => device.Dispose();

    /// <summary>
    /// A clear's reward comes from the tables, and what a stop left owed is paid at the next start: amounts past what a
    /// balance holds fill it rather than wrapping round, and a part below zero takes nothing away.
    /// </summary>
    [Fact]
    public void A_reward_owed_past_what_a_balance_holds_fills_it_at_the_next_start_and_a_part_below_zero_takes_nothing()
    {
        var player = device.Start();
        player.IncreasePiggyBankJewel(1);
        player.OweClearReward(new(SoftCoin: int.MaxValue, PiggyBankJewel: -50));
        player.OweClearReward(new(SoftCoin: int.MaxValue, PiggyBankJewel: int.MaxValue));

        player = device.Start();

        Assert.Equal((int.MaxValue, player.GetCurrentPiggyBankMaxJewel()), (player.SoftCoin, player.PiggyBankJewel));
        Assert.True(player.OwedClearReward.IsNothing);
    }
}
