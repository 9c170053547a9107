using System.Collections.Concurrent;

namespace Ostrevel.Engine;

/// <summary>Something that a routine may yield, to go on in a later frame once it is done.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}

/// <summary>
/// What a routine yields to wait. It may also yield another routine, a <see cref="RoutineHandle"/>, or an
/// <see cref="IWaitable"/> such as a tween. A wait has no state, so a loop that runs often can keep one in a field,
/// and timed waits of one length are one object.
/// </summary>
public sealed class Wait
{
    /// <summary>Until the next frame.</summary>
    public const object? Frame = null;

    /// <summary>Lengths past this many are made anew at each wait, so that computed lengths cannot fill memory.</summary>
    private const int MostSharedLengths = 512;

    private static readonly ConcurrentDictionary<(float Seconds, bool IsUnscaled), Wait> Timed = SharedTable.Make<(float Seconds, bool IsUnscaled), Wait>(MostSharedLengths);

    private Wait()
    {
    }

    internal float Duration { get; private init; }

    internal bool IsUnscaled { get; private init; }

    internal Func<bool>? Condition { get; private init; }

    /// <summary>Of a wait that tells when it may next end, where the others that are not timed are polled.</summary>
    internal Func<double>? Due { get; private init; }

    /// <summary>A wait for a length of time, which the world tells of itself.</summary>
    internal bool IsTimed => Condition is null && Due is null;

    /// <summary>At least one frame.</summary>
    public static Wait Seconds(float seconds) => Shared(seconds, isUnscaled: false);

    public static Wait UnscaledSeconds(float seconds) => Shared(seconds, isUnscaled: true);

    /// <summary>No wait at all when the condition holds already. Asked in every frame, it keeps the window looking.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    /// <summary>
    /// As <see cref="Until(Func{bool})"/>, asked in every frame that is run, and also telling, once a frame has run,
    /// the real seconds until the condition may next hold: 0 when it may in the next frame, infinity when only what
    /// the game's code sets can make it hold. The window then rests until that time.
    /// </summary>
    public static Wait Until(Func<bool> condition, Func<double> secondsUntilItMayHold) => new() { Condition = condition, Due = secondsUntilItMayHold };

    /// <summary>
    /// Until a condition on what the game's code sets, and nothing else: not the time, the clock or another thread.
    /// Such a condition can only come to hold in a frame that runs for another reason, so it keeps no window awake.
    /// </summary>
    public static Wait UntilState(Func<bool> condition) => Until(condition, () => condition() ? 0 : double.PositiveInfinity);

    /// <summary>
    /// Until the next frame, as <see cref="Frame"/>, for a loop that looks in each frame but can tell, once a frame has
    /// run, the real seconds until it next has anything to do: the window rests until then.
    /// </summary>
    public static Wait NextFrame(Func<double> secondsUntilNeeded) => new() { Due = secondsUntilNeeded };

    /// <summary>A routine that waits and then acts.</summary>
    public static Routine Then(float seconds, Action action)
    {
        yield return Seconds(seconds);
        action();
    }

    private static Wait Shared(float seconds, bool isUnscaled)
    {
        if (Timed.TryGetValue((seconds, isUnscaled), out var wait))
            return wait;
        wait = new() { Duration = seconds, IsUnscaled = isUnscaled };
        return Timed.Count < MostSharedLengths ? Timed.GetOrAdd((seconds, isUnscaled), wait) : wait;
    }
}
