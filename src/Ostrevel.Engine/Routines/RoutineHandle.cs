namespace Ostrevel.Engine;

/// <summary>A started routine, with the routines that it is waiting for stacked on it.</summary>
public sealed class RoutineHandle : IWaitable
{
    internal static readonly RoutineHandle Ended = new(null!, null!) { IsDone = true };

    /// <summary>What a reused handle holds between its uses: a routine that has ended already.</summary>
    private static readonly Routine Spent = Enumerable.Empty<object?>().GetEnumerator();

    private readonly FrameClock time;
    private readonly RoutineRunner? reuser;
    private Component? owner;
    private Routine top;
    private Stack<Routine>? callers;
    private List<RoutineHandle>? waiters;
    private object? awaited;
    private double dueTime;
    private int lastFrame;
    private bool isRunning;

    internal RoutineHandle(Routine routine, FrameClock time, RoutineRunner? reuser = null, Component? owner = null)
    {
        top = routine;
        this.time = time;
        this.reuser = reuser;
        this.owner = owner;
    }

    public bool IsDone { get; private set; }

    /// <summary>A handle for <see cref="RoutineRunner.RentHandle"/> to give out, made before it is wanted.</summary>
    internal static RoutineHandle Spare(FrameClock time, RoutineRunner reuser) => new(Spent, time, reuser);

    /// <summary>An exception ended it.</summary>
    public bool HasFailed { get; private set; }

    /// <summary>Counts the uses of a handle that the world reuses, so that what still points at an earlier use can tell.</summary>
    internal int Use { get; private set; }

    /// <summary>The routine of a reused handle, which nobody outside the engine holds.</summary>
    internal Routine Routine => top;

    /// <summary>Readies a handle that has ended for its next use.</summary>
    internal void Reuse(Routine routine, Component? newOwner = null)
    {
        (top, owner, awaited, dueTime, lastFrame, IsDone, HasFailed) = (routine, newOwner, null, 0, 0, false, false);
        Use++;
    }

    /// <summary>Lets go of its owner, so that a delayed call that waits for reuse, which keeps its routine, holds no component alive.</summary>
    internal RoutineHandle Disowned()
    {
        owner = null;
        return this;
    }

    /// <summary>Lets go of the routine, its owner and its waiters, so that a handle that waits for reuse holds nothing alive.</summary>
    internal RoutineHandle Emptied()
    {
        (top, owner, awaited) = (Spent, null, null);
        callers?.Clear();
        waiters?.Clear();
        return this;
    }

    /// <summary>Ends the routine and runs its finally blocks. One that is running goes on to its next wait first.</summary>
    public void Stop()
    {
        if (IsDone)
            return;
        IsDone = true;
        if (isRunning)
            return;
        Unwind();
        reuser?.Release(this);
    }

    /// <summary>
    /// It looks again in every frame: it waits for the next frame, for a condition, or for something else that can
    /// only be asked whether it is done. Like a component's per-frame hook, it may be waiting for anything.
    /// </summary>
    internal bool IsPolling => awaited is not (Wait { IsTimed: true } or Wait { Due: not null } or RoutineHandle or Tween or WebRequest);

    /// <summary>
    /// Real seconds until it resumes, unless it is polling: those of its timed wait, or those that its wait tells; none
    /// while it waits for a routine, a tween or a web request that has not ended, each of which answers for itself or
    /// wakes the window.
    /// </summary>
    internal double SecondsUntilDue() => awaited switch
    {
        Wait { IsTimed: true } timed => time.RealSecondsUntil(dueTime, timed.IsUnscaled),
        Wait { Due: { } due } => ToldTime.Ask(due, static told => told()),
        IWaitable waitable and (RoutineHandle or Tween or WebRequest) => waitable.IsDone ? 0 : double.PositiveInfinity,
        _ => double.PositiveInfinity,
    };

    internal void ResumeIfDue(int frame)
    {
        if (frame != lastFrame && (awaited is not Wait { IsTimed: true } timed || (timed.IsUnscaled ? time.UnscaledNow : time.Now) >= dueTime))
            Run();
    }

    internal void Run()
    {
        isRunning = true;
        var hasFinished = false;
        try
        {
            if (IsAwaitedDone())
                hasFinished = !RunToWait();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            IsDone = HasFailed = true;
        }

        isRunning = false;
        IsDone |= hasFinished;
        if (IsDone)
            Unwind();
        if (HasFailed && owner is not null)
            Log.Guard(owner.OnRoutineFailed);
        if (hasFinished)
            ResumeWaiters();
        if (IsDone)
            reuser?.Release(this);
    }

    private bool IsAwaitedDone() => awaited switch
    {
        Wait { Condition: { } condition } => condition(),
        IWaitable waitable => waitable.IsDone,
        _ => true,
    };

    /// <summary>False when the routine came to its end.</summary>
    private bool RunToWait()
    {
        lastFrame = time.Frame;
        while (true)
        {
            if (!top.MoveNext())
            {
                if (callers is not { Count: > 0 })
                    return false;
                top = callers.Pop();
            }
            else if (World.CurrentOrNull?.FaultAfterRoutineStep?.Invoke() == true)
            {
                // As if the step's last line had thrown: the routine stands at its yield, inside its try blocks.
                throw new InjectedFault();
            }
            else if (top.Current is Routine inner)
            {
                (callers ??= new Stack<Routine>()).Push(top);
                top = inner;
            }
            else if (IsDone || BeginWait(top.Current))
            {
                return true;
            }
        }
    }

    /// <summary>False when there is nothing to wait for.</summary>
    private bool BeginWait(object? yielded)
    {
        awaited = yielded;
        switch (yielded)
        {
            case Wait { Condition: { } condition }:
                return !condition();
            case Wait { Due: not null }:
                return true;
            case Wait timed:
                dueTime = (timed.IsUnscaled ? time.UnscaledNow : time.Now) + timed.Duration - FrameClock.Tolerance;
                return true;
            case RoutineHandle { IsDone: true }:
                return false;
            case RoutineHandle other:
                (other.waiters ??= []).Add(this);
                return true;
            case null or IWaitable:
                return true;
            default:
                throw new InvalidOperationException($"A routine cannot wait for a {yielded.GetType().Name}.");
        }
    }

    private void Unwind()
    {
        for (var routine = top; routine is not null; routine = callers is { Count: > 0 } ? callers.Pop() : null)
        {
            try
            {
                routine.Dispose();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    private void ResumeWaiters() => waiters?.ForEach(static waiter =>
    {
        if (!waiter.IsDone && !waiter.isRunning)
            waiter.Run();
    });
}
