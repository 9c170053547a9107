/*
 * Rolls a candy in a straight line and hits each cell as it arrives. CreateMix leads through
 * WaitCreateMix to Rolling, which deals with the start cell and launches RollingProcess; every way
 * out of that loop goes through StopIn, which calls EndRolling. Subclasses hook in at CreateMix,
 * AfterRollingObjectCreate and EndRolling to carry a bomb along.
 */
namespace Ostrevel.Game;

/// <summary>A small candy: it crushes each cell that it enters, until an edge, a pocket or another candy piece stops it.</summary>
public class SmallCandyMixEffect : RollingMixEffect
{
    /// <summary>How long a crossed cell stays empty.</summary>
    private const float slotDropLockTime = 0.2f;

    /// <summary>The cell where the rolling ended.</summary>
    protected Slot lastPositionSlot = null!;

    public virtual void CreateMix(Side sideDirection) => Launch(WaitCreateMix(0, sideDirection));

    public void Rolling(Side sideDirection)
    {
        var startSlot = Slot!;
        blow = new Blow(id, startSlot.IsPaintedJelly);
        HoldBehind(startSlot, untilTheEnd: sideDirection == Side.Top);
        var isOpponentsTurn = MapData.main.target == GoalTarget.RescueVS && Game.currentTurn != VSTurn.Player;
        // The start cell is hit only if it has no block, and not during the opponent's turn in a
        // RescueVS game.
        if (startSlot.block is null && !isOpponentsTurn)
            blow.Hit(startSlot.x, startSlot.y);
        ParentRemove();

        SpawnRollingCandy(SpawnStringBlockType.SmallCandyRolling, sideDirection);
        AfterRollingObjectCreate();
        SoundSFX.PlayCap(SFXIndex.CandyBombStart);
        rollingSound = SoundSFX.PlayCap(SFXIndex.CandyBombRollingLoop);
        IsRolling = true;
        Launch(RollingProcess(startSlot, sideDirection));
    }

    protected override void StartFromSwap(Side swapDirection, Slot to, Slot from) => CreateMix(swapDirection);

    protected Routine WaitCreateMix(float waitTime, Side sideDirection)
    {
        // The drop is locked for the wait, so that the board around the candy does not shift
        // before it rolls; OnDespawn unlocks it if the wait is broken off.
        LockDrop();
        yield return Wait.Seconds(waitTime);
        UnlockDrop();
        Rolling(sideDirection);
    }

    protected virtual void AfterRollingObjectCreate()
    {
    }

    /// <summary>What follows when the candy has burst in <see cref="lastPositionSlot"/>.</summary>
    protected virtual void EndRolling() => Leave();

    private Routine RollingProcess(Slot current, Side side)
    {
        // The pattern fails on null too, so the edge of the board ends the loop just as a cell
        // that cannot be crushed does.
        while (Board.GetNearSlot(current.x, current.y, side) is { canBeCrush: true } next)
        {
            if (next.block is null && next.GetChip() is CandyChip other)
            {
                other.CrushCandyChip();
                Fx.Shake(strength: 3, RollingMoveDelay);
                yield return ChangeLargeCandy(side, current, next);
                yield break;
            }

            if (next.block is Pocket pocket)
            {
                // The pocket's cell is neither rolled into nor hit. The candy bursts where it is
                // seen, but lastPositionSlot becomes the pocket's cell, so a bomb on board goes
                // off there.
                pocket.GoalIn(side);
                StopIn(next);
                yield break;
            }

            yield return RollTo(next.x, next.y);
            // Crossing comes before the hit, so jelly in this cell already counts for this cell.
            blow = blow.Crossing(next.x, next.y);
            blow.Hit(next.x, next.y);

            // Against the fall, a cell that refilled would pull pieces out of the candy's path.
            HoldBehind(next, untilTheEnd: Utils.FallSide(next.DropDir) == Utils.MirrorSide(side));
            current = next;
        }

        SoundSFX.Play(SFXIndex.CandyBombRemove);
        StopIn(current);
    }

    private Routine ChangeLargeCandy(Side sideDirection, Slot toSlot, Slot fromSlot)
    {
        yield return Wait.Frame;
        // For a plain small candy StopIn has already returned this object to its pool, so the next
        // line relies only on parameters and a static method, with no yield between.
        StopIn(toSlot);
        SpawnOver<LargeCandyMixEffect>(toSlot, SpawnStringBlockType.LargeCandyMixEffect).Rolling(sideDirection, toSlot, fromSlot);
    }

    private void HoldBehind(Slot slot, bool untilTheEnd)
    {
        if (untilTheEnd)
            Hold(slot);
        else
            slot.PauseGravity(slotDropLockTime);
    }

    private void StopIn(Slot slot)
    {
        // Set before EndRolling, since a carried bomb is spawned over this cell. EndRolling comes
        // last because it may return the object to its pool.
        lastPositionSlot = slot;
        StopRolling();
        BurstRollingCandy(SpawnStringEffectType.CandyCrush);
        EndRolling();
    }
}
