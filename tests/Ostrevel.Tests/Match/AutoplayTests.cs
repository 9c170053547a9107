using Ostrevel.Autoplay;

namespace Ostrevel.Tests;

public sealed class AutoplayTests
{
    [Theory]
    [InlineData(BoardMix.Specials)]
    [InlineData(BoardMix.Everything)]
    public void Random_boards_with_boosters_break_no_rule(BoardMix mix) =>
        Assert.All(Enumerable.Range(1, 12), seed => Assert.Null(Play(mix, seed, seed).Failure));

    [Fact]
    public void Games_with_exceptions_thrown_into_their_routines_end_with_nothing_busy_and_the_save_kept()
    {
        var games = Enumerable.Range(1, 12).Select(seed => FaultGame.Play(() => RandomLevel.Make(seed, BoardMix.Everything), seed, oneIn: 200)).ToList();

        Assert.All(games, game => Assert.Null(game.Record.Failure));
        Assert.True(games.Sum(game => game.Thrown) > games.Count, "Too few exceptions were thrown to try anything.");

        // Most games go on to their end: the play, the turns and the matching outlive what broke.
        Assert.True(games.Count(game => game.Hindrance is null) >= games.Count * 3 / 4, string.Join("; ", games.Select(game => game.Hindrance)));
    }

    [Fact]
    public void A_seed_repeats_its_game_and_another_seed_does_not()
    {
        var first = Play(BoardMix.Specials, level: 1, seed: 7);

        Assert.Equal(first, Play(BoardMix.Specials, level: 1, seed: 7));
        Assert.NotEqual(first.Score, Play(BoardMix.Specials, level: 1, seed: 8).Score);
    }

    [Fact]
    public void Special_pieces_used_before_the_first_move_change_nothing_in_the_game()
    {
        static void UseSpecialPiecesAhead()
        {
            var pieces = PoolManager.PoolGameBlocks;
            var templates = PieceKinds.All.Where(kind => kind.IsMadeByMatches).SelectMany(kind => kind.Templates).ToList();
            var taken = templates.SelectMany(template => Enumerable.Range(0, 3).Select(_ => pieces.Spawn(template.Name))).ToList();
            taken.ForEach(piece => pieces.Despawn(piece));
        }

        // Two levels of the game whose games went otherwise with the pieces built ahead, by a different order of updates.
        foreach (var (level, seed) in new[] { (8, 2), (24, 2), (24, 3) })
        {
            var text = File.ReadAllText(Path.Combine(Repository.Root(), "content", "levels", $"{level:000}.level"));
            GameRecord Game(Action? opened) => AutoGame.Play(() => LevelFile.Parse(level, text).ToMapData(), seed, opened: opened);
            Assert.Equal(Game(null), Game(UseSpecialPiecesAhead));
        }
    }

    [Fact]
    public void The_checks_notice_a_paused_cell_and_a_stray_piece()
    {
        using var game = TestGame.Level("N1 N1 N2 N1 N3");
        Assert.Empty(BoardChecks.Faults());

        game.Cell(0, 0).PauseGravity();
        game.Cell(4, 0).SetChip(null);

        Assert.Equal(2, BoardChecks.Faults().Count());
    }

    [Fact]
    public void A_candy_under_a_line_booster_is_not_put_back()
    {
        using var game = TestGame.Level("N1 N1 N2 N1\n- - - -\nN3 N0L N4 N3");

        game.UseBooster(Booster.BoosterType.HBomb, (1, 0));

        Assert.Empty(BoardChecks.Faults());
    }

    private static GameRecord Play(BoardMix mix, int level, int seed) => AutoGame.Play(() => RandomLevel.Make(level, mix), seed, boosters: true);
}
