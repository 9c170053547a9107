namespace Ostrevel.Engine;

/// <summary>Something that a routine may yield, to go on in a later frame once it is done.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}

/// <summary>
/// What a routine yields to wait. It may also yield another routine, a <see cref="RoutineHandle"/>, or an
/// <see cref="IWaitable"/> such as a tween. A wait has no state, so a loop that runs often can keep one in a field.
/// </summary>
public sealed class Wait
{
    /// <summary>Until the next frame.</summary>
    public const object? Frame = null;

    private Wait()
    {
    }

    internal float Duration { get; private init; }

    internal bool IsUnscaled { get; private init; }

    internal Func<bool>? Condition { get; private init; }

    /// <summary>At least one frame.</summary>
    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    public static Wait UnscaledSeconds(float seconds) => new() { Duration = seconds, IsUnscaled = true };

    /// <summary>No wait at all when the condition holds already.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    /// <summary>A routine that waits and then acts.</summary>
    public static Routine Then(float seconds, Action action)
    {
        yield return Seconds(seconds);
        action();
    }
}
