namespace Ostrevel.Game;

/// <summary>
/// Waits as <see cref="Utils.WaitFor"/> does, until a condition has held without a break for more than a delay of
/// unscaled time, but is made once and begun again at each use, so that a loop that waits often makes nothing. While the
/// condition holds it tells when the delay runs out, and while it does not, that only the game's code can end the wait:
/// the condition must be one on what the game sets.
/// </summary>
public sealed class SettleWait
{
    private readonly Func<bool> condition;
    private readonly float delay;
    private readonly Wait wait;
    private float held;

    public SettleWait(Func<bool> condition, float delay)
    {
        (this.condition, this.delay) = (condition, delay);
        wait = Wait.Until(HasHeld, SecondsUntilHeld);
    }

    public Wait Begin()
    {
        held = 0;
        return wait;
    }

    /// <summary>
    /// The time that a condition has held after one more frame. The frame in which it is first seen to hold counts as
    /// one frame at the target rate, whatever its length: after a window's rest it is long, and the condition only came
    /// to hold at its end.
    /// </summary>
    public static float HeldAfterFrame(bool holds, float held) => !holds ? 0 : held + (held == 0 ? 1f / Time.TargetFrameRate : Time.UnscaledDelta);

    // A condition that has come to hold since the wait last looked is counted from the next frame, which comes at once:
    // were the window to rest the whole delay first, that long frame would count as one, and the delay would run twice.
    private double SecondsUntilHeld() => held > delay ? 0 : !condition() ? double.PositiveInfinity : held == 0 ? 0 : delay - held;

    // Asked once a frame from the frame of its start, where it only begins to count, as the routine does.
    private bool HasHeld()
    {
        if (held > delay)
            return true;
        held = HeldAfterFrame(condition(), held);
        return false;
    }
}
