namespace Ostrevel.Tests;

public sealed class CrushEffectStockTests
{
    [Theory]
    [InlineData(SpawnStringEffectType.SimpleChipCrushOrange, 5, 0)]
    [InlineData(SpawnStringEffectType.SimpleChipCrushYellow, 6, 1)]
    [InlineData(SpawnStringEffectType.SimpleChipCrushRed, 1, 1)]
    public void A_board_has_the_effects_of_its_crushes_built_before_its_first_move(SpawnStringEffectType effect, int shown, int built)
    {
        // Nine cells of two dropping colours: five crushes of each colour that drops.
        using var game = TestGame.Level("N2 N3 N2\nN3 N2 N3\nN2 N3 N2", "colours 0 20 20 0 0 0");
        var pool = PoolManager.PoolGameEffect;
        var held = pool.Node.Children.Count;

        for (var i = 0; i < shown; i++)
            SpawnStringEffect.GetSpawnEffectObject(effect);

        Assert.Equal(built, pool.Node.Children.Count - held);
    }
}
