namespace Ostrevel.Game;

/// <summary>The rainbow strike: a spark flies to every piece of one colour and crushes it.</summary>
public sealed class RainbowChipMixEffect : ColorSeekingMixEffect
{
    private const float AftermathSeconds = 1;

    /// <summary>The distance, in cells, at which a throw is at its slowest and largest.</summary>
    private const float FarthestThrow = 11;

    private static readonly Spread ThrowSeconds = (0.6f, 1.3f);
    private static readonly Spread ThrowScale = (0.6f, 1.8f);

    public override void StartMixEffect() => Launch(Strike());

    private Routine Strike()
    {
        var paintsJelly = BeginSeeking().PaintsJelly;
        yield return Wait.Seconds(StepSeconds);

        var targets = FindTargets(_ => true);
        Game.EventCounter();
        StartHumming();
        var untilLastHit = 0f;
        foreach (var slot in targets)
        {
            if (slot.GetChip() is { } chip)
                untilLastHit = Math.Max(untilLastHit, Throw(slot, chip, paintsJelly));
            yield return Wait.Seconds(StepSeconds);
            untilLastHit -= StepSeconds;
        }

        // Were pieces to fall before a long throw lands, it would crush the wrong one.
        yield return Wait.Seconds(Math.Max(AftermathSeconds, untilLastHit));
        EndSeeking();
    }

    /// <summary>Gives the seconds until it lands.</summary>
    private float Throw(Slot slot, Chip target, bool paintsJelly)
    {
        var farness = Math.Min(new Vector2(slot.x - sx, slot.y - sy).Length() / FarthestThrow, 1);
        var seconds = ThrowSeconds.At(farness);
        PlayEffect(SpawnStringEffectType.RainbowThrow, seconds).Require<RainbowArc>().Aim(target, seconds, ThrowScale.At(farness));
        SoundSFX.PlayCap(SFXIndex.RainbowBombThrowEffect);
        SoundSFX.Play(SFXIndex.RainbowBombDamagedBlock, delay: seconds);
        Board.DelaySlotCrush(
            slot.x, slot.y, radius: true, ScoreType.ChipCrushByItemBlock, includeCrushChip: true, addScoreBlockCount: 0,
            targetId, seconds, Side.Null, paintsJelly);
        return seconds;
    }
}
