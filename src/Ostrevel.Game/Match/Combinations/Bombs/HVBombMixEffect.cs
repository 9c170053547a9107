/*
 * Sends hits out from one cell along its row and column together, both for two swapped line bombs
 * and for a candy that carried one to where it stopped.
 */
namespace Ostrevel.Game;

/// <summary>Two line bombs: a row and a column at once.</summary>
public sealed class HVBombMixEffect : BombMixEffect
{
    public const float FuseSeconds = 0.15f;

    private const float AftermathSeconds = 0.12f;

    public override void StartMixEffect() => Launch(Cross());

    private Routine Cross()
    {
        var blow = Begin();
        if (id != PieceColor.None)
            PlayEffect(isCandyMix ? SpawnStringEffectType.SmallCandyHVMixRemoveRed + id : SpawnStringEffectType.HVBombMixCrush, seconds: 1.5f);
        SoundSFX.Play(SFXIndex.HVBombMix);
        // A cross set off by a candy never passes through StartFromSwap, so it has to hold its
        // cell itself. Slot is read before ParentRemove; later steps use sx and sy.
        Hold(Slot!);
        ParentRemove();
        yield return Wait.Seconds(FuseSeconds);

        var (row, column) = (StartRoutine(Sweep(Line.Row, blow)), StartRoutine(Sweep(Line.Column, blow)));
        yield return row;
        yield return column;
        yield return Wait.Seconds(AftermathSeconds);
        Finish();
    }

    private Routine Sweep(Line line, Blow blow)
    {
        for (var distance = 1; distance < line.Length; distance++)
        {
            // Both sides are hit before either result is tested, so one side's success cannot skip
            // the other. A distance where neither hit succeeds costs no waiting time.
            var (first, second) = (Hit(line.First, distance), Hit(line.Second, distance));
            if (first || second)
                yield return Wait.Seconds(LineBomb.StepSeconds);
        }

        bool Hit(Side side, int distance)
        {
            var (x, y) = Line.Step(sx, sy, side, distance);
            return blow.Hit(x, y, side);
        }
    }
}
