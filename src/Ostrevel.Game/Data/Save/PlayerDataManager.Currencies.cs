namespace Ostrevel.Game;

// Coins buy boosters and moves, soft coins build episodes, season coins last for one season event.
// Assigning a balance changes memory only.
public sealed partial class PlayerDataManager
{
    private const string CoinKey = "CCC";
    private const string SoftCoinKey = "SOFT_CCC";
    private const string SeasonEventCoinKey = "SEASON_EVENT_CCC";
    private const int StartingCoins = 100;
    private const int StartingSoftCoins = 1000;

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

    public void SaveCoinData() => Prefs.SetInt(CoinKey, Coin);

    public void SaveSoftCoinData() => Prefs.SetInt(SoftCoinKey, SoftCoin);

    public void SaveSeasonEventCoinData() => Prefs.SetInt(SeasonEventCoinKey, SeasonEventCoin);

    private void SetSeasonEventCoin(int balance)
    {
        SeasonEventCoin = balance;
        SaveSeasonEventCoinData();
    }

    private void LoadCurrencies()
    {
        Coin = Prefs.GetInt(CoinKey, StartingCoins);
        SoftCoin = Prefs.GetInt(SoftCoinKey, StartingSoftCoins);
        SeasonEventCoin = Prefs.GetInt(SeasonEventCoinKey, 0);
        LoadSeasonEvent();
        SaveSeasonEventCoinData();
    }
}
