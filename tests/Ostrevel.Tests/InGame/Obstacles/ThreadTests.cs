/*
 * Checks yarn and ribbons, which lie over several cells and are held by buttons or knots. The two
 * come apart differently: a broken button takes the thread that leads from it at once, while a
 * ribbon stays whole until its last knot is undone. Tests count the cells that are left after each
 * hit.
 */
namespace Ostrevel.Tests;

public sealed class ThreadTests
{
    [Fact]
    public void A_broken_button_unravels_its_thread_and_takes_only_buttons_that_have_no_other()
    {
        using var game = ObstacleYard.Open("""
            -      -    YARN.3
            -      -    YARN
            YARN.1 YARN YARN.2
            """);

        game.Hammer(0, 0);
        Assert.Equal(3, game.Count<Yarn>());
        Assert.Equal(2, game.Block<Yarn>(2, 0).clothButtonLevel);

        // The button at (2, 0) has level 2 and needs both hits. The level 3 button above goes with
        // it unhit, because no other button is left on its thread.
        game.Hammer(2, 0);
        game.Hammer(2, 0);
        Assert.Equal(0, game.Count<Yarn>());
    }

    [Fact]
    public void A_broken_button_spares_a_thread_that_passes_beside_it()
    {
        using var game = ObstacleYard.Open("""
            YARN.2 YARN   YARN   YARN.2
            -      YARN.1 YARN.1 -
            """);

        game.Hammer(1, 0);

        // The two lower buttons held only each other, so both go: 6 - 2 = 4.
        Assert.Equal(4, game.Count<Yarn>());
    }

    [Theory]
    [InlineData("YARN.1 YARN.1")]
    [InlineData("YARN.1 YARN YARN.1 YARN YARN YARN.1")]
    [InlineData("RBN02 RBN05.1 RBN05 RBN05.1 RBN01")]
    public void A_line_that_loses_all_its_fastenings_at_once_leaves_nothing_behind(string row)
    {
        using var game = ObstacleYard.Open(row);

        // The bomb clears the row in one go, so several fastenings break before any of them has
        // finished unravelling.
        game.UseBooster(Booster.BoosterType.HBomb, (0, 0));

        Assert.Equal(0, game.Count<Fastening>());
    }

    [Theory]
    [InlineData("YARN.3 YARN.1")]
    [InlineData("RBN05.3 RBN01")]
    public void Two_hits_within_a_second_both_count(string row)
    {
        using var game = ObstacleYard.Open(row);
        var fastening = game.Block<Fastening>(0, 0);

        // BlockCrush is called directly to set the gap between hits to half a second. Level 3 less
        // two hits leaves 1.
        fastening.BlockCrush(-1, -1);
        game.Run(0.5f);
        fastening.BlockCrush(-1, -1);
        game.Run(0.6f);

        Assert.Equal(1, fastening.Level);
    }

    /// <summary>
    /// The first chain is a closed ring of 8 cells, the second an open one of 7. Each has one knot
    /// at the top and one at the bottom.
    /// </summary>
    [Theory]
    [InlineData("RBN10 RBN05.1 RBN09\nRBN06 - RBN06\nRBN08 RBN05.1 RBN07", 8)]
    [InlineData("RBN02 RBN05.1 RBN09\n- - RBN06\nRBN02 RBN05.1 RBN07", 7)]
    public void A_ribbon_rolls_up_only_when_its_last_knot_is_undone(string chain, int length)
    {
        using var game = ObstacleYard.Open(chain);

        game.Hammer(1, 2);
        Assert.Equal(length, game.Count<Ribbon>());

        game.Hammer(1, 0);
        Assert.Equal(0, game.Count<Ribbon>());
    }
}
