/*
 * Plays small boards whose obstacles are broken by matches, the hammer or direct calls, then
 * checks what is left in the cell and in the goal counter. Board text is written from the top row
 * down while y counts from the bottom, so the last line of text is y 0. The recurring row "X N1 N1
 * N2 N1", swiped left from x 4, puts red pieces on x 1 to 3, right beside X at x 0.
 */
namespace Ostrevel.Tests;

public sealed class BreakableTests
{
    [Fact]
    public void A_crunky_takes_one_hit_from_a_match_on_two_of_its_sides_and_counts_when_it_goes()
    {
        using var game = ObstacleYard.Open("""
            N1 N2 N1   N1
            -  N1 O2.2 -
            -  N1 -    -
            """, "collect O2:2");

        // The swap makes N2 N1 N1 N1 in the top row and three N1 down column 1, so matched pieces
        // lie both above the crunky and to its left. A hit for each side would take it from level
        // 2 to 0 instead of 1.
        game.Swipe((0, 2), Side.Right);
        Assert.Equal(1, game.Block<Crunky>(2, 1).level);

        game.Hammer(2, 1);
        Assert.Null(game.Cell(2, 1).block);
        Assert.Equal(1, game.Remaining(CollectBlockType.Crunky));
    }

    [Theory]
    [InlineData("O11.1.H3", IBlockType.SpriteDrink_1_HP2)]
    [InlineData("O11.2.H3", IBlockType.SpriteDrink_2_HP3)]
    [InlineData("O11.1.H1", null)]
    [InlineData("O2.1", null)]
    [InlineData("O8.H1", null)]
    [InlineData("N3:O1", IBlockType.ChocolateJail)]
    [InlineData("O13.1:2", IBlockType.NumberChocolate_1)]
    [InlineData("O12", IBlockType.Pocket)]
    [InlineData("O5", IBlockType.RescueFriend)]
    public void What_a_red_match_leaves_of_its_neighbour(string neighbour, IBlockType? left)
    {
        using var game = ObstacleYard.Open($"{neighbour} N1 N1 N2 N1");

        game.Swipe((4, 0), Side.Left);

        Assert.Equal(left, game.Cell(0, 0).block?.blockType);
    }

    [Fact]
    public void A_match_through_a_jail_breaks_the_jail_and_spares_its_piece_and_its_rock_candy()
    {
        using var game = ObstacleYard.Open("N1:O1:B1 N1:B2 N2:B1 N1", "collect O1:2 B:5");

        game.Swipe((3, 0), Side.Left);

        Assert.Null(game.Cell(0, 0).block);
        Assert.NotNull(game.Cell(0, 0).GetChip());
        Assert.Equal([1, 1, 0], Enumerable.Range(0, 3).Select(x => game.Cell(x, 0).rockCandy!.Level));
        // Two layers of rock candy broke, yet the goal falls only from 5 to 4: a square counts
        // when its last layer goes. The first square keeps its layer because the jail took the
        // hit.
        Assert.Equal((1, 4), (game.Remaining(CollectBlockType.ChocolateJail), game.Remaining(CollectBlockType.RockCandy)));
    }

    [Fact]
    public void Number_chocolates_open_in_order_even_beyond_the_last_picture()
    {
        using var game = ObstacleYard.Open("O13.1:1 N1 N2 N1 - O13.2:2 O13.2:3 O13.2:12");

        // Chocolate 1 matches as a red piece with the two N1, and its going opens number 2 at x 5.
        // Numbers 3 and 12 stay blocks, hence the count of 2.
        game.Swipe((3, 0), Side.Left);

        Assert.IsType<NumberChocolateChip>(game.Cell(5, 0).GetChip());
        Assert.Equal(2, game.Count<NumberChocolateBlock>());
    }

    [Theory]
    [InlineData("N1", 2)]
    [InlineData("N1:MK", 1)]
    public void Cartons_go_and_crackers_may_drop_once_the_milk_is_at_least_as_high_as_the_bell(string top, int hits)
    {
        using var game = ObstacleYard.Open($"""
            N2:BDE {top} -
            - - -
            O10 - O10
            """, "goal CollectCracker; collect N0O:1");

        for (var hit = 0; hit < hits; hit++)
        {
            // Checked before each hit, so crackers must not be allowed a hit too early. The hits
            // land on the same carton, which therefore has to outlast the first one when two are
            // needed.
            Assert.False(game.Game.canMakeOreoCracker);
            game.Hammer(0, 0);
        }

        Assert.True(game.Game.canMakeOreoCracker);
        Assert.Equal(0, game.Count<MilkCarton>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_friend_is_counted_once_however_often_he_is_rescued(bool hasEffect)
    {
        using var game = ObstacleYard.Open("O5 O5", "collect O5:2");
        var friend = game.Block<RescueFriend>(0, 0);
        // Registers an effect pool without templates, so the rescue must finish and count even
        // when it finds no effect to show.
        if (!hasEffect)
            HudTemplates.Register(new Node().Add(new SpawnPool(PoolManager.GameEffect)));

        friend.Rescue();
        friend.Rescue();
        game.Run(4);

        Assert.Equal(1, game.Remaining(CollectBlockType.RescueFriend));
        Assert.Null(game.Cell(0, 0).block);
    }

    [Theory]
    [InlineData("O8.H1.C1", "O8")]
    [InlineData("O8.G1.T1", "O8.1")]
    [InlineData("O8.S1.T1", "O8.2")]
    [InlineData("O8.B1.T1", "O8.3")]
    public void An_item_dug_up_with_the_last_move_wins(string ground, string goal)
    {
        using var game = ObstacleYard.Open($"{ground} N1 N1 N2 N1", $"moves 1; collect {goal}:1");

        // The swipe spends the only move, so the item has to reach its goal before the game may
        // settle on a loss.
        game.BeginSwipe((4, 0), Side.Left);
        game.RunUntil(() => game.Game.isGameResult);

        Assert.True(game.IsWon);
    }

    [Theory]
    [InlineData("O8.H1.B1", 7)]
    [InlineData("O8.H1.B3", 12)]
    [InlineData("O8.H1", 14)]
    public void A_dig_block_in_the_corner_blasts_its_own_pattern(string ground, int crunkiesLeft)
    {
        using var game = ObstacleYard.Open($"""
            O2.1 O2.1 O2.1 O2.1 O2.1
            O2.1 O2.1 O2.1 O2.1 O2.1
            O2.1 {ground} O2.1 O2.1 O2.1
            """);

        // Fourteen crunkies of one level surround the block: B1 breaks 7 of them, B3 breaks 2 and
        // plain ground none.
        game.Hammer(1, 0);

        Assert.Equal(crunkiesLeft, game.Count<Crunky>());
    }

    [Fact]
    public void A_moves_block_gives_five_moves()
    {
        using var game = ObstacleYard.Open("O8.H1.B2", "moves 10");

        // The hammer costs no move, so 10 + 5 = 15.
        game.Hammer(0, 0);

        Assert.Equal(15, game.Game.MoveCount);
    }
}
