namespace Ostrevel.Game;

public static partial class Fx
{
    /// <summary>Shows an effect of the pool "GameEffect", which takes it back after a while.</summary>
    public static Node Play(SpawnStringEffectType type, Vector2 position, float seconds) => Play(SpawnStringEffect.TemplateOf(type), position, seconds);

    public static Node Play(string template, Vector2 position, float seconds)
    {
        var pool = PoolManager.PoolGameEffect;
        var effect = pool.Spawn(template, position);
        pool.Despawn(effect, seconds);
        return effect;
    }
}
