/*
 * Checks that showing a score allocates nothing once an earlier one has warmed the pool.
 */
namespace Ostrevel.Tests;

public sealed class ScoreEffectTests
{
    [Fact]
    public void A_score_over_a_crushed_piece_shows_its_value_and_makes_nothing_once_its_pool_has_warmed()
    {
        using var game = TestGame.Level("N2 N3 N2\nN3 N2 N3\nN2 N3 N2", "colours 0 20 20 0 0 0");
        ScoreEffect.SetScoreEffect(60, Vector2.Zero, 1);

        // Only the second call is measured. The labels are read afterwards, because building their
        // list allocates, and both scores must still be on show.
        var before = GC.GetAllocatedBytesForCurrentThread();
        ScoreEffect.SetScoreEffect(1260, Vector2.Zero, 2);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        var shown = PoolManager.PoolGameEffect.Spawned.Select(node => node.GetInChildren<Label>()?.Text).ToList();
        Assert.Equal(0, allocated);
        Assert.Contains("60", shown);
        Assert.Contains("1260", shown);
    }
}
