/*
 * Splits a level's games into won and lost and tells each group by its deciles, leaving out an
 * empty group; the list needs at least one game, as Average throws on none.
 */
namespace Ostrevel.Autoplay;

/// <summary>The games of one level, told in a line.</summary>
public static class GameSummary
{
    public static string Of(List<GameRecord> games)
    {
        var (won, lost) = (games.FindAll(game => game.IsWon), games.FindAll(game => !game.IsWon));
        return $"{won.Count,4} of {games.Count} won ({(double)won.Count / games.Count,4:0%})"
            + (won.Count == 0 ? "" : $"; wins take {Deciles(won, game => game.MovesUsed)} moves and score {Deciles(won, game => game.Score)}")
            + (lost.Count == 0 ? "" : $"; losses miss {Deciles(lost, game => game.ItemsMissing)} items")
            + $"; {games.Average(game => game.Shuffles):0.0} shuffles";
    }

    /// <summary>The first decile, the median and the last decile.</summary>
    private static string Deciles(List<GameRecord> games, Func<GameRecord, int> measure)
    {
        var sorted = games.Select(measure).Order().ToList();
        // Ten games give the indexes 1, 5 and 9, and a single game gives 0 three times.
        return $"{sorted[sorted.Count / 10]}/{sorted[sorted.Count / 2]}/{sorted[sorted.Count * 9 / 10]}";
    }
}
