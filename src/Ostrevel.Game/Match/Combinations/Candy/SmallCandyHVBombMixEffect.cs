/*
 * Loads a line bomb onto a rolling candy and starts a cross in the cell where the candy stops.
 */
namespace Ostrevel.Game;

/// <summary>A candy with a line bomb: it ends in a cross.</summary>
public sealed class SmallCandyHVBombMixEffect : SmallCandyAfterMixEffect
{
    public const float LoadSeconds = 0.5f;

    protected override string Rider => SpawnStringEffect.TemplateOf(SpawnStringEffectType.SmallCandyHVMixLineRed + id);

    public override void CreateMix(Side sideDirection) => Load(SpawnStringEffectType.SmallCandyHVMixMakeRed, LoadSeconds, sideDirection);

    protected override Routine SetOff()
    {
        // Nothing waits for the cross here: it holds the cell by itself, so the candy may leave at
        // once.
        GetAfterChipEffect<HVBombMixEffect>(SpawnStringBlockType.CandyAfterMixEffectHVBomb).StartMixEffect();
        yield break;
    }
}
