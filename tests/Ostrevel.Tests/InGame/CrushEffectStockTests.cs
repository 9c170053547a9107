namespace Ostrevel.Tests;

public sealed class CrushEffectStockTests
{
    // Nine cells of two dropping colours: a colour's share is five cells, so ten of its pieces and crushes, and eighteen
    // scores. The second board holds two orange row bombs: their crushes, and one more of each special piece's in each
    // dropping colour.
    private const string Plain = "N2 N3 N2\nN3 N2 N3\nN2 N3 N2", WithBombs = "N2H N3 N2\nN3 N2H N3\nN2 N3 N2";

    [Theory]
    [InlineData(Plain, SpawnStringEffectType.SimpleChipCrushOrange, 10, 0)]
    [InlineData(Plain, SpawnStringEffectType.SimpleChipCrushYellow, 11, 1)]
    [InlineData(Plain, SpawnStringEffectType.ScoreEffect, 18, 0)]
    [InlineData(Plain, SpawnStringEffectType.ScoreEffect, 19, 1)]
    [InlineData(Plain, SpawnStringEffectType.SimpleChipCrushRed, 1, 1)]
    [InlineData(WithBombs, SpawnStringEffectType.HBombCrushOrange, 3, 0)]
    [InlineData(WithBombs, SpawnStringEffectType.HBombCrushOrange, 4, 1)]
    [InlineData(WithBombs, SpawnStringEffectType.VBombCrushYellow, 1, 0)]
    [InlineData(WithBombs, SpawnStringEffectType.BombCrushOrange, 2, 1)]
    [InlineData(WithBombs, SpawnStringEffectType.HBombCrushRed, 1, 1)]
    public void A_board_has_the_effects_of_its_crushes_built_before_its_first_move(string board, SpawnStringEffectType effect, int shown, int built) =>
        Assert.Equal(built, BuiltInPlay(board, () => PoolManager.PoolGameEffect, () => SpawnStringEffect.GetSpawnEffectObject(effect), shown));

    [Theory]
    [InlineData(SpawnStringBlockType.SimpleBlockOrange, 10, 0)]
    [InlineData(SpawnStringBlockType.SimpleBlockYellow, 11, 1)]
    [InlineData(SpawnStringBlockType.SimpleBlockRed, 1, 1)]
    public void A_board_has_the_pieces_that_its_refill_brings_built_before_its_first_move(SpawnStringBlockType piece, int shown, int built) =>
        Assert.Equal(built, BuiltInPlay(Plain, () => PoolManager.PoolGameBlocks, () => SpawnStringBlock.GetSpawnBlockObject(piece), shown));

    /// <summary>How many objects a pool builds to show so many once the board is built.</summary>
    private static int BuiltInPlay(string board, Func<SpawnPool> pool, Func<Node> spawn, int shown)
    {
        using var game = TestGame.Level(board, "colours 0 20 20 0 0 0");
        var held = pool().Node.Children.Count;
        for (var i = 0; i < shown; i++)
            spawn();
        return pool().Node.Children.Count - held;
    }
}
