/*
 * Plays small boards through TestGame and checks which swaps stand, which piece a match leaves,
 * what it scores and which pointer input counts as a move. A test builds a level from text, sends
 * swipes, taps or raw pointer events, lets the board come to rest and then compares the picture,
 * the score or usedMoveCount. In a cell (x, y) the row y = 0 is the bottom one, so a swipe down
 * from (2, 1) swaps with (2, 0). A few tests leave input aside and ask the match search directly.
 */
namespace Ostrevel.Tests;

public sealed class MatchTests
{
    // Each board is played by swiping the given cell down. Rows are parted by "/".
    [Theory]
    [InlineData("N2 N3 N1/N1 N1 N2", 2, 1, "E E E/N2 N3 N2", 60)]
    [InlineData("N2 N3 N1 N4/N1 N1 N2 N1", 2, 1, "E E N2 E/N2 N3 N1V N4", 180)]
    [InlineData("N2 N3 N1 N4 N3/N1 N1 N2 N1 N1", 2, 1, "E E N2 E E/N2 N3 N0W N4 N3", 280)]
    [InlineData("N1 N3 N4/N2 N1 N1/N1 N4 N3/N1 N3 N4", 0, 3, "E E E/E N3 N4/N2 N4 N3/N1B N3 N4", 280)]
    public void The_shape_of_a_match_decides_its_piece_and_its_score(string board, int x, int y, string after, int score)
    {
        // In the second case the swap turns the bottom row into four N1. They leave N1V at (2, 0),
        // where the swiped piece landed, and the N2 above it cannot fall. In the last case the N1B
        // is made at (0, 2), where row and column cross, and drops to (0, 0) because the matched
        // cells beneath it are empty.
        using var game = TestGame.Level(Locked(board));

        game.Swipe((x, y), Side.Bottom);

        Assert.Equal((after.Replace('/', '\n'), score), (game.Picture(), game.Game.Score));
        Assert.Equal(1, game.Game.usedMoveCount);
    }

    [Theory]
    [InlineData("N2 N3 N1 N4/N1 N1 N2 N1", 2, 1, "N0V")]
    [InlineData("N2 N3 N1 N4 N3/N1 N1 N2 N1 N1", 2, 1, "N0W")]
    [InlineData("N1 N3 N4/N2 N1 N1/N1 N4 N3/N1 N3 N4", 0, 3, "N0B")]
    public void A_special_piece_that_a_goal_asks_for_wins_with_the_last_move(string board, int x, int y, string goal)
    {
        // The boards are those that leave N1V, N1W-shaped and N1B-shaped matches above, while the
        // goal is written with 0 in place of a colour. The only move is spent on the match, so the
        // win depends on the new piece counting at once.
        using var game = TestGame.Level(Locked(board), $"moves 1; collect {goal}:1");

        game.Swipe((x, y), Side.Bottom);

        Assert.True(game.IsWon);
    }

    [Fact]
    public void A_column_of_four_makes_a_row_bomb()
    {
        using var game = TestGame.Level("""
            N2 N1 N3
            N1 N4 N2
            N3 N1 N4
            N4 N1 N2
            """);

        // The N1 from (0, 2) lands in (1, 2) and completes the column x = 1. An upright line of
        // four gives HBomb, whereas the level lines above give V.
        game.Swipe((0, 2), Side.Right);

        Assert.Equal(ChipType.HBomb, game.FirstSpecialMade);
    }

    [Fact]
    public void The_second_match_of_a_move_scores_double()
    {
        using var game = TestGame.Level("N2 N2 N1\nN1 N1 N2");

        // One swap completes both rows, N2 on top and N1 below, so 60 is followed by twice 60.
        game.Swipe((2, 1), Side.Bottom);

        Assert.Equal(60 + 120, game.Game.Score);
    }

    [Theory]
    [InlineData("N1 N1 N3\nN1 N2 N1")] // a square is no match
    [InlineData("N3 N1 N4\nN4 N1 N3\nN3 N2:WV N1")] // a wall
    [InlineData("N3 N1 N4\nN4 N1 N3\nN3 N2:O1 N1")] // a jail
    public void A_swap_that_cannot_stand_changes_nothing(string board)
    {
        // The swipe takes the N1 at (2, 0) to the left. On the second and third board it would
        // complete the column x = 1, so nothing but the wall or the jail stops it.
        using var game = TestGame.Level(board);
        var before = game.Picture();

        game.Swipe((2, 0), Side.Left);

        Assert.Equal((before, 0), (game.Picture(), game.Game.usedMoveCount));
    }

