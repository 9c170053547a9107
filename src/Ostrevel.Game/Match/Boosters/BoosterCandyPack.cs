/*
 * Plays the candy pack's animation on the tapped cell, then lends that cell to a
 * RainbowRainbowMixEffect piece, whose own routine does the sweeping while InBorrowed waits to put
 * back a surviving piece.
 */
namespace Ostrevel.Game;

/// <summary>Sweeps the whole board, in growing circles around one cell.</summary>
public sealed class BoosterCandyPack : BlastBooster
{
    private const float ShakeSeconds = 0.3f;
    private const float ShakeStrength = 3;
    private const float LingerSeconds = 1;

    public override void ForceStart()
    {
        boosterType = BoosterType.CandyPack;
        base.ForceStart();
    }

    protected override Routine Act(Slot slot)
    {
        var pack = BoosterEffects.CandyPack(slot.Node.Position);
        SoundSFX.Play(SFXIndex.GameItemUseCandyBomb);
        yield return Wait.Seconds(BoosterEffects.PackFallSeconds);
        Fx.Shake(ShakeStrength, ShakeSeconds);
        // The waits add up to 0.16 + 2.14 = 2.3 seconds, the moment BoosterEffects times the burst
        // for, so the sweep starts with the flash.
        yield return Wait.Seconds(BoosterEffects.PackSwellSeconds);
        yield return InBorrowed(slot, Sweep(slot));
        pack.Destroy(LingerSeconds);
    }

    private static Routine Sweep(Slot slot)
    {
        var sweep = Place<RainbowRainbowMixEffect>(SpawnStringBlock.GetSpawnBlockObject(SpawnStringBlockType.RainbowRainbowMixEffect), slot);
        yield return sweep.BoosterKingCandyEffect();
    }
}
