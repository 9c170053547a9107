/*
 * Strikes one cell of a small board through SlotCrush, lets two seconds pass for the effects to
 * end, and compares the picture of the whole board.
 */
namespace Ostrevel.Tests;

public sealed class CrushTests
{
    [Theory]
    [InlineData(Side.Top, "- N2 -|E E E")]
    [InlineData(Side.Right, "- E -|N3 E N4")]
    public void A_line_bomb_struck_along_its_line_fires_across_it(Side from, string after)
    {
        using var game = TestGame.Level("- N2:DUL -\nN3 N1H N4");

        game.Board.SlotCrush(1, 0, radius: false, ScoreType.None, crushDir: from);
        game.Run(2);

        Assert.Equal(after, game.Picture().Replace('\n', '|'));
    }

    /// <summary>
    /// At x = 1 the crush with reach clears both neighbours but not the obstacle at 3. At x = 2 the
    /// struck cell is itself an obstacle, so it alone is cleared.
    /// </summary>
    [Theory]
    [InlineData(1, true, "E E E #")]
    [InlineData(1, false, "# E # #")]
    [InlineData(2, true, "# N1 E #")]
    public void Only_a_crush_with_reach_on_a_free_cell_hits_the_obstacles_beside_it(int x, bool radius, string after)
    {
        using var game = TestGame.Level("O2.1 N1 O2.1 O2.1");
        game.Game.EventCounter();

        game.Board.SlotCrush(x, 0, radius, ScoreType.None);
        game.Run(2);

        Assert.Equal(after, game.Picture());
    }
}
