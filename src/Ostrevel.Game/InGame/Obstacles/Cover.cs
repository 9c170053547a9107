namespace Ostrevel.Game;

/// <summary>A block that lies over its cell's piece and holds it in place.</summary>
public abstract class Cover : Obstacle
{
    public override void Initialize()
    {
        base.Initialize();
        slot.slotGravity.Enabled = false;
    }

    protected override void FreeCell()
    {
        slot.slotGravity.Enabled = true;
        base.FreeCell();
        Game.CheckRescueGingerMan(slot.x, slot.y);
    }
}
