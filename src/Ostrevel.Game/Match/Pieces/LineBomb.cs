/*
 * Sweeps a row or a column outward from a crushed bomb. The crush launches DestroyChipFunction,
 * which hides the piece, burns a fuse, frees the cell and then strikes one cell on each side per
 * step. The piece runs the routine itself, so it returns to its pool only at the end.
 */
namespace Ostrevel.Game;

/// <summary>A bomb that sweeps its row or its column, one cell each way at a time.</summary>
public abstract class LineBomb(Line line, ChipType kind, SpawnStringBlockType redMake, SpawnStringEffectType redCrush) : Chip
{
    public const float FuseSeconds = 0.2f;
    public const float StepSeconds = 0.04f;

    private const float CreateSeconds = 0.45f;

    /// <summary>
    /// The effect is found by adding the colour's id to the red member, so those enum members must
    /// follow the order of the ids.
    /// </summary>
    public override void ShowCreateEffect() => PlayCreateEffect(redMake + id, GameMain.BlockDropDelayTime, CreateSeconds);

    public override void PlayIdleAnimation(AnimationController.IdleAnimationType type, AnimationProperty prop) => PlayParticles();

    public override Routine DestroyChipFunction()
    {
        var slot = Slot!;
        var (sx, sy, blow) = (slot.x, slot.y, new Blow(id, slot.IsPaintedJelly));
        BeginVanishing();
        SoundSFX.PlayCap(SFXIndex.BoosterRocket);
        if (id != PieceColor.None)
        {
            PlayEffect(redCrush + id, seconds: 1.2f);
            yield return Wait.Seconds(FuseSeconds);
        }

        ParentRemove();
        // Each arm has its own blow, so jelly crossed on one side is not spread on the other.
        var (first, second) = (blow, blow);
        // Enough steps to reach the far edge from any cell: in a row of 9 with the bomb at x = 2,
        // the right arm reaches 8 after 6 steps, and the last 2 hit nothing but still take their
        // time.
        for (var distance = 1; distance < line.Length; distance++)
        {
            first = Advance(first, line.First, distance);
            second = Advance(second, line.Second, distance);
            yield return Wait.Seconds(StepSeconds);
        }

        Blow.HitFloor(sx, sy);
        ReturnToPool();

        Blow Advance(Blow arm, Side side, int distance)
        {
            var (x, y) = Line.Step(sx, sy, side, distance);
            arm = arm.Crossing(x, y);
            arm.Hit(x, y, side);
            return arm;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        (chipType, aniType) = (kind, AnimationController.IdleAnimationType.ColorHVBomb);
    }
}

/// <summary>The line bomb that sweeps its row.</summary>
public sealed class ColorHBomb() : LineBomb(Line.Row, ChipType.HBomb, SpawnStringBlockType.HBombMakeRed, SpawnStringEffectType.HBombCrushRed);

/// <summary>The line bomb that sweeps its column.</summary>
public sealed class ColorVBomb() : LineBomb(Line.Column, ChipType.VBomb, SpawnStringBlockType.VBombMakeRed, SpawnStringEffectType.VBombCrushRed);
