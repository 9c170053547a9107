/*
 * Checks the obstacles that change the board by themselves: slimes that grow children, bags that
 * shoot jails and jars that spew candy. Most tests pass turns in the far lanes and count blocks
 * after each, so a change comes from the spreader and not from the move. The jar tests hit or
 * trigger the jar instead and look for pieces of its colour.
 */
namespace Ostrevel.Tests;

public sealed class SpreaderTests
{
    /// <summary>
    /// No two neighbours are alike, so the row makes no match of its own while turns pass.
    /// </summary>
    private const string Pieces = "N1 N2 N3 N1 N2 N3 N1 N2";

    [Fact]
    public void A_slime_grows_from_the_start_skips_a_turn_for_a_lost_child_and_dies_by_the_hammer()
    {
        using var game = ObstacleYard.Open($"O9 {Pieces}");
        int Children() => game.Count<GreenSlimeChild>();
        Assert.Equal(1, Children());

        game.Pass();
        Assert.Equal(2, Children());

        // Removes the child at x 2, and the count stays at 1 over the next pass, since losing a
        // child costs the slime one turn of growth.
        game.Hammer(2, 0);
        game.Pass();
        Assert.Equal(1, Children());

        game.Pass();
        Assert.Equal(2, Children());

        // This hits the slime itself. Its two children stay, but no third one comes.
        game.Hammer(0, 0);
        game.Pass();
        Assert.Equal(2, Children());
    }

    [Fact]
    public void A_blast_stuns_a_slime_for_one_turn()
    {
        using var game = ObstacleYard.Open("""
            N1 - - - - -
            N2 - - - - -
            O9 - N1H N1 N2 N1
            """);

        // The striped N1H joins the match at x 2 to 4, and its blast runs along the row to the
        // slime. The gap at x 1 keeps the match itself from touching it.
        game.Swipe((5, 0), Side.Left);
        Assert.Equal(1, game.Count<GreenSlimeChild>());

        game.Pass();
        Assert.Equal(2, game.Count<GreenSlimeChild>());
    }

    /// <summary>
    /// O6 shoots one jail each turn. The other bag shoots on every second turn, hence 0, 1, 1, 2.
    /// </summary>
    [Theory]
    [InlineData("O6", new[] { 1, 2, 3, 4 })]
    [InlineData("R:O6.1.1", new[] { 0, 1, 1, 2 })]
    public void A_bag_shoots_at_its_own_pace(string bag, int[] jailsAfterEachTurn)
    {
        using var game = ObstacleYard.Open($"{bag} {Pieces}");

        foreach (var jails in jailsAfterEachTurn)
        {
            game.Pass();
            Assert.Equal(jails, game.Count<ChocolateJail>());
        }
    }

    [Theory]
    [InlineData("N1:O1 N1 N2 N1")]
    [InlineData("N1H N1 N2 N1")]
    public void A_broken_jail_or_a_stun_costs_a_bag_one_shot_and_the_hammer_all_of_them(string row)
    {
        using var game = ObstacleYard.Open($"{Pieces}\n-\n{row} - O6");

        // Breaks the jail at x 0, or sends the blast of N1H along the row into the bag at x 5.
        // Either way this turn ends without a new jail.
        game.Swipe((3, 0), Side.Left);
        Assert.Equal(0, game.Count<ChocolateJail>());

        game.Pass();
        Assert.Equal(1, game.Count<ChocolateJail>());

        game.Hammer(5, 0);
        game.Pass();
        Assert.Equal(1, game.Count<ChocolateJail>());
    }

    [Fact]
    public void A_jar_spews_three_drops_on_its_third_hit_and_starts_afresh()
    {
        using var game = ObstacleYard.Open("""
            N2 - N2 - N2 - N2 - N2
            -
            N1 N3:SAFE N1 N1 O3.4 N1 N1 N3:SAFE N1
            """);
        var jar = game.Block<CandyFactory>(4, 0);
        jar.BlockCrush(-1, -1);

        // N1 moves to x 1 and matches up to x 3, beside the jar. With the direct hit before it
        // that makes two, so 3 - 2 = 1 is left.
        game.Swipe((0, 0), Side.Right);
        Assert.Equal(1, jar.needCreateCandyCount);

        game.Swipe((8, 0), Side.Left);
        // The board starts with no piece of the jar's colour, so those found now are its drops.
        Assert.Equal(3, game.Board.Cells.Count(cell => cell.GetChip()?.id == jar.SpewCandyID));
        Assert.Equal(3, jar.needCreateCandyCount);
    }

    [Fact]
    public void A_hammered_jar_spews_twice_as_much_and_spares_goal_pieces_and_safe_cells()
    {
        using var game = ObstacleYard.Open("""
            N1 N2 - N1 N2 - N1 N2
            -
            O3.4 N0D N0O O13.1:1 N2:SAFE
            """);

        game.Hammer(0, 0);

        // Just six pieces may be changed, and 2 x 3 drops turn each of them into N4. The number
        // chocolate shows as N1, its colour.
        Assert.EndsWith("N4 N4 - N4 N4 - N4 N4 -\n- - - - - - - - -\n# N0D N0O N1 N2 - - - -", game.Picture());
    }

    [Fact]
    public void A_drop_spares_a_goal_piece_that_came_while_it_flew()
    {
        using var game = ObstacleYard.Open("O3.4 N1");
        game.Block<CandyFactory>(0, 0).SpewCandyByBooster(Booster.BoosterType.CandyPack);
        game.Game.TurnEndAfterUsingBooster();
        game.RunUntil(() => !game.Game.CanISpewCandyFactory());
        game.Run(0.5f);

        // The N1 at x 1 is the only piece that the drop could aim at, and it is replaced while the
        // drop is in the air.
        game.Board.AddPowerup(1, 0, Powerup.BringDownObject);
        game.Settle();

        Assert.IsType<BringDownChip>(game.Cell(1, 0).GetChip());
    }
}
