namespace Ostrevel.Monkey;

/// <summary>
/// Keeps the player's accounts frame by frame, from the events that the game sends and the save that each frame
/// commits. Any frame may be the last before a kill, so every payment must bring its goods in its own frame, a build
/// its object, and every clear its pay, or a debt that the save keeps; a restart must find the accounts as the last
/// frame left them, with the debts paid, once.
/// </summary>
public sealed class Ledger
{
    private const string Payment = "COIN_CONSUMED_M";
    private const string Clear = "LEVEL_CLEARED_M";
    private const string Build = "BUILD_PROB";

    private static readonly Dictionary<string, string> DeedsOf = new() { [Payment] = "paid", [Clear] = "cleared", [Build] = "built" };

    /// <summary>What a payment in coins of each category buys. Moves are no part of the save: they end with their level.</summary>
    private static readonly Dictionary<string, Func<Accounts, Accounts, bool>> GoodsOf = new()
    {
        ["In-Game Item"] = (before, after) => after.HasMoreBoostersThan(before),
        ["Pre Booster"] = (before, after) => after.HasMoreBoostersThan(before),
        ["Heart"] = (before, after) => after.HasMoreHeartsThan(before),
        ["Move+"] = (_, _) => true,
    };

    private readonly List<string> faults = [];
    private readonly List<(string Name, IReadOnlyDictionary<string, object>? Parameters)> sent = [];
    private Accounts? committed;
    private int frames;

    /// <param name="lastCommitted">The accounts of the last frame that an earlier process saved.</param>
    public Ledger(Accounts? lastCommitted = null) => committed = lastCommitted;

    /// <summary>What the frame that is under way has done of note so far, for a tool that aims at those moments.</summary>
    public IEnumerable<string> Deeds => sent.Select(@event => DeedsOf.GetValueOrDefault(@event.Name)).OfType<string>();

    /// <summary>Faults found since the last call.</summary>
    public IReadOnlyList<string> TakeFaults()
    {
        var found = faults.ToList();
        faults.Clear();
        return found;
    }

    /// <summary>Follows a new launch, which has run its first frame; the accounts must be as the last launch left them.</summary>
    public void Restarted(PlayerDataManager player)
    {
        AppEventManager.Instance.Sent += (name, parameters) => sent.Add((name, parameters));
        var now = Accounts.Read(player);
        if (committed is { } before)
        {
            faults.AddRange(now.LostOrGainedSince(before, SeasonEventData.IsPlayingSeasonEvent()).Select(fault => $"{fault} over a restart"));
            if (!player.OwedClearReward.IsNothing)
                faults.Add($"the start left {player.OwedClearReward} owed");
        }

        (committed, frames) = (now, 0);
        sent.Clear();
    }

    /// <summary>Books a frame, a pause or a quit, each of which commits the save.</summary>
    public void Committed(PlayerDataManager player)
    {
        var before = committed!;
        var after = Accounts.Read(player);
        frames++;
        foreach (var (name, parameters) in sent)
        {
            if (name == Payment && Text(parameters, "CATEGORY") is var category && !(GoodsOf.TryGetValue(category, out var goods) && goods(before, after)))
                faults.Add($"frame {frames} of the launch saved a payment of {Text(parameters, "HOW_MANY_COINS")} coins for \"{category}\" without its goods");
            else if (name == Clear && after.Sweets <= before.Sweets)
                faults.Add($"frame {frames} of the launch saved a clear of level {Text(parameters, "LEVEL_NUMBER")} without its pay");
            else if (name == Build && IsPaidWithoutItsObject(parameters))
                faults.Add($"frame {frames} of the launch saved a payment of {Text(parameters, "PROB_PRICE")} sweets for object {Text(parameters, "PROB_INDEX")} of episode {Text(parameters, "EP_INDEX")} without the object");
        }

        sent.Clear();
        committed = after;
    }

    /// <summary>Only an object's first build is paid for; choosing another of its looks is free.</summary>
    private static bool IsPaidWithoutItsObject(IReadOnlyDictionary<string, object>? parameters) =>
        Text(parameters, "IS_CHANGED") == "0" && Text(parameters, "PROB_PRICE") != "0"
        && BuildUpManager.GetSavedBuildIndex(int.Parse(Text(parameters, "EP_INDEX")), int.Parse(Text(parameters, "PROB_INDEX"))) == BuildUpManager.Unbuilt;

    private static string Text(IReadOnlyDictionary<string, object>? parameters, string name) => $"{parameters?.GetValueOrDefault(name)}";
}
