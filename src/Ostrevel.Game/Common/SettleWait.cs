namespace Ostrevel.Game;

/// <summary>
/// Waits as <see cref="Utils.WaitFor"/> does, until a condition has held without a break for more than a delay of
/// unscaled time, but is made once and begun again at each use, so that a loop that waits often makes nothing.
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
        wait = Wait.Until(HasHeld);
    }

    public Wait Begin()
    {
        held = 0;
        return wait;
    }

    // Asked once a frame from the frame of its start, where it only begins to count, as the routine does.
    private bool HasHeld()
    {
        if (held > delay)
            return true;
        held = condition() ? held + Time.UnscaledDelta : 0;
        return false;
    }
}
