/*
 * Sets off matches on the seven by seven board of BlastRange and checks what bombs, candies,
 * jails, jelly and goal pieces do, and how pieces fall and return to their pool. Most tests add
 * their own cells to MatchAtCentre and swipe (2, 4) down, which completes a row of N1 through (3,
 * 3). Hits then reads the blow from the rock candy that is gone. Cells are written as column and
 * row, and naming one twice throws, because BlastRange puts them into a dictionary.
 */
namespace Ostrevel.Tests;

public class PieceTests
{
    /// <summary>With a red piece in (3, 3), a swipe down from (2, 4) matches the middle of the middle row.</summary>
    private const string MatchAtCentre = "24=N1 43=N1";

    [Theory]
    [InlineData("33=N1B", "....... ...x... ..xxx.. .xxxxx. ..xxx.. ...x... .......")]
    [InlineData("33=N1H", "....... ....... ....... xxxxxxx ....... ....... .......")]
    [InlineData("33=N1V", "...x... ...x... ...x... ..xxx.. ...x... ...x... ...x...")]
    [InlineData("33=N1H 63=N6H", "......x ......x ......x xxxxxxx ......x ......x ......x")]
    [InlineData("33=N1H 63=N0W 00=N1 10=N6", "....... ....... ....... xxxxxxx ....... ....... x......")]
    public void A_matched_bomb_hits_its_shape_and_sets_off_what_it_meets(string pieces, string hits)
    {
        // The matched cells (2, 3) and (4, 3) are hit too, which is why the column of N1V is wider
        // in the middle. In the fourth case the row reaches N6H at (6, 3), which goes off as a
        // column. In the last it reaches N0W, which takes the lone N1 at (0, 0) and spares the N6
        // beside it.
        using var game = BlastRange.With($"{MatchAtCentre} {pieces}");

        game.Swipe((2, 4), Side.Bottom);

        Assert.Equal(hits, game.Hits());
        game.AssertSound();
    }

    [Fact]
    public void A_candy_rolls_across_the_line_that_hit_it()
    {
        using var game = BlastRange.With($"{MatchAtCentre} 33=N1H 63=N0L");

        game.Swipe((2, 4), Side.Bottom);

        // The candy may roll up or down from (6, 3), and either is accepted.
        Assert.Contains(game.Hits(), (string[])
        [
            "......x ......x ......x xxxxxxx ....... ....... .......",
            "....... ....... ....... xxxxxxx ......x ......x ......x",
        ]);
    }

    [Fact]
    public void A_jail_takes_the_blow_and_goal_pieces_survive_it()
    {
        using var game = BlastRange.With($"{MatchAtCentre} 33=N1H 03=N0D 13=N0O 63=N6:O1");

        game.Swipe((2, 4), Side.Bottom);

        Assert.Null(game.Cell(6, 3).block);
        // N6 has the id 5 and is not among the colours of the filling, so one such piece means
        // that the jailed one outlived its jail.
        Assert.Equal(1, game.Count(piece => piece.id == 5));
        Assert.Equal(2, game.Count(piece => piece is GoalChip));
    }

    [Fact]
    public void An_area_bomb_spreads_jelly_only_outward_from_where_it_meets_some()
    {
        using var game = BlastRange.With($"{MatchAtCentre} 33=N1B 32=N4:J", "goal Jelly");

        game.Swipe((2, 4), Side.Bottom);

        // The bomb reaches cells on every side, but jelly passes only from (3, 2) to (3, 1), the
        // next cell away from the centre.
        Assert.Equal([(3, 1), (3, 2)], game.Board.Cells.Where(cell => cell.IsPaintedJelly).Select(cell => (cell.x, cell.y)));
    }

    [Fact]
    public void A_piece_that_is_blasted_while_it_merges_counts_once()
    {
        // The bomb in the row of four goes off while its neighbours slide into the new piece.
        using var game = BlastRange.With("24=N1 13=N1 33=N1B 43=N1", "collect N1:20");

        game.Swipe((2, 4), Side.Bottom);
        game.Run(3);

        // Four N1 are matched, so 20 - 4 = 16 remain; a piece counted both by the merge and by the
        // blast would lower this.
        Assert.Equal(16, game.Remaining(CollectBlockType.NormalRed));
    }

