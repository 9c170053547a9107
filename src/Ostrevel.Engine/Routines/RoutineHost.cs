namespace Ostrevel.Engine;

/// <summary>Routines that end together: those of a component, or of the level scheduler.</summary>
internal sealed class RoutineHost(World world, int room = 0)
{
    private readonly List<StartedRoutine> started = new(room);

    /// <param name="owner">Hears when an exception ends the routine.</param>
    public RoutineHandle Start(Routine routine, Component? owner = null) => Begin(new RoutineHandle(routine, world.Time, owner: owner));

    /// <summary>Runs a routine on a reused handle, which nobody outside the engine holds.</summary>
    public void Launch(Routine routine, Component owner) => Begin(world.Routines.RentHandle(routine, world.Time, owner));

    /// <summary>Calls <paramref name="action"/> after a delay, in its place among the routines, on a reused handle.</summary>
    /// <param name="owner">Hears when an exception ends the call, as it would of a routine.</param>
    public void After(float seconds, Action action, Component? owner = null) => Begin(world.Routines.RentDelayedCall(seconds, action, world.Time, owner));

    /// <summary>Nothing of it has been started since it was last stopped.</summary>
    public bool IsIdle => started.Count == 0;

    public void StopAll()
    {
        if (started.Count == 0)
            return;

        // A copy, because what a finally block starts is to live.
        var stopping = started.ToArray();
        started.Clear();
        foreach (var routine in stopping)
        {
            if (!routine.IsDone)
                routine.Handle.Stop();
        }
    }

    private RoutineHandle Begin(RoutineHandle handle)
    {
        if (started.Count == started.Capacity)
            started.RemoveAll(static routine => routine.IsDone);

        var routine = new StartedRoutine(handle);
        started.Add(routine);
        world.Routines.Add(routine);
        handle.Run();
        return handle;
    }
}

/// <summary>A use of a handle: once a reused handle has gone on to its next use, this one reads as done.</summary>
internal readonly struct StartedRoutine(RoutineHandle handle)
{
    private readonly int use = handle.Use;

    public RoutineHandle Handle { get; } = handle;

    public bool IsDone => Handle.IsDone || Handle.Use != use;
}

/// <summary>Resumes all routines of a world, in the order of their start.</summary>
internal sealed class RoutineRunner
{
    private readonly List<StartedRoutine> routines = [];
    private readonly Stack<RoutineHandle> endedCalls = new();
    private readonly Stack<RoutineHandle> endedLaunches = new();
    private readonly Stack<RoutineHost> idleHosts = new();

    /// <summary>The routines that a reserved host holds at once before its list grows: a piece's crush and its call.</summary>
    private const int RoomOfReservedHost = 4;

    public void Add(StartedRoutine routine) => routines.Add(routine);

    public void Resume(FrameClock time)
    {
        var kept = 0;
        for (var i = 0; i < routines.Count; i++)
        {
            var routine = routines[i];
            if (!routine.IsDone)
                routine.Handle.ResumeIfDue(time.Frame);
            if (!routine.IsDone && kept++ != i)
                routines[kept - 1] = routine;
        }

        routines.RemoveRange(kept, routines.Count - kept);
    }

    /// <summary>Whether one of them looks again in every frame (<see cref="RoutineHandle.IsPolling"/>).</summary>
    public bool AnyPolling()
    {
        foreach (var routine in routines)
        {
            if (!routine.IsDone && routine.Handle.IsPolling)
                return true;
        }

        return false;
    }

    /// <summary>Real seconds until the first of them that is not polling resumes.</summary>
    public double SecondsUntilDue()
    {
        var due = double.PositiveInfinity;
        for (var i = 0; i < routines.Count && due > 0; i++)
        {
            if (!routines[i].IsDone)
                due = Math.Min(due, routines[i].Handle.SecondsUntilDue());
        }

        return due;
    }

    public RoutineHandle RentDelayedCall(float seconds, Action action, FrameClock time, Component? owner)
    {
        if (endedCalls.TryPop(out var handle))
            handle.Reuse(handle.Routine, owner);
        else
            handle = new RoutineHandle(new DelayedCall(), time, this, owner);
        ((DelayedCall)handle.Routine).Reset(seconds, action);
        return handle;
    }

    public RoutineHandle RentHandle(Routine routine, FrameClock time, Component owner)
    {
        if (!endedLaunches.TryPop(out var handle))
            return new RoutineHandle(routine, time, this, owner);
        handle.Reuse(routine, owner);
        return handle;
    }

    /// <summary>Tops up what ended routines left to so many handles of each kind and idle hosts, with the room to run a call and a launch on each.</summary>
    public void Reserve(int count, World world)
    {
        routines.EnsureCapacity(2 * count);
        while (endedCalls.Count < count)
            endedCalls.Push(new RoutineHandle(new DelayedCall(), world.Time, this));
        while (endedLaunches.Count < count)
            endedLaunches.Push(RoutineHandle.Spare(world.Time, this));
        while (idleHosts.Count < count)
            idleHosts.Push(new RoutineHost(world, RoomOfReservedHost));
    }

    /// <summary>A host for a component's routines: one that another component has left, if there is one.</summary>
    public RoutineHost RentHost(World world) => idleHosts.TryPop(out var host) ? host : new RoutineHost(world);

    /// <summary>Takes back an idle host, with the room that its list has grown.</summary>
    public void ShelveHost(RoutineHost host) => idleHosts.Push(host);

    /// <summary>
    /// Takes back a handle of <see cref="RentDelayedCall"/> or <see cref="RentHandle"/> once its routine has ended. A
    /// delayed call keeps its routine, to be reset; any other lets go of its own, and of all that its routine held.
    /// </summary>
    public void Release(RoutineHandle handle)
    {
        if (handle.Routine is DelayedCall)
            endedCalls.Push(handle.Disowned());
        else
            endedLaunches.Push(handle.Emptied());
    }
}
