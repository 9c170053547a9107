namespace Ostrevel.Game;

// How a block shows itself, and the pooled effects that stand in for it.
public abstract partial class Obstacle
{
    /// <summary>How long debris flies; a broken block stays that long to carry it.</summary>
    protected const float DebrisSeconds = 1;

    private const float LobSeconds = 1;
    private const float LobHeight = 300;
    private const float LobAfterglow = 0.5f;
    private static readonly Vector2 LobMouth = new(0, 30);

    /// <summary>The picture, apart from the particles, so that it can be hidden while an effect plays its part.</summary>
    public required SpriteRenderer Body { get; init; }

    /// <summary>Where the picture stands in the cell, and with it the effects that stand in for it.</summary>
    protected virtual Vector2 BodyOffset => Vector2.Zero;

    /// <summary>Takes an effect from its pool; with no time given it stays until it is dismissed.</summary>
    protected static Node Show(SpawnStringEffectType type, Vector2 position, float seconds = 0) =>
        Staged(SpawnStringEffect.GetSpawnEffectObject(type), position, seconds);

    protected static Node Show(SpawnStringGamePlayingType type, Vector2 position, float seconds = 0) =>
        Staged(SpawnStringGamePlaying.GetSpawnObject(type), position, seconds);

    protected static void Dismiss(ref Node? effect)
    {
        PoolManager.PoolGameEffect.Despawn(effect);
        effect = null;
    }

    /// <summary>An effect that moves with the block when a rail or the digging scroll carries it off.</summary>
    protected Node Wear(SpawnStringEffectType type, float seconds = 0) => Show(type, Vector2.Zero, seconds).Under(Node).At(BodyOffset);

    /// <summary>An effect that outlives the block.</summary>
    protected Node ShowOnCell(SpawnStringEffectType type, float seconds = 0) => Show(type, Vector2.Zero, seconds).Under(slot).At(Vector2.Zero);

    /// <summary>Hides the body behind an effect until that has played.</summary>
    protected Wait Act(SpawnStringEffectType type, float seconds)
    {
        ShowBody(false);
        Wear(type, seconds);
        return Wait.Seconds(seconds);
    }

    protected void ShowBody(bool visible) => Body.Node.SetActive(visible);

    protected void Trigger(string trigger) => Node.Get<Animator>()?.SetTrigger(trigger);

    /// <summary>Squashes the body, or pops it when the block is breaking, and throws off debris.</summary>
    protected void ShowHit(params IEnumerable<Part> debris)
    {
        Trigger(destroying ? ObstacleLook.BreakTrigger : ObstacleLook.HitTrigger);
        Fx.Effect(debris).Under(Node).Destroy(DebrisSeconds);
    }

    /// <summary>Throws a drop from the block's top in a high arc.</summary>
    protected Routine Lob(Node drop, Vector2 target)
    {
        var start = Node.Position + BodyOffset + LobMouth;
        var peak = new Vector2((Node.Position.X + target.X) / 2, Math.Max(Node.Position.Y, target.Y) + LobHeight);
        for (var time = 0f; time < LobSeconds; time += Time.Delta)
        {
            drop.Position = Utils.Bezier(time / LobSeconds, start, peak, target);
            yield return Wait.Frame;
        }

        drop.Position = target;
        drop.TweenFade(0, LobAfterglow / 2);
        PoolManager.PoolGameEffect.Despawn(drop, LobAfterglow);
    }

    /// <summary>Plays the idle gesture now, or in turn with the others that share the schedule's entry.</summary>
    protected void PlayIdleInTurn(AnimationProperty prop) => PlayStaggered(prop);

    protected override void TakeIdleTurn() => Trigger(AnimationController.IdleAnimationName);

    private static Node Staged(Node effect, Vector2 position, float seconds)
    {
        effect.Position = position;
        if (seconds > 0)
            PoolManager.PoolGameEffect.Despawn(effect, seconds);
        return effect;
    }
}
