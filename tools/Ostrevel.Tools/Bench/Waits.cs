namespace Ostrevel.Tools;

/// <summary>What clients of one kind were told in a load measured in rounds: each figure the median of the rounds', each apart.</summary>
/// <param name="Typical">The median wait, in milliseconds.</param>
/// <param name="Slowest">The 99th percentile of the waits, in milliseconds.</param>
/// <param name="Stalled">The answers that took longer than a given wait, or failed, in all the rounds together.</param>
public sealed record Waits(double Rate, double Typical, double Slowest, int Stalled)
{
    public static Waits Of(IReadOnlyList<LoadResult> rounds, double longestWait = double.PositiveInfinity) => new(
        Median(rounds, result => result.AnswersPerSecond),
        Median(rounds, result => result.Percentile(0.5)),
        Median(rounds, result => result.Percentile(0.99)),
        rounds.Sum(result => result.SlowerThan(longestWait) + result.Failures));

    private static double Median(IReadOnlyList<LoadResult> rounds, Func<LoadResult, double> figure) => rounds.Select(figure).Order().ElementAt(rounds.Count / 2);
}
