/*
 * Takes a snapshot of the player's balances so that two moments can be compared. Ledger reads one
 * for each committed frame and holds it against the one before: the HasMore methods tell whether a
 * payment brought its goods, and LostOrGainedSince lists what changed over a restart.
 */
namespace Ostrevel.Monkey;

/// <summary>What the player owns at the end of a frame. A reward that the save keeps as owed counts as paid.</summary>
public sealed record Accounts(int Coins, int Sweets, int PiggyBank, int SeasonCoins, int Hearts, DateTime EndlessHeartsUntil, int[] Boosters, int LevelsCleared)
{
    /// <summary>
    /// Boosters are copied into a new array, so later play can't alter an earlier snapshot.
    /// </summary>
    public static Accounts Read(PlayerDataManager player)
    {
        // Counting the debt keeps a total level when it is paid out. With 95 in the piggy bank, 10
        // owed and a maximum of 100, it reads 100 both before and after.
        var owed = player.OwedClearReward;
        return new(
            player.Coin,
            player.SoftCoin + owed.SoftCoin,
            Math.Min(player.PiggyBankJewel + owed.PiggyBankJewel, player.GetCurrentPiggyBankMaxJewel()),
            player.SeasonEventCoin + owed.SeasonEventCoin,
            player.HeartCount,
            player.UnlimitHeartEndDateTime,
            [.. player.BoosterCount],
            player.LevelsCleared);
    }

    /// <summary>
    /// Stocks pair up by index, and one risen kind is enough, even if another fell.
    /// </summary>
    public bool HasMoreBoostersThan(Accounts before) => Boosters.Zip(before.Boosters).Any(stock => stock.First > stock.Second);

    /// <summary>
    /// A later end of endless hearts counts too, as the heart count may then stay put.
    /// </summary>
    public bool HasMoreHeartsThan(Accounts before) => Hearts > before.Hearts || EndlessHeartsUntil > before.EndlessHeartsUntil;

    /// <summary>The accounts that a restart must keep as they were; hearts may only come back with time.</summary>
    public IEnumerable<string> LostOrGainedSince(Accounts before, bool seasonGoesOn)
    {
        (string Name, int Before, int After)[] kept =
        [
            ("coins", before.Coins, Coins), ("sweets", before.Sweets, Sweets), ("coins in the piggy bank", before.PiggyBank, PiggyBank),
            ("levels cleared", before.LevelsCleared, LevelsCleared), .. Boosters.Index().Select(stock => ($"boosters of the kind {(Booster.BoosterType)stock.Index}", before.Boosters[stock.Index], stock.Item)),
            .. seasonGoesOn ? [("season coins", before.SeasonCoins, SeasonCoins)] : Array.Empty<(string, int, int)>(),
        ];
        // Fewer hearts pass if the endless time now ends later.
        return
        [
            .. kept.Where(account => account.After != account.Before).Select(account => $"the {account.Name} went from {account.Before} to {account.After}"),
            .. Hearts < before.Hearts && EndlessHeartsUntil <= before.EndlessHeartsUntil ? [$"the hearts went from {before.Hearts} to {Hearts}"] : Array.Empty<string>(),
        ];
    }
}
