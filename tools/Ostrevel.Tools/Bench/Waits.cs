namespace Ostrevel.Tools;

/// <summary>What clients of one kind were told in a load measured in rounds: each figure the median of the rounds', each apart.</summary>
/// <param name="Typical">The median wait, in milliseconds.</param>
/// <param name="Slowest">The 99th percentile of the waits, in milliseconds.</param>
/// <param name="Stalled">The answers that took longer than a given wait, or failed, in all the rounds together.</param>
public sealed record Waits(double Rate, double Typical, double Slowest, int Stalled)
{
    /// <summary>How many times each load is measured.</summary>
    public const int Rounds = 3;

    public static Waits Of(IReadOnlyList<LoadResult> rounds, double longestWait = double.PositiveInfinity) => new(
        Median(rounds, result => result.AnswersPerSecond),
        Median(rounds, result => result.Percentile(0.5)),
        Median(rounds, result => result.Percentile(0.99)),
        rounds.Sum(result => result.SlowerThan(longestWait) + result.Failures));

    /// <summary>
    /// Loads the game's server and the bare one in rounds, each first in every other, and keeps the median of each
    /// figure: what the first load of a kind grows, such as the pool's threads, and a moment when the machine is busy
    /// fall on one round of one of them rather than decide a figure.
    /// </summary>
    /// <param name="load">Loads the game's server when given true, and the bare one when given false.</param>
    public static (Waits Game, Waits Bare) InTurns(Func<bool, LoadResult> load, double longestWait = double.PositiveInfinity)
    {
        var (game, bare) = (new List<LoadResult>(), new List<LoadResult>());
        for (var round = 0; round < Rounds; round++)
        {
            foreach (var isGame in round % 2 == 0 ? [true, false] : new[] { false, true })
                (isGame ? game : bare).Add(load(isGame));
        }
        return (Of(game, longestWait), Of(bare, longestWait));
    }

    private static double Median(IReadOnlyList<LoadResult> rounds, Func<LoadResult, double> figure) => rounds.Select(figure).Order().ElementAt(rounds.Count / 2);
}
