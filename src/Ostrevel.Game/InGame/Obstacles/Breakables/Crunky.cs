namespace Ostrevel.Game;

/// <summary>A wafer that takes one to three hits, on it or beside it.</summary>
public sealed partial class Crunky : Obstacle
{
    /// <summary>The hits left.</summary>
    public int level { get; private set; }

    public override bool CanBeCrushedByNearSlot() => true;

    public override void BlockCrush(int fromCrushId, int subId)
    {
        if (!AcceptHit())
            return;

        destroying = --level == 0;
        Crumble();
        SoundSFX.PlayCap(level > 0 ? SFXIndex.CrackerRemove : SFXIndex.CrackerRemoveLast);
        if (level > 0)
            return;

        Game.DecreaseCollect(CollectBlockType.Crunky, countPrevValue: true);
        Leave(DebrisSeconds);
    }
}
