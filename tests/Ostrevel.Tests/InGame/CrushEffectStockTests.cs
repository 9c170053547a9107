namespace Ostrevel.Tests;

public sealed class CrushEffectStockTests
{
    // Nine cells of two dropping colours: five crushes of each colour that drops. The second board holds two orange
    // row bombs: their crushes, and one more of each special piece's in each dropping colour.
    private const string Plain = "N2 N3 N2\nN3 N2 N3\nN2 N3 N2", WithBombs = "N2H N3 N2\nN3 N2H N3\nN2 N3 N2";

    [Theory]
    [InlineData(Plain, SpawnStringEffectType.SimpleChipCrushOrange, 5, 0)]
    [InlineData(Plain, SpawnStringEffectType.SimpleChipCrushYellow, 6, 1)]
    [InlineData(Plain, SpawnStringEffectType.SimpleChipCrushRed, 1, 1)]
    [InlineData(WithBombs, SpawnStringEffectType.HBombCrushOrange, 3, 0)]
    [InlineData(WithBombs, SpawnStringEffectType.HBombCrushOrange, 4, 1)]
    [InlineData(WithBombs, SpawnStringEffectType.VBombCrushYellow, 1, 0)]
    [InlineData(WithBombs, SpawnStringEffectType.BombCrushOrange, 2, 1)]
    [InlineData(WithBombs, SpawnStringEffectType.HBombCrushRed, 1, 1)]
    public void A_board_has_the_effects_of_its_crushes_built_before_its_first_move(string board, SpawnStringEffectType effect, int shown, int built)
    {
        using var game = TestGame.Level(board, "colours 0 20 20 0 0 0");
        var pool = PoolManager.PoolGameEffect;
        var held = pool.Node.Children.Count;

        for (var i = 0; i < shown; i++)
            SpawnStringEffect.GetSpawnEffectObject(effect);

        Assert.Equal(built, pool.Node.Children.Count - held);
    }
}
