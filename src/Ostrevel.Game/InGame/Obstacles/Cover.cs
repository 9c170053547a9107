namespace Ostrevel.Game;

/// <summary>A block that lies over its cell's piece and holds it in place.</summary>
public abstract class Cover : Obstacle
{
    private SlotGravity? gravity;

    public override void Initialize()
    {
        base.Initialize();
        Pin(slot.slotGravity);
    }

    protected override void FreeCell()
    {
        Pin(null);
        base.FreeCell();
        Game.CheckRescueGingerMan(slot.x, slot.y);
    }

    // A rail may have carried the cover to another cell.
    protected override void OnUpdate()
    {
        if (gravity is not null && gravity != slot.slotGravity)
            gravity = null;
    }

    protected override void OnDestroy() => Pin(null);

    private void Pin(SlotGravity? cell)
    {
        gravity.OrNull()?.Enabled = true;
        gravity = cell;
        gravity?.Enabled = false;
    }
}
