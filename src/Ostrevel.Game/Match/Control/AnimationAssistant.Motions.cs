/*
 * Shakes a piece in place with a tween sequence, and carries a piece to another cell with a
 * routine that shrinks it, moves it and grows it back. Both change only the piece's transform,
 * except that the teleport also reassigns its cell.
 */
namespace Ostrevel.Game;

// The shake of a refused swap, and the way through a teleport.
public sealed partial class AnimationAssistant
{
    private const float ShakeAngle = 10, ShakeLeanTime = 0.05f, ShakeSwingTime = 0.06f;
    private const int ShakeSwings = 7;

    private const float TeleportScaleSpeed = 10, TeleportArrivalScale = 0.2f;
    private const int TeleportBoltBend = 5;

    public void ShakeChip(Chip? chip)
    {
        // Input asks in every frame that the pointer rests on an obstacle.
        if (!chip.Exists() || chip.IsTweening())
            return;

        // Lasts 0.05 + 7 × 0.06 + 0.05 = 0.52 s; the last step brings the piece upright from
        // wherever the swings end.
        Tween.Sequence()
            .Append(chip.TweenRotate(-ShakeAngle, ShakeLeanTime))
            .Append(chip.TweenRotate(ShakeAngle, ShakeSwingTime).SetLoops(ShakeSwings, LoopType.Yoyo))
            .Append(chip.TweenRotate(0, ShakeLeanTime));
    }

    public void TeleportChip(Chip chip, Slot target) => StartRoutine(Teleport(chip, target));

    private static Routine Teleport(Chip chip, Slot target)
    {
        if (chip.parentSlot is null)
            yield break;

        var fullScale = chip.Node.LocalScale.X;
        yield return Rescale(chip, fullScale, 0);
        // Checked only after the shrinking, since the board may have changed meanwhile. If the
        // target is taken, the piece grows back without moving.
        if (target.GetChip() is null && chip.parentSlot?.slot is { } source)
        {
            var bolt = Lightning.CreateLightning(TeleportBoltBend, source, target, chip.id < 0 ? Color.White : PieceColor.Of(chip.id).Body);
            target.SetChip(chip);
            chip.Node.Position = target.Node.Position;
            yield return Wait.Frame;
            bolt.Remove();
            yield return Wait.Frame;
        }

        yield return Rescale(chip, TeleportArrivalScale, fullScale);
    }

    /// <summary>
    /// Speed is constant, so time follows distance: 1 to 0 takes 0.1 s, 0.2 to 1 takes 0.08 s.
    /// </summary>
    private static Tween Rescale(Chip chip, float from, float to) =>
        chip.Scaled(from).TweenScale(to, Math.Abs(to - from) / TeleportScaleSpeed).SetEase(Ease.Linear);
}