    [Fact]
    public void The_piece_with_extra_moves_pays_them_when_crushed()
    {
        using var game = BlastRange.With($"{MatchAtCentre} 33=N1", "moves 10");
        game.Board.AddPowerup(3, 3, Powerup.Plus5Move);
        game.Settle();

        game.Swipe((2, 4), Side.Bottom);

        // The swipe costs one move and the crushed piece pays five: 10 - 1 + 5 = 14.
        Assert.Equal(14, game.Game.MoveCount);
    }

    [Theory]
    [InlineData("N0D", "BringDown", CollectBlockType.BringDown)]
    [InlineData("N0O", "CollectCracker", CollectBlockType.OreoCracker)]
    public void A_goal_piece_is_collected_at_the_exit(string code, string goal, CollectBlockType item)
    {
        // The match empties the exit at (3, 3), and the goal piece right above falls into it. Two
        // are asked for, so one remains to be counted.
        using var game = BlastRange.With($"{MatchAtCentre} 33=N1:BDE 34={code}", $"goal {goal};collect {code}:2");

        game.Swipe((2, 4), Side.Bottom);
        game.Run(3);

        Assert.Equal(1, game.Remaining(item));
        Assert.Equal(0, game.Count(piece => piece is GoalChip));
        game.AssertSound();
    }

    [Fact]
    public void A_piece_falls_through_free_cells_without_landing_between_them()
    {
        using var game = BlastRange.With("01=N1 02=N1 10=N1");
        var piece = game.Cell(0, 3).GetChip()!;

        // The swipe matches the three lowest cells of column 0, so the piece from (0, 3) has three
        // cells to fall. The first stop after it starts must be (0, 0); a landing on the way would
        // end the wait too early.
        game.BeginSwipe((1, 0), Side.Left);
        game.RunUntil(() => piece.move);
        game.RunUntil(() => !piece.move);

        Assert.Same(piece, game.Cell(0, 0).GetChip());
        Assert.Equal(game.Cell(0, 0).Node.Position, piece.Node.Position);
    }

    [Fact]
    public void A_pooled_piece_comes_back_with_nothing_of_its_last_life()
    {
        using var game = BlastRange.With("00=N1R 66=N6");
        var chameleon = (SimpleChip)game.Cell(0, 0).GetChip()!;
        chameleon.SetMutekiTime(10);
        PoolManager.PoolGameBlocks.Despawn(chameleon);
        // The emptied cell gets another piece before the pooled one is used again. The last
        // assertion then shows that the reborn piece leaves its former cell alone.
        game.Run(1);
        var successor = game.Cell(0, 0).GetChip();

        var reborn = game.Board.GetNewSimpleChip(0, 6, game.Cell(0, 6).Node.Position, id: 0);

        Assert.Same(chameleon, reborn);
        Assert.Equal((false, SimpleChipSubType.None, PieceArt.Plain(0)), (chameleon.IsMuteki, chameleon.subType, chameleon.Picture.Sprite!.Key));
        Assert.NotNull(successor);
        Assert.Same(successor, game.Cell(0, 0).GetChip());
    }

    [Fact]
    public void Matching_counts_changes_only()
    {
        using var game = BlastRange.With("00=N1");
        var (one, other) = (game.Cell(0, 0).GetChip()!, game.Cell(1, 0).GetChip()!);

        one.IsMatching = other.IsMatching = true;
        one.IsMatching = false;
        // Both pieces raise the count to 2 and clearing one lowers it to 1. Despawning that one
        // must not lower it again.
        PoolManager.PoolGameBlocks.Despawn(one);

        Assert.Equal(1, game.Game.matching);
    }

    /// <summary>
    /// Numbers below 1 take the first picture and numbers above 9 the ninth.
    /// </summary>
    [Theory]
    [InlineData(0, "Pieces/Number/blue-1")]
    [InlineData(12, "Pieces/Number/blue-9")]
    public void A_chocolate_numbered_beyond_the_pictures_shows_the_nearest(int number, string picture) => Assert.Equal(picture, PieceArt.Number(4, number));
}
