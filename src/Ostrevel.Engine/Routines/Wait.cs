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

    private static readonly ConcurrentDictionary<(float Seconds, bool IsUnscaled), Wait> Timed = new();

    private Wait()
    {
    }

    internal float Duration { get; private init; }

    internal bool IsUnscaled { get; private init; }

    internal Func<bool>? Condition { get; private init; }

    /// <summary>At least one frame.</summary>
    public static Wait Seconds(float seconds) => Shared(seconds, isUnscaled: false);

    public static Wait UnscaledSeconds(float seconds) => Shared(seconds, isUnscaled: true);

    /// <summary>No wait at all when the condition holds already.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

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
