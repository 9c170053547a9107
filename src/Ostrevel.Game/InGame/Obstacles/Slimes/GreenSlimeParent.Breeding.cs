/*
 * Runs one breeding: recover from a stun, gather the free cells around the connected slime, pick
 * one and grow a child there. Breeding is the entry point and uses up the CanBreeding flag. The
 * two search collections are shared by Breed and FindAvailableSlot, and are cleared before each
 * search.
 */
namespace Ostrevel.Game;

// How the slime spreads.
public sealed partial class GreenSlimeParent
{
    private const float StrainSeconds = 1.217f;
    private const float GrowDelay = 0.5f;
    private const float GrowSoundDelay = 0.3f;
    private const float HeaveSeconds = 0.667f;
    private const float SpillSeconds = 0.833f;

    /// <summary>A cell is listed once for each slime cell that it touches, which makes hollows fill first.</summary>
    private readonly List<(Slot Target, Slot Source, Side Side)> availableSlot = [];
    private readonly HashSet<Slot> searchedSlot = [];

    /// <summary>The slime's part of a between-turn pass.</summary>
    public void Breeding()
    {
        if (isCrushed)
            return;
        if (CanBreeding)
            StartBusy(Breed());
        // A cleared flag costs one pass. After a stun the first pass only resets it, and the next
        // one recovers and spreads.
        CanBreeding = true;
    }

    private Routine Breed()
    {
        yield return Recover();

        availableSlot.Clear();
        searchedSlot.Clear();
        FindAvailableSlot(slot);
        if (availableSlot.Count == 0)
            yield break;

        var (target, source, side) = Rng.Rules.Pick(availableSlot);
        yield return Game.WithBoardHeld(Spread(target, source, side), animates: false);
    }

    /// <summary>
    /// Walks from the parent through touching children, whichever parent grew them. A free cell
    /// beside three slime cells gets three entries. searchedSlot.Add returns false for a child
    /// already visited, which ends the recursion when the slime forms a ring.
    /// </summary>
    private void FindAvailableSlot(Slot baseSlot)
    {
        foreach (var (side, near) in Neighbours(baseSlot))
        {
            if (HasBarePiece(near))
                availableSlot.Add((near, baseSlot, side));
            else if (near.GetBlock() is GreenSlimeChild && searchedSlot.Add(near))
                FindAvailableSlot(near);
        }
    }

    private Routine Spread(Slot target, Slot source, Side side)
    {
        // Runs beside the rest: the child grows after 0.5 + 0.667 = 1.167 s, just before the
        // strain ends at 1.217 s.
        StartRoutine(Strain());
        yield return Wait.Seconds(GrowDelay);

        var direction = Utils.straightSides.IndexOf(side);
        SoundSFX.PlayCapDelay(this, GrowSoundDelay, SFXIndex.GreenSlimeMake);
        // When the source is the parent itself, Strain is already its movement.
        if (source.GetBlock() is GreenSlimeChild child)
            child.StartRoutine(child.Heave(SpawnStringEffectType.GreenSlimeBreedingStartT + direction, HeaveSeconds));
        Show(SpawnStringEffectType.GreenSlimeBreedingEndT + direction, source.Node.Position, SpillSeconds);
        yield return Wait.Seconds(HeaveSeconds);

        // Another parent may have chosen the same cell.
        if (!target.GetBlock().Exists())
            GreenSlimeChild.Grow(this, target);
    }

    private Routine Strain()
    {
        SoundSFX.PlayCap(SFXIndex.GreenSlimeParentBreed);
        yield return Act(SpawnStringEffectType.GreenSlimeParentBreed, StrainSeconds);
        // A stun may have begun during the strain, and its effect then stands in for the body.
        ShowBody(!isEffecting && objCrushedEffect is null);
    }
}
