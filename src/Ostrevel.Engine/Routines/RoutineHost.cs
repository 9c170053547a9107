namespace Ostrevel.Engine;

/// <summary>Routines that end together: those of a component, or of the level scheduler.</summary>
internal sealed class RoutineHost(World world)
{
    private readonly List<RoutineHandle> started = [];

    public RoutineHandle Start(Routine routine)
    {
        if (started.Count == started.Capacity)
            started.RemoveAll(static handle => handle.IsDone);

        var handle = new RoutineHandle(routine, world.Time);
        started.Add(handle);
        world.Routines.Add(handle);
        handle.Run();
        return handle;
    }

    public void StopAll()
    {
        if (started.Count == 0)
            return;

        // A copy, because what a finally block starts is to live.
        var stopping = started.ToArray();
        started.Clear();
        foreach (var handle in stopping)
            handle.Stop();
    }
}

/// <summary>Resumes all routines of a world, in the order of their start.</summary>
internal sealed class RoutineRunner
{
    private readonly List<RoutineHandle> routines = [];

    public void Add(RoutineHandle routine) => routines.Add(routine);

    public void Resume(FrameClock time)
    {
        var kept = 0;
        for (var i = 0; i < routines.Count; i++)
        {
            var routine = routines[i];
            if (!routine.IsDone)
                routine.ResumeIfDue(time.Frame);
            if (!routine.IsDone && kept++ != i)
                routines[kept - 1] = routine;
        }

        routines.RemoveRange(kept, routines.Count - kept);
    }
}
