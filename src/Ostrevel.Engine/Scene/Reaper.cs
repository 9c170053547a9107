namespace Ostrevel.Engine;

/// <summary>Destroys objects at the end of the frame in which they are due.</summary>
internal sealed class Reaper
{
    private readonly List<(SceneObject Target, double Due)> doomed = [];

    public void Schedule(SceneObject target, double due) => doomed.Add((target, due));

    /// <summary>Real seconds until the next object is due to go.</summary>
    public double SecondsUntilDue(FrameClock time)
    {
        var due = double.PositiveInfinity;
        foreach (var (target, when) in doomed)
        {
            if (!target.IsDestroyed)
                due = Math.Min(due, time.RealSecondsUntil(when - FrameClock.Tolerance, isUnscaled: false));
        }

        return due;
    }

    public void Collect(double now)
    {
        // A destroy hook may doom more; they go in this frame too.
        var kept = 0;
        for (var i = 0; i < doomed.Count; i++)
        {
            var entry = doomed[i];
            if (entry.Due <= now + FrameClock.Tolerance)
                entry.Target.DestroyNow();
            else if (!entry.Target.IsDestroyed)
                doomed[kept++] = entry;
        }

        doomed.RemoveRange(kept, doomed.Count - kept);
    }
}
