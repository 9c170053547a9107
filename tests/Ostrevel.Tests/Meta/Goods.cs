namespace Ostrevel.Tests;

/// <summary>What a player owns, or has gained.</summary>
public sealed record Goods(int Coins = 0, int Sweets = 0, int Pumpkins = 0, int Hammers = 0, int CandyPacks = 0, int HBombs = 0, int VBombs = 0, int Shuffles = 0, int HeartMinutes = 0)
{
    /// <summary>Coins with the same number of each of the four boosters.</summary>
    public static Goods Bundle(int coins, int each) => new(coins, Hammers: each, CandyPacks: each, HBombs: each, VBombs: each);
}
