/*
 * Slime that a parent grows on a cell and that one accepted hit removes. The hit costs the parent
 * its next breeding, and the cell stays taken until the pop has played.
 */
namespace Ostrevel.Game;

/// <summary>Slime over a piece. Popping it makes its parent skip a breeding.</summary>
public sealed partial class GreenSlimeChild : Cover
{
    private const float PopEffectSeconds = 1;
    private const float PopSeconds = 0.333f;

    private GreenSlimeParent? parentSlime;

    public static GreenSlimeChild Grow(GreenSlimeParent parent, Slot cell)
    {
        var child = Place<GreenSlimeChild>("Obstacle_Slime_idle", "GreenSlimeChild_", cell);
        child.parentSlime = parent;
        return child;
    }

    public override bool CanBeCrushedByNearSlot() => true;

    public override void BlockCrush(int fromCrushId, int subId)
    {
        if (!AcceptHit())
            return;

        // Set before the wait, so that AcceptHit turns down further hits and Heave does not bring
        // the body back.
        destroying = true;
        parentSlime?.CanBreeding = false;
        SoundSFX.PlayCap(SFXIndex.GreenSlimeRemove);
        ShowBody(false);
        Show(SpawnStringEffectType.GreenSlimePop, Node.Position, PopEffectSeconds);
        StartBusy(Wait.Then(PopSeconds, () => Leave()));
    }

    /// <summary>Heaves towards the side on which a new child grows.</summary>
    public Routine Heave(SpawnStringEffectType effect, float seconds)
    {
        yield return Act(effect, seconds);
        // A hit during the heave has already hidden the body for good.
        ShowBody(!destroying);
    }
}
