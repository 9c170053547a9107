namespace Ostrevel.Game;

/// <summary>A block of the road goal: no hit or booster touches it, and it is freed once.</summary>
public abstract class Captive : Obstacle
{
    public override bool EnableBoosterHammer => false;

    public override bool EnableBoosterCandyPack => false;

    public override void Initialize()
    {
        base.Initialize();
        slot.RockCandyRemove();
    }

    public void Rescue()
    {
        if (destroying)
            return;
        destroying = true;
        Release();
    }

    protected abstract void Release();
}
