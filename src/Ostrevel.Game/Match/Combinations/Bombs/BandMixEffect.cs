/*
 * Runs a timed sweep that hits three neighbouring rows or columns from the centre outward, with
 * the direction and the opening effect supplied by two small subclasses.
 */
namespace Ostrevel.Game;

/// <summary>An area bomb with a line bomb: three lines side by side, swept outward.</summary>
public abstract class BandMixEffect(Line line, SpawnStringEffectType opening) : BombMixEffect
{
    public const float FuseSeconds = 0.3f;
    public const float StepSeconds = 0.05f;

    public override void StartMixEffect() => Launch(Sweep());

    private Routine Sweep()
    {
        var blow = Begin();
        if (id != PieceColor.None)
            PlayEffect(opening, seconds: 1.6f);
        SoundSFX.Play(SFXIndex.HVBombSimpleBombMix);
        yield return Wait.Seconds(FuseSeconds);

        Fx.Shake(strength: 6, seconds: 0.4f);
        for (var distance = 0; distance < line.Length; distance++)
        {
            for (var lane = -1; lane <= 1; lane++)
            {
                // At distance 0 both sides name the same cell, so only the first side hits, and
                // the centre lane is left out because Finish deals with the object's own cell.
                // That makes 2 hits at distance 0 and 6 at each later distance.
                if (distance > 0 || lane != 0)
                    Hit(blow, lane, line.First, distance);
                if (distance > 0)
                    Hit(blow, lane, line.Second, distance);
            }

            yield return Wait.Seconds(StepSeconds);
        }

        Finish();
    }

    private void Hit(Blow blow, int lane, Side side, int distance)
    {
        // Lanes lie across the line: a row's lanes differ in y, a column's in x.
        var (x, y) = line.IsRow ? Line.Step(sx, sy + lane, side, distance) : Line.Step(sx + lane, sy, side, distance);
        blow.Hit(x, y, side);
    }
}

/// <summary>Three rows.</summary>
public sealed class SimpleHBombMixEffect() : BandMixEffect(Line.Row, SpawnStringEffectType.HBombBombMixCrush);

/// <summary>Three columns.</summary>
public sealed class SimpleVBombMixEffect() : BandMixEffect(Line.Column, SpawnStringEffectType.VBombBombMixCrush);
