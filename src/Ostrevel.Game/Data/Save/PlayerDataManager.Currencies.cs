namespace Ostrevel.Game;

// Coins buy boosters and moves, soft coins build episodes, season coins last for one season event.
// Assigning a balance changes memory only.
public sealed partial class PlayerDataManager
{
    public int Coin { get; set; }

    public int SoftCoin { get; set; }

    public int SeasonEventCoin { get; set; }

    public void IncreaseCoin(int amount) => SetCoin(Gained(Coin, amount, "coins"));

    public void IncreaseSoftCoin(int amount) => SetSoftCoin(Gained(SoftCoin, amount, "sweets"));

    public void IncreaseSeasonEventCoin(int amount) => SetSeasonEventCoin(Gained(SeasonEventCoin, amount, "season coins"));

    public void DecreaseCoin(int amount) => SetCoin(Math.Max(0, Coin - amount));

    public void DecreaseSoftCoin(int amount) => SetSoftCoin(Math.Max(0, SoftCoin - amount));

    public void DecreaseSeasonEventCoin(int amount) => SetSeasonEventCoin(Math.Max(0, SeasonEventCoin - amount));

    public void SetCoin(int balance)
    {
        Coin = balance;
        SaveCoinData();
    }

    public void SetSoftCoin(int balance)
    {
        SoftCoin = balance;
        SaveSoftCoinData();
    }

    public void SaveCoinData() => SaveKeys.Coins.Set(Coin);

    public void SaveSoftCoinData() => SaveKeys.SoftCoins.Set(SoftCoin);

    public void SaveSeasonEventCoinData() => SaveKeys.SeasonEventCoins.Set(SeasonEventCoin);

    /// <summary>
    /// A balance after a gain. The amounts of gifts, packs and rewards come from the server and its tables, so a wrong
    /// one must not cost the player: a gain below zero adds nothing, and one that the balance cannot hold fills it
    /// rather than wrapping it round to a debt.
    /// </summary>
    private static int Gained(int balance, int gain, string what)
    {
        if (gain >= 0)
            return int.CreateSaturating((long)balance + gain);

        Log.Warning($"A gain of {gain} {what} was refused, as a gain takes nothing away.");
        return balance;
    }

    private void SetSeasonEventCoin(int balance)
    {
        SeasonEventCoin = balance;
        SaveSeasonEventCoinData();
    }

    private void LoadCurrencies()
    {
        Coin = SaveKeys.Coins.Get();
        SoftCoin = SaveKeys.SoftCoins.Get();
        SeasonEventCoin = SaveKeys.SeasonEventCoins.Get();
        LoadSeasonEvent();
        SaveSeasonEventCoinData();
    }
}