    [Theory]
    [InlineData(0.5f, 1)]
    [InlineData(1.2f, 0)]
    public void Two_taps_swap_when_the_second_comes_within_a_second(float pause, int moves)
    {
        using var game = TestGame.Level("N2 N3 N1\nN1 N1 N2");

        game.ClickCell((2, 1));
        game.Run(pause);
        game.ClickCell((2, 0));
        game.Settle();

        Assert.Equal(moves, game.Game.usedMoveCount);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_piece_held_for_long_can_be_swiped_but_is_no_first_tap(bool swipes, int moves)
    {
        using var game = TestGame.Level("N2 N3 N1\nN1 N1 N2");
        var (held, below) = (game.PointOf((2, 1)), game.PointOf((2, 0)));

        // Three seconds exceed the time in which a second tap may follow. A release on the same
        // cell must therefore leave no first tap behind, or the click on (2, 0) would swap and
        // count a move.
        game.Send(InputEvent.PointerDown(held));
        game.Run(3);
        if (swipes)
            game.Send(InputEvent.PointerMove(below));
        game.Send(InputEvent.PointerUp(swipes ? below : held));
        game.ClickCell((2, 0));
        game.Settle();

        Assert.Equal(moves, game.Game.usedMoveCount);
    }

    [Fact]
    public void A_piece_held_when_the_window_loses_the_focus_is_let_go_and_the_pointer_that_comes_back_swaps_nothing()
    {
        using var game = TestGame.Level("N2 N3 N1\nN1 N1 N2");

        // The focus goes while the pointer is still down and no PointerUp follows. The later
        // PointerMove to the neighbour would complete a swipe if the piece were still held. The
        // normal swipe at the end shows that input works again.
        game.Send(InputEvent.PointerDown(game.PointOf((2, 1))), InputEvent.FocusLost());
        game.Run(2);
        game.Send(InputEvent.PointerMove(game.PointOf((2, 0))));
        game.Settle();
        var movesWhileAway = game.Game.usedMoveCount;
        game.Swipe((2, 1), Side.Bottom);

        Assert.Equal((0, 1), (movesWhileAway, game.Game.usedMoveCount));
    }

    [Fact]
    public void On_request_a_match_counts_the_rock_candy_under_it()
    {
        using var game = TestGame.Level("N2 N3 N1\nN1:B1 N1 N2");

        var match = Assert.Single(game.Game.FindMoves(cpuAI: true)).solution!;

        // The match covers the three bottom cells: one has rock candy, two have none.
        Assert.Equal((1, 2), (match.aiBackStoneCount, match.aiBackStoneNullCount));
    }

    [Fact]
    public void The_heaviest_match_is_the_first_of_the_heaviest_in_the_list_of_matches_and_costs_one_solution()
    {
        using var game = TestGame.Level("N2 N2 N3 N1 N4 N4 N1 N4 N4\nN1 N3 N2 N3 N2 N1 N4 N2 N3");
        // Swapped behind the game's back, so that three matches stand at once: two of three pieces, left, and one of five.
        foreach (var x in (int[])[2, 6])
        {
            var (top, bottom) = (game.Cell(x, 1), game.Cell(x, 0));
            var (upper, lower) = (top.GetChip()!, bottom.GetChip()!);
            top.SetChip(lower);
            bottom.SetChip(upper);
        }

        var listed = game.Game.FindSolutions();
        var heaviest = game.Game.HeaviestSolution();

        // MaxBy returns the first of equal maxima, which fixes the choice when potentials tie.
        Assert.Equal(listed.MaxBy(solution => solution.potential), heaviest);
        Assert.Equal(Powerup.RainbowBomb, heaviest!.Makes);
        // Analysing one cell of a standing match gives the cost of a single solution. The search
        // over the whole board has to allocate exactly as much.
        var oneSolution = BytesOf(() => game.Cell(0, 1).slotForChip.MatchAnaliz());
        Assert.Equal(oneSolution, BytesOf(() => game.Game.HeaviestSolution()));
    }

    private static long BytesOf(Func<object?> find)
    {
        // The first call takes the one-time allocations, so that only the repeated cost is
        // measured.
        find();
        return ThreadAllocation.During(() => find());
    }

    [Theory]
    [InlineData(0, -29, 0)]
    [InlineData(0, -31, 1)]
    [InlineData(-20, -28, 1)]
    public void A_swipe_needs_thirty_pixels_and_takes_the_nearest_side(float dx, float dy, int moves)
    {
        using var game = TestGame.Level("N2 N3 N1\nN1 N1 N2");

        // The third drag is about 34 pixels long although neither part reaches 30, so the distance
        // counts and not one axis. Down is nearer than left, and a swap to the left would match
        // nothing.
        game.Drag(game.PointOf((2, 1)), game.PointOf((2, 1)) + new Vector2(dx, dy));
        game.Settle();

        Assert.Equal(moves, game.Game.usedMoveCount);
    }

    /// <summary>No piece slides to the side, so the picture after a move is certain.</summary>
    private static string Locked(string board) => string.Join('\n', board.Split('/').Select(row => row.Replace(" ", ":DDL ") + ":DDL"));
}
