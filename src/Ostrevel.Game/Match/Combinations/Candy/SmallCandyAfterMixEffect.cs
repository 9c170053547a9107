namespace Ostrevel.Game;

/// <summary>A small candy that carries a bomb, and sets it off where it stops.</summary>
public abstract class SmallCandyAfterMixEffect : SmallCandyMixEffect
{
    /// <summary>The bomb's look, riding on the candy.</summary>
    private Node? objMixAddEffect;

    /// <summary>The template of the look that rides on the candy.</summary>
    protected abstract string Rider { get; }

    /// <summary>Sets the bomb off. The candy holds its cells until this ends.</summary>
    protected abstract Routine SetOff();

    protected T GetAfterChipEffect<T>(SpawnStringBlockType template)
        where T : Chip
    {
        var bomb = SpawnOver<T>(lastPositionSlot, template);
        (bomb.isCandyMix, bomb.id) = (true, id);
        return bomb;
    }

    /// <summary>Shows the bomb being loaded, and rolls after that.</summary>
    protected void Load(SpawnStringEffectType redMake, float seconds, Side sideDirection)
    {
        PlayEffect(redMake + id, seconds);
        Launch(WaitCreateMix(seconds, sideDirection));
    }

    protected override void AfterRollingObjectCreate() => objMixAddEffect = PoolManager.PoolGameEffect.Spawn(Rider).Under(objRollingCandy);

    protected override void EndRolling() => Launch(AfterEffect());

    protected override void TakeBackRollingCandy()
    {
        PoolManager.PoolGameEffect.Despawn(objMixAddEffect);
        objMixAddEffect = null;
        base.TakeBackRollingCandy();
    }

    private Routine AfterEffect()
    {
        yield return SetOff();
        Leave();
    }
}
