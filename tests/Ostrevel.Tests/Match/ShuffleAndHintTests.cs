/*
 * Checks what happens when a board has no move, which swaps the search reports and when an idle
 * player gets a hint. The tests start from fixed boards, let game time run and read the shuffle
 * count, the moves found or bestMove.
 */
namespace Ostrevel.Tests;

public sealed class ShuffleAndHintTests
{
    private const string WithoutAMove = """
        N1 N2 N3 N4
        N3 N4 N1 N2
        N1 N2 N3 N4
        N3 N4 N1 N2
        """;

    [Fact]
    public void A_board_without_a_move_is_shuffled_into_one_with_a_move_and_no_match()
    {
        using var game = TestGame.Level(WithoutAMove, shuffles: true);

        Assert.Equal(1, game.Game.shuffleOccurredCount);
        Assert.Empty(BoardChecks.Faults());
        // Sorting both sides ignores the places, so a shuffle may move pieces but not add, drop or
        // recolour any.
        Assert.Equal(WithoutAMove.Split().Order(), game.Picture().Split().Order());
    }

    [Fact]
    public void A_shuffle_that_its_gate_refused_is_made_up_for()
    {
        using var game = TestGame.Level(WithoutAMove);
        // The held lock keeps the ordered shuffle from running for two seconds. The order must
        // outlast the refusal, since nothing orders it again after the release.
        var dropLock = game.Game.Hold(Busy.LockDrop);
        game.Game.shuffleOrder = 0;
        game.Run(2);
        Assert.Equal(0, game.Game.shuffleOccurredCount);

        dropLock.Dispose();

        game.RunUntil(() => game.Game.shuffleOccurredCount == 1);
    }

    [Fact]
    public void A_board_that_no_shuffle_can_help_is_lost_with_no_offer_of_moves()
    {
        // Four different pieces cannot match in any arrangement.
        using var game = TestGame.Level("N1 N2\nN3 N4", shuffles: true);

        Assert.True(game.Game.outOfGame);
        Assert.Equal(LastGamePlayStatus.Failed, GameMain.lastGamePlayStatus);
    }

    [Theory]
    [InlineData("N1 N1 N2 N1", 1)]
    [InlineData("N1 N1 N2:WV N1", 0)]
    [InlineData("N1 N1 N2 N1:O1", 0)]
    [InlineData("N1 N1 N2:TN2 N1", 0)]
    [InlineData("N3 N3 N0D N3", 1)]
    [InlineData("N0W N2", 1)]
    public void The_search_finds_the_swaps_that_would_stand(string row, int moves)
    {
        using var game = TestGame.Level(row);

        Assert.Equal((moves, moves > 0), (game.Game.FindMoves().Count, game.Game.HasMove()));
        // The search must leave the board as it found it. The picture names only the pieces, so
        // what follows a colon is cut off.
        Assert.Equal(row.Split().Select(cell => cell.Split(':')[0]), game.Picture().Split());
    }

    [Fact]
    public void An_idle_player_is_shown_the_move_that_makes_the_best_piece()
    {
        using var game = TestGame.Level("""
            N3 N4 N1 N4 N3 N4 N2 N3
            N1 N1 N3 N1 N1 N2 N4 N2
            """);
        // The swap at x = 2 lines up five N1, while the one at x = 6 gives only three N2. The hint
        // comes between six and eight seconds.
        game.Run(6);
        Assert.Null(game.Game.bestMove);

        game.Run(2);

        Assert.Equal(Powerup.RainbowBomb, game.Game.bestMove?.solution?.Makes);
    }
}
