namespace Ostrevel.Game;

/// <summary>A crow that eats a neighbouring special piece, and hops only when there is none.</summary>
public sealed class MagicalCrow : Crow
{
    private const float AttackSeconds = 1.117f;
    private const float WindUpSeconds = 0.26f;
    private const float CastSeconds = 0.34f;
    private const float SpellEffectSeconds = 0.667f;
    private const float BiteSeconds = 0.1f;
    private const float SwallowSeconds = 0.4f;

    private static readonly Breed Magical = new(
        CollectBlockType.MagicalCrow, AnimationController.IdleAnimationType.MagicalCrow, CrowLook.Magical, TakeOffSeconds: 0,
        SpawnStringGamePlayingType.MagicalCrowMove, SpawnStringGamePlayingType.MagicalCrowBeAttacked, SpawnStringGamePlayingType.MagicalCrowRemove, Cry: null);

    protected override Breed Kind => Magical;

    protected override Routine DoMoveCrow()
    {
        // Simple chips and goal pieces are passed over. The predicate reads a piece, so a match
        // implies a chip in the target slot, which the null-forgiving call below relies on.
        if (TurnToNeighbour(piece => piece.chipType != ChipType.SimpleChip && !IsGoalPiece(piece)) is { } target)
        {
            yield return Eat(target.GetChip()!);
            yield break;
        }

        // Every other magical crow chooses its meal first.
        yield return Wait.Frame;
        yield return base.DoMoveCrow();
    }

    private Routine Eat(Chip piece)
    {
        // The count and the claim on the piece are both set before the first wait, so they are
        // visible to the other crows while this one is still winding up.
        Game.magicalCrowHitCount++;
        piece.targetAttakMagicCrow = this;
        StandIn(SpawnStringGamePlayingType.MagicalCrowAttack, AttackSeconds);
        yield return Wait.Seconds(WindUpSeconds);
        SoundSFX.PlayCap(SFXIndex.CrowBoomBlock);
        yield return Wait.Seconds(CastSeconds);
        Show(SpawnStringGamePlayingType.MagicalCrowAttackedBlock, piece.Node.Position, SpellEffectSeconds);
        yield return Wait.Seconds(BiteSeconds);
        piece.HideChip(enableCollect: true);
        yield return Wait.Seconds(SwallowSeconds);
        // The crow may have been destroyed during the waits; then its body stays hidden.
        ShowBody(!destroying);
    }
}
