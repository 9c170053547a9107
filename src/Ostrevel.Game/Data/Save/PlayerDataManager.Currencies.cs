namespace Ostrevel.Game;

// Coins buy boosters and moves, soft coins build episodes, season coins last for one season event.
// Assigning a balance changes memory only.
public sealed partial class PlayerDataManager
{
    public int Coin { get; set; }

    public int SoftCoin { get; set; }

    public int SeasonEventCoin { get; set; }

    public void IncreaseCoin(int amount) => SetCoin(Coin + amount);

    public void IncreaseSoftCoin(int amount) => SetSoftCoin(SoftCoin + amount);

    public void IncreaseSeasonEventCoin(int amount) => SetSeasonEventCoin(SeasonEventCoin + amount);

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
