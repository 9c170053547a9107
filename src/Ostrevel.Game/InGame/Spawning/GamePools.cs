namespace Ostrevel.Game;

/// <summary>The scene of the three pools that a level draws on. It is loaded once, and outlives every level.</summary>
public static class GamePools
{
    public static Node Build()
    {
        var root = new Node("GamePool");
        SpawnPool Pool(string name) => new Node(name, root).Add(new SpawnPool(name));

        var (blocks, effects, playing) = (Pool(PoolManager.Blocks), Pool(PoolManager.GameEffect), Pool(PoolManager.GamePlaying));
        PieceTemplates.Register(blocks, effects);
        BoardTemplates.RegisterEffects(effects);
        ObstacleTemplates.RegisterEffects(effects, playing);
        HudTemplates.Register(effects);
        effects.Stock(SpawnStringEffectType.ScoreEffect, ScoreEffect.Build);
        return root;
    }
}
