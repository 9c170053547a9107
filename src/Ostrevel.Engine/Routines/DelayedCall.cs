namespace Ostrevel.Engine;

/// <summary>
/// A routine that waits and then acts, as <see cref="Wait.Then"/> does, but made to be used again: the world keeps those
/// that have ended, with their handles, so that a delayed callback makes nothing once the game has warmed up.
/// </summary>
internal sealed class DelayedCall : Routine
{
    private float seconds;
    private Action? action;
    private int step;

    public object? Current { get; private set; }

    public void Reset(float delay, Action callback) => (seconds, action, step, Current) = (delay, callback, 0, null);

    public bool MoveNext()
    {
        switch (step++)
        {
            case 0:
                Current = Wait.Seconds(seconds);
                return true;
            case 1:
                Current = null;
                action!();
                return false;
            default:
                return false;
        }
    }

    /// <summary>Lets go of the callback, so that a call that waits for reuse holds nothing alive.</summary>
    public void Dispose() => (action, Current, step) = (null, null, 2);

    void System.Collections.IEnumerator.Reset() => throw new NotSupportedException();
}
