/*
 * Checks how spawn types lead to template names. An effect uses its own name if it has one and
 * otherwise the name of its type, and the lookup must not allocate. Piece types are checked
 * against the pools that the game builds, so a type without a template is found here and not at
 * its first spawn.
 */
namespace Ostrevel.Tests;

public sealed class SpawnNameTests
{
    [Theory]
    [InlineData(23, "EffVBombRemoveP", "EffVBombRemoveP")]
    [InlineData(37, "Eff_jam_yellow_attack", "Eff_jam_yellow_attack")]
    [InlineData(100, "Eff_Collect_block_Purple", "Eff_Collect_block_Purple")]
    [InlineData(142, "Eff_Rainbow_idle", "Eff_Rainbow_idle")]
    [InlineData(32, "", "JamShootRed")]
    [InlineData(101, "", "CollectMakeCandyBlock")]
    public void An_effect_without_a_name_has_a_template_named_after_its_type(int type, string name, string template) =>
        Assert.Equal((name, template), (SpawnStringEffect.Get(type), SpawnStringEffect.TemplateOf((SpawnStringEffectType)type)));

    /// <summary>A type named after itself boxed the type and read the runtime's names of it, which a collection may free, at each spawn.</summary>
    [Fact]
    public void Finding_a_template_allocates_nothing()
    {
        // Fetched before the measurement, because Enum.GetValues creates an array that would count
        // as allocation.
        var types = Enum.GetValues<SpawnStringEffectType>();
        var bytes = ThreadAllocation.During(() =>
        {
            foreach (var type in types)
                _ = SpawnStringEffect.TemplateOf(type);
        });

        Assert.Equal(0, bytes);
    }

    [Fact]
    public void Every_piece_and_combination_has_a_template()
    {
        using var game = new WorldDriver();

        GamePools.Build();

        // Nothing spawns the candy bombs.
        var spawned = Enum.GetValues<SpawnStringBlockType>().Where(type => type is < SpawnStringBlockType.CandyBombRed or > SpawnStringBlockType.CandyBombPurple);
        // Leaves out the whole range from red to purple, both ends included, and needs the pools
        // built above.
        Assert.All(spawned, type => Assert.True(PoolManager.PoolGameBlocks.Templates.Has(SpawnStringBlock.TemplateOf(type))));
    }
}
