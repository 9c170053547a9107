namespace Ostrevel.Monkey;

/// <summary>What a player has reached and owns at one moment, as named counts.</summary>
public sealed class Progress
{
    private const int MostObjects = 20;

    /// <summary>Counts that nothing may lower.</summary>
    private readonly Dictionary<string, int> reached = [];

    /// <summary>Counts that can be spent, but not overdrawn, and that a restart must keep.</summary>
    private readonly Dictionary<string, int> owned = [];

    /// <summary>Reads the current world's player.</summary>
    public Progress()
    {
        var player = PlayerDataManager.Instance;
        reached["levels cleared"] = LevelsCleared = player.LevelsCleared;
        reached["episodes finished"] = player.CurrentEpisodeNo - (player.AllClearedEpisode ? 0 : 1);
        reached["stars"] = player.dicPlayedLevelStarPoint.Values.Sum();
        reached["purchases"] = player.PayCount;
        reached["objects built"] = ObjectsBuilt = Enumerable.Range(1, ServerDataTable.MAX_EPISODE).Append(BuildUpManager.GetEventEpisodeNo(1)).Sum(BuiltIn);

        owned["coins"] = player.Coin;
        owned["sweets"] = player.SoftCoin;
        owned["hearts"] = player.HeartCount;
        owned["coins in the piggy bank"] = player.PiggyBankJewel;
        foreach (var (type, stock) in player.BoosterCount.Index())
            owned[$"boosters of the kind {(Booster.BoosterType)type}"] = stock;
        SeasonCoins = player.SeasonEventCoin;
    }

    public int LevelsCleared { get; }

    public int ObjectsBuilt { get; }

    /// <summary>They lapse with their season, so only their sign is checked.</summary>
    private int SeasonCoins { get; }

    public IEnumerable<string> FaultsSince(Progress before, bool restarted)
    {
        var negative = owned.Append(new("season coins", SeasonCoins)).Where(count => count.Value < 0).Select(count => $"the {count.Key} are {count.Value}");
        return [.. negative, .. Fallen(before.reached, reached), .. restarted ? Fallen(before.owned, owned) : []];
    }

    private static int BuiltIn(int episode) => Enumerable.Range(0, MostObjects).Count(index => BuildUpManager.GetSavedBuildIndex(episode, index) != BuildUpManager.Unbuilt);

    private static IEnumerable<string> Fallen(Dictionary<string, int> before, Dictionary<string, int> now) =>
        before.Where(count => now[count.Key] < count.Value).Select(count => $"the {count.Key} fell from {count.Value} to {now[count.Key]}");
}
