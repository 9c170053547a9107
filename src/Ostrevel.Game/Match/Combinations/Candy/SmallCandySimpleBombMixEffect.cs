/*
 * Loads an area bomb onto a rolling candy and runs its blast in the cell where the candy stops.
 */
namespace Ostrevel.Game;

/// <summary>A candy with an area bomb: it ends in a blast.</summary>
public sealed class SmallCandySimpleBombMixEffect : SmallCandyAfterMixEffect
{
    public const float LoadSeconds = 1;

    protected override string Rider => SpawnStringEffect.TemplateOf(SpawnStringEffectType.SmallCandyBombMixLineRed + id);

    public override void CreateMix(Side sideDirection) => Load(SpawnStringEffectType.SmallCandyBombMixMakeRed, LoadSeconds, sideDirection);

    /// <summary>
    /// Hands back the bomb's own routine, so the candy waits for it to end before it leaves.
    /// </summary>
    protected override Routine SetOff() => GetAfterChipEffect<SimpleBomb>(SpawnStringBlockType.CandyAfterMixEffectBomb).DestroyChipFunction();
}
