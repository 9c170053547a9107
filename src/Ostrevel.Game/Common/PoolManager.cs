/*
 * Looks the pools up by name at each access and returns their spawned nodes in bulk. The block and
 * effect pools throw when absent, so callers that may run early ask the matching IsEnable property
 * first; the other pools come back as null. Both despawn methods walk only the level pools that
 * exist, and so do nothing when there are none.
 */
namespace Ostrevel.Game;

/// <summary>The game's named pools.</summary>
public static class PoolManager
{
    public const string Blocks = "Blocks", GameEffect = "GameEffect", GamePlaying = "GamePlaying", Char = "CharPool", BuildUp = "BuildUpPool";

    public static SpawnPool PoolGameBlocks => Required(Blocks);

    public static SpawnPool PoolGameEffect => Required(GameEffect);

    public static bool IsEnablePoolGameBlocks => SpawnPool.Find(Blocks) != null;

    public static bool IsEnablePoolGameEffect => SpawnPool.Find(GameEffect) != null;

    public static SpawnPool? PoolGamePlaying => SpawnPool.Find(GamePlaying);

    public static SpawnPool? PoolChar => SpawnPool.Find(Char);

    public static SpawnPool? PoolBuildUp => SpawnPool.Find(BuildUp);

    /// <summary>
    /// The character and build-up pools are not listed, so neither despawn method touches them.
    /// </summary>
    private static IEnumerable<SpawnPool> LevelPools => new[] { Blocks, GameEffect, GamePlaying }.Select(SpawnPool.Find).OfType<SpawnPool>();

    /// <summary>Returns every piece and effect of a level.</summary>
    public static void DespawnAll()
    {
        foreach (var pool in LevelPools)
            pool.DespawnAll();
    }

    /// <summary>Returns every piece and effect that hangs under a node, before that node is destroyed.</summary>
    public static void DespawnAllUnder(Node parent)
    {
        foreach (var pool in LevelPools)
        {
            // Copied to a list first, so that despawning cannot disturb the walk over the spawned
            // nodes.
            foreach (var spawned in pool.Spawned.Where(spawned => spawned.IsWithin(parent)).ToList())
                pool.Despawn(spawned);
        }
    }

    private static SpawnPool Required(string name) => SpawnPool.Find(name) ?? throw new InvalidOperationException($"There is no pool \"{name}\" yet.");
}
