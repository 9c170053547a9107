namespace Ostrevel.Game;

/// <summary>A candy that rolls over the board in a straight line, and holds the turn while it does.</summary>
public abstract class RollingMixEffect : BombMixEffect
{
    /// <summary>Seconds for each cell.</summary>
    public const float RollingMoveDelay = 0.2f;

    protected const float CrushEffectSeconds = 0.6f;

    /// <summary>What is seen to roll; the combination object itself stays where it started.</summary>
    protected Node? objRollingCandy;

    protected AudioSource? rollingSound;
    protected Blow blow;

    private readonly BusyState rollingState = new(Busy.Rolling);

    protected bool IsRolling
    {
        get => rollingState.IsOn;
        set => rollingState.Set(value, this, Game);
    }

    protected void SpawnRollingCandy(SpawnStringBlockType template, Side side)
    {
        objRollingCandy = SpawnStringBlock.GetSpawnBlockObject(template);
        objRollingCandy.Position = Node.Position;
        objRollingCandy.Require<RollingCandy>().Head(side);
    }

    protected Wait RollTo(int x, int y)
    {
        objRollingCandy!.TweenMove(Board.GetSlotPosition(x, y), RollingMoveDelay).SetEase(Ease.Linear);
        return Wait.Seconds(RollingMoveDelay);
    }

    protected void StopRolling()
    {
        IsRolling = false;
        Game.EventCounter();
    }

    protected void BurstRollingCandy(SpawnStringEffectType effect)
    {
        Fx.Play(effect, objRollingCandy!.Position, CrushEffectSeconds);
        TakeBackRollingCandy();
    }

    protected virtual void TakeBackRollingCandy()
    {
        PoolManager.PoolGameBlocks.Despawn(objRollingCandy);
        rollingSound?.Stop();
        (objRollingCandy, rollingSound) = (null, null);
    }

    protected override void OnDespawn()
    {
        base.OnDespawn();
        IsRolling = false;
        TakeBackRollingCandy();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        IsRolling = false;
    }

    /// <summary>Lets go of the cells that it held, and returns to its pool.</summary>
    protected void Leave()
    {
        ReturnToPool();
        SlotGravity.Reshading();
    }
}
