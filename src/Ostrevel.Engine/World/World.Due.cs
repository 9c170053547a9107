namespace Ostrevel.Engine;

public sealed partial class World
{
    /// <summary>
    /// Some code looks at something in every frame, and the engine cannot see what: a live component that overrides a
    /// per-frame hook and does not tell when it is needed (<see cref="ITellsWhenNeeded"/>), or a routine that waits for
    /// the next frame or for a condition without telling when it may next go on (<see cref="Wait.NextFrame"/>,
    /// <see cref="Wait.Until(Func{bool}, Func{double})"/>). The world cannot tell when such code next changes anything.
    /// </summary>
    public bool IsPolled => Hooks.AnyPolling() || Routines.AnyPolling();

    /// <summary>
    /// Real seconds until the next frame that may change anything that the engine runs: 0 when the next frame may (a
    /// tween that plays, a routine whose awaited routine, tween or answer has ended, particles that are out, an
    /// animation, input that waits, a component that has yet to start); the time to the earliest timed wait, delayed
    /// call, delayed destroy or sound's end, in game time turned into real time by the time scale, and what the hooks and
    /// waits that tell their time say; infinity when only input or an answer from outside can change anything. It
    /// leaves out the code of <see cref="IsPolled"/>.
    /// </summary>
    public double SecondsUntilDue()
    {
        if (Hooks.HasPendingStart || !Input.IsSettled)
            return 0;

        var due = Math.Min(Routines.SecondsUntilDue(), Tweens.SecondsUntilDue(Time));
        due = Math.Min(due, Reaper.SecondsUntilDue(Time));
        due = Math.Min(due, Sound.SecondsUntilDue());
        due = Math.Min(due, Hooks.SecondsUntilNeeded());
        foreach (var root in RootList)
            due = Math.Min(due, SecondsUntilDue(root, due));
        return Math.Max(due, 0);
    }

    /// <summary>
    /// The earliest that a live component under the node tells, found by walking the tree as the painter does, so that
    /// no list has to be kept of them as they come and go in a cascade, and a world that nobody asks pays nothing.
    /// </summary>
    private double SecondsUntilDue(Node node, double due)
    {
        if (!node.ActiveSelf)
            return due;
        foreach (var component in node.Components)
        {
            if (due <= 0)
                return due;
            if (component is { IsLive: true } and ITellsDue timed)
                due = Math.Min(due, timed.SecondsUntilDue(Time));
        }

        foreach (var child in node.ChildList)
        {
            if (due <= 0)
                return due;
            due = SecondsUntilDue(child, due);
        }

        return due;
    }
}
