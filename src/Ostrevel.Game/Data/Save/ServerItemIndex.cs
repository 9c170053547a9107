namespace Ostrevel.Game;

/// <summary>What a reward can grant. The numbers are the server's item ids.</summary>
public enum ServerItemIndex
{
    None = 0,
    Coin = 1,
    BoosterHammer = 7,
    BoosterCandyPack = 8,
    BoosterShuffle = 16,
    BoosterHBomb = 17,
    BoosterVBomb = 18,
    PreBoosterPlusMove = 19,
    PreBoosterHBomb = 20,
    PreBoosterSimpleBomb = 21,
    SoftCoin = 22,
    UnlimitHeartHour = 23,
    Heart = 24,
    UnlimitHeartMinute = 25,
    SeasonEventCoin = 26,
    Max = 27,
}
