namespace Ostrevel.Tests;

/// <summary>In each test the piece in (2, 3) is swiped right, onto the centre.</summary>
public class CombinationTests
{
    [Theory]
    [InlineData("23=N1B 33=N6B", "....... .xxxxx. .xxxxx. .xxxxx. .xxxxx. .xxxxx. .......")]
    [InlineData("23=N1B 33=N6H", "....... ....... xxxxxxx xxxxxxx xxxxxxx ....... .......")]
    [InlineData("23=N1V 33=N6B", "..xxx.. ..xxx.. ..xxx.. ..xxx.. ..xxx.. ..xxx.. ..xxx..")]
    [InlineData("23=N1H 33=N6H", "...x... ...x... ...x... xxxxxxx ...x... ...x... ...x...")]
    [InlineData("23=N0W 33=N0W 66=-", "xxxxxx- xxxxxxx xxxxxxx xxxxxxx xxxxxxx xxxxxxx xxxxxxx")]
    [InlineData("23=N0W 33=N1 00=N1 66=N1", "......x ....... ....... ...x... ....... ....... x......")]
    [InlineData("23=N1B 33=N0W 00=N1 66=N6B 60=N6H", "....xxx .....xx ......x ...x... x...... xx..... xxx....")]
    [InlineData("23=N0L 33=N0L", "....... ....... ..xxxxx ..xxxxx ..xxxxx ....... .......")]
    [InlineData("23=N0L 33=N1B", "....... ......x .....xx ...xxxx .....xx ......x .......")]
    [InlineData("23=N0L 33=N1V", "......x ......x ......x xxxxxxx ......x ......x ......x")]
    [InlineData("23=N0L 33=N1V 53=-", "....x.. ....x.. ....x.. xxxxx-x ....x.. ....x.. ....x..")]
    public void Each_pair_hits_its_shape_and_costs_one_move(string pieces, string hits)
    {
        using var game = Combine(pieces);

        Assert.Equal(hits, game.Hits());
        Assert.Equal(9, game.Game.MoveCount);
        game.AssertSound();
    }

    [Fact]
    public void A_rainbow_with_a_line_bomb_fires_one_from_each_piece_of_the_colour()
    {
        using var game = Combine("23=N0W 33=N1H 00=N1");

        Assert.Contains(game.Hits(), (string[])
        [
            "....... ....... ....... ...x... ....... ....... xxxxxxx",
            "x...... x...... x...... x..x... x...... x...... x......",
        ]);
    }

    [Fact]
    public void A_candy_with_a_rainbow_strikes_the_most_frequent_colour()
    {
        using var game = Combine("23=N0L 33=N0W");

        // Orange fills the even rows of the even columns: sixteen cells, against twelve of the next colour.
        Assert.Equal(0, game.Count(piece => piece.id == 1));
        game.AssertSound();
    }

    [Fact]
    public void A_candy_that_meets_another_grows_large_and_spares_the_cracker_under_it()
    {
        using var game = Combine("23=N0L 33=N1B 43=N0O 53=N0L");

        Assert.False(game.Cell(6, 4).IsExistRockCandy());
        Assert.Equal(1, game.Count(piece => piece is OreoCracker));
        game.AssertSound();
    }

    [Fact]
    public void A_pocket_takes_the_candy_and_the_bomb_goes_off_there()
    {
        using var game = Combine("23=N0L 33=N1V 53=O12");

        Assert.False(game.Cell(5, 0).IsExistRockCandy());
        Assert.True(game.Cell(4, 0).IsExistRockCandy());
        game.AssertSound();
    }

    [Fact]
    public void Jelly_under_either_piece_spreads_over_all_that_is_hit()
    {
        using var game = Combine("23=N1H:J 33=N6V", "goal Jelly");

        Assert.Equal(13, game.Board.Cells.Count(cell => cell.IsPaintedJelly));
    }

    private static TestGame Combine(string pieces, string settings = "")
    {
        var game = BlastRange.With(pieces, $"moves 10;{settings}");
        game.Swipe((2, 3), Side.Right);
        return game;
    }
}
