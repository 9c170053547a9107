using System.Text.RegularExpressions;

namespace Ostrevel.Autoplay;

/// <summary>
/// A level's moves and star scores, read off games that were played with <see cref="MostMoves"/>. Neither the rules nor the
/// autoplayer look at the moves left, so a game that was won on its 20th move is won with any budget from 20 up.
/// </summary>
/// <param name="Moves">The budget whose win rate is nearest to the target.</param>
/// <param name="Stars">The scores for one, two and three stars.</param>
/// <param name="WinRate">The share of the games that were won within the budget.</param>
/// <param name="EarlyWinRate">The share that were won with half of it left.</param>
public sealed partial record Tuning(int Moves, (int One, int Two, int Three) Stars, double WinRate, double EarlyWinRate)
{
    public const int MostMoves = 50;

    private const int ScoreStep = 500;

    /// <summary>The shares of the wins that fall short of two stars, and of three.</summary>
    private const double BelowTwoStars = 0.25, BelowThreeStars = 0.65;

    /// <summary>Null when no game was won.</summary>
    public static Tuning? For(IReadOnlyList<GameRecord> games, double targetWinRate)
    {
        // Not the moves used: some of those may have been dug up on the way.
        List<GameRecord> WinsWithin(int budget) => [.. games.Where(game => game.IsWon && MostMoves - game.MovesLeft <= budget)];
        double RateWithin(int budget) => (double)WinsWithin(budget).Count / games.Count;

        var moves = Enumerable.Range(1, MostMoves).Where(budget => RateWithin(budget) > 0).OrderBy(budget => Math.Abs(RateWithin(budget) - targetWinRate)).FirstOrDefault();
        return moves == 0 ? null : new(moves, StarsFor([.. WinsWithin(moves).Select(game => game.Score).Order()]), RateWithin(moves), RateWithin(moves / 2));
    }

    /// <summary>A level file's text with these figures in its "moves" and "stars" lines, and all else as its designer wrote it.</summary>
    public string ApplyTo(string levelText) =>
        StarsLine().Replace(MovesLine().Replace(levelText, $"{Moves}"), $"{Stars.One} {Stars.Two} {Stars.Three}");

    /// <summary>The first star lights about halfway through a winning game.</summary>
    private static (int One, int Two, int Three) StarsFor(int[] sortedScores)
    {
        int Above(int floor, int score) => Math.Max(floor + ScoreStep, score / ScoreStep * ScoreStep);

        var one = Above(0, sortedScores[0] / 2);
        var two = Above(one, sortedScores[(int)(sortedScores.Length * BelowTwoStars)]);
        return (one, two, Above(two, sortedScores[(int)(sortedScores.Length * BelowThreeStars)]));
    }

    [GeneratedRegex(@"(?<=^moves +)\d+", RegexOptions.Multiline)]
    private static partial Regex MovesLine();

    [GeneratedRegex(@"(?<=^stars +)\d+ +\d+ +\d+", RegexOptions.Multiline)]
    private static partial Regex StarsLine();
}
