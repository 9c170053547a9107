/*
 * Puts a line bomb into the tapped cell and destroys it there at once, which sets it off. The two
 * sealed classes differ in their kind and in the spawner they hand to the base.
 */
namespace Ostrevel.Game;

/// <summary>Sets off a line bomb in one cell.</summary>
public abstract class LineBooster(Booster.BoosterType kind, Func<int, Node> spawnBomb) : BlastBooster
{
    public override void ForceStart()
    {
        boosterType = kind;
        base.ForceStart();
    }

    protected override bool Accepts(Slot slot)
    {
        // An empty cell passes. On a rainbow bomb the booster disarms unspent, where the hammer
        // would stay armed.
        if (slot.GetChip() is not { chipType: ChipType.RainbowBomb })
            return true;
        CancelBooster();
        return false;
    }

    protected override Routine Act(Slot slot)
    {
        SoundSFX.Play(SFXIndex.GameItemUseHammer);
        // Read before InBorrowed clears the cell. A covered cell, an empty one or a chip whose id
        // is not positive gives 0.
        var colour = slot.block is null && slot.GetChip() is { id: > 0 } chip ? chip.id : 0;
        yield return InBorrowed(slot, Fire(slot, colour));
    }

    private Routine Fire(Slot slot, int colour)
    {
        Place<Chip>(spawnBomb(colour), slot).DestroyChip(ignoreBlockCrush: true);
        // Nothing is awaited, so InBorrowed puts a survivor back straight after the bomb is
        // destroyed.
        yield break;
    }
}

/// <summary>Clears a row.</summary>
public sealed class BoosterHBomb() : LineBooster(BoosterType.HBomb, SpawnStringBlock.GetSpawnBlockObjectHBomb);

/// <summary>Clears a column.</summary>
public sealed class BoosterVBomb() : LineBooster(BoosterType.VBomb, SpawnStringBlock.GetSpawnBlockObjectVBomb);
