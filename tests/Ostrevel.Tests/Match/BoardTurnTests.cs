namespace Ostrevel.Tests;

/// <summary>What the board does by itself after a move.</summary>
public sealed class BoardTurnTests
{
    /// <summary>A move of its own in the rows 0 and 1, walled off from what a test draws above.</summary>
    private const string SpareMove = "\n- - -\nN2 N3 N1\nN1 N1 N2";

    [Theory]
    [InlineData("N1:RAIL1301 N2:RAIL2301 N3:RAIL0301", "N3 N1 N2")]
    [InlineData("N1:RAIL1301 N2:RAIL2301 N3", "N1 N2 N3")] // open
    [InlineData("N1:RAIL1301 N2:RAIL2301 N3:RAIL1301", "N1 N2 N3")] // never back at its start
    public void Only_a_closed_rail_loop_moves(string rail, string after)
    {
        using var game = TestGame.Level(rail + SpareMove);

        game.Swipe((2, 1), Side.Bottom);

        Assert.StartsWith(after, game.Picture());
    }

    [Fact]
    public void A_jail_takes_its_hold_on_gravity_along_the_rail()
    {
        using var game = TestGame.Level("N1:O1:RAIL1301 N2:RAIL0301" + SpareMove);

        game.Swipe((2, 1), Side.Bottom);

        Assert.Same(game.Cell(1, 3), Assert.IsType<ChocolateJail>(game.Cell(1, 3).block).slot);
        Assert.Equal((true, false), (game.Cell(0, 3).slotGravity.Enabled, game.Cell(1, 3).slotGravity.Enabled));
        Assert.Equal((true, false), (game.Cell(0, 3).gravity, game.Cell(1, 3).gravity));
    }

    [Fact]
    public void Two_chocolates_of_a_number_release_the_next_number_once()
    {
        using var game = TestGame.Level("O13.1:1 O13.1:1 N2 N1 - O13.2:2 N3");

        game.Swipe((3, 0), Side.Left);

        Assert.Equal(0, game.Count<NumberChocolateBlock>());
        Assert.IsType<NumberChocolateChip>(game.Cell(5, 0).GetChip());
        game.AssertSound();
    }

    [Fact]
    public void A_teleport_hands_its_piece_on_at_full_size()
    {
        using var game = TestGame.Level("N1 - E");

        game.Cell(0, 0).Node.Add(new SlotTeleport { targetID = 3 });
        game.Run(1);

        Assert.Equal(("E - N1", Chip.baseScale), (game.Picture(), game.Cell(2, 0).GetChip()!.Node.LocalScale));
    }

    [Fact]
    public void Milk_follows_the_opened_road_to_the_friend()
    {
        using var game = TestGame.Level("""
            N2:B1 N3:B1 N1:B1 N4:B1
            N1    N1:B1 N2:B1 O5
            """, "goal Quorvale; collect O5:1; moves 1; road 00:-1-1");
        Assert.Equal([game.Cell(0, 0)], game.Board.Cells.Where(cell => cell.HasMilk));

        game.Swipe((2, 1), Side.Bottom);

        Assert.True(game.IsWon);
        Assert.All(game.Board.Cells, cell => Assert.Equal(cell.y == 0, cell.HasMilk));
    }
}
