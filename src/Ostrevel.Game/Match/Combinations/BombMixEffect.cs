namespace Ostrevel.Game;

/// <summary>
/// A combination at work. It is an unseen piece that never lands, so the board stays busy for as long as it lives.
/// The cells and the drop lock that it holds are let go when it returns to its pool.
/// </summary>
public abstract partial class BombMixEffect : Chip
{
    /// <summary>Combinations that run side by side each hold the drop; pieces fall again once the last lets go.</summary>
    private readonly BusyState dropLock = new(Busy.LockDrop);

    /// <summary>True while it still works.</summary>
    public bool destroingLock = true;

    /// <summary>The colour that it aims at.</summary>
    public int targetId = PieceColor.None;

    /// <summary>The colour of the other piece of the pair.</summary>
    public int subId = PieceColor.None;

    protected int sx;
    protected int sy;

    /// <summary>The cells that take no piece until it lets them go.</summary>
    private readonly List<Slot> listTrampledSlotGravity = [];

    public virtual void StartMixEffect()
    {
    }

    /// <summary>A combination that is hit works on to its end.</summary>
    public override Routine DestroyChipFunction()
    {
        while (destroingLock)
            yield return Wait.Frame;
        ReturnToPool();
    }

    protected override void OnSpawn()
    {
        base.OnSpawn();
        (destroingLock, canMove) = (true, false);
        id = targetId = subId = PieceColor.None;
    }

    protected override void OnDespawn()
    {
        base.OnDespawn();
        destroingLock = false;
        UnlockDrop();
        foreach (var slot in listTrampledSlotGravity)
            slot.OrNull()?.ResumeGravity();
        listTrampledSlotGravity.Clear();
    }

    /// <summary>Starts work in its cell, and gives the blow that it deals from there.</summary>
    protected Blow Begin()
    {
        var slot = Slot!;
        (sx, sy, Node.Position) = (slot.x, slot.y, slot.Node.Position);
        IsMatching = true;
        Game.EventCounter();
        return new Blow(id, slot.IsPaintedJelly, subId);
    }

    /// <summary>Ends with a last hit on the floor and the obstacle of its own cell.</summary>
    protected void Finish()
    {
        Blow.HitFloor(sx, sy);
        ReturnToPool();
    }

    protected void Hold(Slot slot)
    {
        slot.PauseGravity(0);
        if (!listTrampledSlotGravity.Contains(slot))
            listTrampledSlotGravity.Add(slot);
    }

    protected void Release(Slot? slot)
    {
        if (slot is not null && listTrampledSlotGravity.Remove(slot))
            slot.ResumeGravity();
    }

    /// <summary>Keeps every piece where it is, so that the cells aimed at still hold their targets.</summary>
    protected void LockDrop() => dropLock.Set(true, this, Game);

    protected void UnlockDrop() => dropLock.Set(false, this, Game);

    /// <summary>It lives only for its work: one whose work broke off would hold the board busy for ever.</summary>
    protected override void OnRoutineFailed() => ReturnToPool();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        UnlockDrop();
    }
}
