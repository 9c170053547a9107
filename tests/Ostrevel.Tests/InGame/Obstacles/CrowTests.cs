/*
 * Passes turns beside crows, or hits them, and reads from the board where crow and piece ended up.
 * A pass matches pieces in the far lanes, so the crows act without being touched.
 */
namespace Ostrevel.Tests;

public sealed class CrowTests
{
    [Theory]
    [InlineData("O4 N1 O4")]
    [InlineData("O4 N1H O7")]
    [InlineData("O7 N1H O4")]
    [InlineData("O7 N1 O7")]
    public void Two_crows_never_take_the_same_piece(string row)
    {
        using var game = ObstacleYard.Open(row);

        game.Pass();

        // The left crow gets the piece in each row. It trades places with it, giving "N1 # #",
        // unless it is an O7 beside the striped N1H, which it eats, leaving "# E #".
        var hasEaten = row.StartsWith("O7 N1H", StringComparison.Ordinal);
        Assert.EndsWith(hasEaten ? "# E # - - - - - -" : $"{row.Split(' ')[1]} # # - - - - - -", game.Picture());
    }

    [Theory]
    [InlineData("N0O")]
    [InlineData("N0D")]
    [InlineData("O13.1:1")]
    public void A_magical_crow_hops_over_goal_pieces_instead_of_eating_them(string piece)
    {
        using var game = ObstacleYard.Open($"O7 {piece}");

        game.Pass();

        Assert.NotNull(game.Cell(0, 0).GetChip());
        Assert.IsType<MagicalCrow>(game.Cell(1, 0).block);
    }

    [Theory]
    [InlineData("O4", CollectBlockType.Crow)]
    [InlineData("O7", CollectBlockType.MagicalCrow)]
    public void A_hit_crow_frees_its_cell_and_flies_to_its_goal(string crow, CollectBlockType goal)
    {
        using var game = ObstacleYard.Open($"N1\n{crow}", $"collect {crow}:2");

        game.Hammer(0, 0);
        // Leaves time for the flight to the goal and for N1 to drop into the freed cell.
        game.Run(2);

        Assert.NotNull(game.Cell(0, 0).GetChip());
        Assert.Equal(1, game.Remaining(goal));
    }
}
