/*
 * Crushing hides the bomb and hands the work to a separate mix effect spawned in its slot, which
 * receives the id of the crushing colour as its target.
 */
namespace Ostrevel.Game;

/// <summary>The rainbow bomb. Crushed, it strikes every piece of the colour that hit it.</summary>
public sealed class RainbowBomb : Chip
{
    private const float CreateSeconds = 0.7f;

    public override void ShowCreateEffect() => PlayCreateEffect(SpawnStringBlockType.RainbowBombMake, GameMain.BlockDropDelayTime, CreateSeconds);

    public override void PlayIdleAnimation(AnimationController.IdleAnimationType type, AnimationProperty prop)
    {
        TriggerIdle(prop);
        // A looping idle sets off the animation without the burst of particles.
        if (!prop.isLoop)
            PlayParticles();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        (chipType, aniType) = (ChipType.RainbowBomb, AnimationController.IdleAnimationType.Rainbow);
    }

    protected override void Crush(Slot slot, int fromCrushId, Side crushDir)
    {
        HideChip(enableCollect: true);
        var strike = BombMixEffect.SpawnIn<RainbowChipMixEffect>(slot, SpawnStringBlockType.RainbowChipMixEffect);
        // Set before the start, so that the strike knows its colour when it begins.
        strike.targetId = fromCrushId;
        strike.StartMixEffect();
    }
}
