/*
 * Checks how Tuning derives a move budget and star scores from recorded games, and how it writes
 * them into a level's text.
 */
using Ostrevel.Autoplay;

namespace Ostrevel.Tests;

public sealed class TuningTests
{
    private static readonly GameRecord Loss = new(0, IsWon: false, MovesUsed: 3, 0, Score: 999_000, 1, 0, 0, null);

    [Fact]
    public void The_budget_is_the_fewest_moves_that_reach_the_target_and_only_its_wins_set_the_stars()
    {
        GameRecord[] games = [Win(8, 10_000), Win(12, 12_200), Win(15, 14_900), Win(25, 16_000, gifts: 5), Win(30, 90_000), Win(40, 95_000), Loss, Loss];

        var tuning = Tuning.For(games, targetWinRate: 0.5);

        // The gifted win needs 25 - 5 = 20 moves of its own, and it is the fourth win in eight
        // games, which reaches 0.5. The stars come from 10,000 halved and from 12,200 and 14,900
        // rounded down; the dearer wins and the losses have no say.
        Assert.Equal(new Tuning(20, (5000, 12_000, 14_500), WinRate: 0.5, EarlyWinRate: 0.125), tuning);
        Assert.Null(Tuning.For([Loss], 0.5));
    }

    [Fact]
    public void Writing_the_figures_keeps_the_comments_and_equal_scores_still_give_three_stars_apart()
    {
        var tuning = Tuning.For([Win(9, 4000)], 1)!;

        var text = tuning.ApplyTo("# 5 moves 7\nmoves    50  # few\nstars    1 2 3\ncollect  N1:20\n");

        Assert.Equal("# 5 moves 7\nmoves    9  # few\nstars    2000 4000 4500\ncollect  N1:20\n", text);
    }

    private static GameRecord Win(int moves, int score, int gifts = 0) =>
        Loss with { IsWon = true, MovesUsed = moves, MovesLeft = Tuning.MostMoves + gifts - moves, Score = score };
}
