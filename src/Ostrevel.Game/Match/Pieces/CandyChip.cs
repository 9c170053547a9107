/*
 * Replaces the piece, when a blow crushes it, with a pooled effect that rolls off at right angles
 * to the blow.
 */
namespace Ostrevel.Game;

/// <summary>The candy piece. Crushed, it rolls away across the blow.</summary>
public sealed class CandyChip : Chip
{
    private const float CreateSeconds = 0.58f;

    public override void ShowCreateEffect() => PlayCreateEffect(SpawnStringBlockType.SmallCandyMake, GameMain.BlockDropDelayTime, CreateSeconds);

    public override void PlayIdleAnimation(AnimationController.IdleAnimationType type, AnimationProperty prop) => TriggerIdle(prop);

    public void CrushCandyChip() => HideChip(enableCollect: false);

    protected override void OnCreate()
    {
        base.OnCreate();
        (chipType, aniType) = (ChipType.CandyChip, AnimationController.IdleAnimationType.SmallCandy);
    }

    protected override void Crush(Slot slot, int fromCrushId, Side crushDir)
    {
        // This returns the piece to its pool, which clears its own Slot, so the effect is placed
        // by the slot passed in.
        CrushCandyChip();
        BombMixEffect.SpawnIn<SmallCandyMixEffect>(slot, SpawnStringBlockType.SmallCandyMixEffect).Rolling(Rng.Rules.Pick(SidesAcross(crushDir)));
    }

    /// <summary>
    /// A blow toward Top or Bottom gives Right or Left; one with no direction, Side.Null, may roll
    /// any straight way.
    /// </summary>
    private static IReadOnlyList<Side> SidesAcross(Side crushDir) => crushDir switch
    {
        Side.Top or Side.Bottom => [Side.Right, Side.Left],
        Side.Right or Side.Left => [Side.Top, Side.Bottom],
        _ => Utils.straightSides,
    };
}
