/*
 * Checks when routines start, resume, end and fail, and what becomes of them when their host goes.
 * Most tests start a Story, which notes its begin, end and finally in the journal, then drive
 * frames and compare the notes made since the last check. A "finally" without an "end" shows that
 * a routine was cut short. Later tests reuse the handles that ended routines and delayed calls
 * leave behind, and measure that reuse allocates nothing.
 */
namespace Ostrevel.Tests;

public sealed class RoutineTests : EngineTest
{
    [Fact]
    public void Routines_run_at_once_and_resume_in_start_order_even_on_a_disabled_host()
    {
        // The host made second starts its routine first, so "a" before "b" shows that the order of
        // starting counts, not that of the hosts. Both begins are noted before a frame has run.
        var (first, second) = (NewHost(), NewHost());
        second.Enabled = false;
        second.StartRoutine(Story("a", Wait.Frame));
        first.StartRoutine(Story("b", Wait.Frame));
        AssertNoted("a.begin b.begin");

        Game.Step();

        AssertNoted("a.end a.finally b.end b.finally");
    }

    [Fact]
    public void A_waiter_resumes_in_the_frame_in_which_the_awaited_routine_ends()
    {
        var host = NewHost();
        Routine AwaitStarted()
        {
            // Three levels wait on one another here: the waiter on a started routine, and that one
            // on a nested story. A single step must carry the end of the innermost all the way up.
            yield return host.StartRoutine(Story("started", Story("nested", Wait.Frame)));
            Journal.Add("waiter");
        }

        host.StartRoutine(AwaitStarted());
        Journal.Clear();
        Game.Step();

        AssertNoted("nested.end nested.finally started.end started.finally waiter");
    }

    [Fact]
    public void Routines_die_with_their_host_but_the_schedulers_only_by_its_kill()
    {
        var host = NewHost();
        host.StartRoutine(Story("outer", Story("inner", Wait.Seconds(9))));
        LevelScheduler.Run(Story("scheduled", Wait.Seconds(9)));
        Journal.Clear();

        host.Node.DestroyNow();
        Game.Step();
        // The innermost routine unwinds first. The scheduled one has no host in this test and is
        // still waiting.
        AssertNoted("inner.finally outer.finally");

        LevelScheduler.KillAll();
        // Ten seconds is longer than the wait of nine, so a routine that had survived the kill
        // would note its end.
        Game.Run(10);
        AssertNoted("scheduled.finally");
    }

    [Fact]
    public void A_wait_of_one_length_is_shared_and_still_times_each_routine_from_its_own_start()
    {
        // Since one wait object serves several routines, the moment of starting cannot be kept in
        // it. Early starts at 0 and is due at 0.5; late starts at 0.25 and is due at 0.75. The
        // checks fall at about 0.55 and 0.8.
        Assert.Same(Wait.Seconds(0.5f), Wait.Seconds(0.5f));
        Assert.NotSame(Wait.Seconds(0.5f), Wait.UnscaledSeconds(0.5f));
        var host = NewHost();
        host.StartRoutine(Story("early", Wait.Seconds(0.5f)));
        Game.Run(0.25f);
        host.StartRoutine(Story("late", Wait.Seconds(0.5f)));
        AssertNoted("early.begin late.begin");

        Game.Run(0.3f);
        AssertNoted("early.end early.finally");
        Game.Run(0.25f);
        AssertNoted("late.end late.finally");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_routine_that_destroys_its_host_goes_on_to_its_next_wait(bool immediately)
    {
        var host = NewHost();
        Routine Leave()
        {
            yield return Wait.Frame;
            if (immediately)
                host.Node.DestroyNow();
            else
                host.Node.Destroy();
            // DestroyNow takes effect at once and notes False; Destroy waits for the end of the
            // frame and notes True. Either way the code up to the next yield still runs, and
            // nothing after it.
            Journal.Add($"{host.Exists()}");
            yield return Wait.Frame;
            Journal.Add("too.far");
        }

        host.StartRoutine(Story("outer", Leave()));
        Game.Step(3);

        AssertNoted($"outer.begin {!immediately} outer.finally");
    }

    [Fact]
    public void Stopping_all_from_inside_spares_what_is_started_afterwards()
    {
        var host = NewHost();
        Routine Restart()
        {
            // The old routine unwinds within this call, which is why "old.finally" comes before
            // "new.begin". The calling routine is stopped too, but its body runs on until it
            // yields.
            host.StopAllRoutines();
            host.StartRoutine(Story("new", Wait.Frame));
            yield return Wait.Frame;
            Journal.Add("too.far");
        }

        host.StartRoutine(Story("old", Wait.Frame));
        host.StartRoutine(Restart());
        Game.Step(2);

        AssertNoted("old.begin old.finally new.begin new.end new.finally");
    }

    [Fact]
    public void A_delayed_call_takes_its_turn_among_routines_and_a_host_that_it_has_left_cannot_stop_its_next_use()
    {
        var (first, second) = (NewHost(), NewHost());
        first.StartRoutine(Story("before", Wait.Seconds(0.5f)));
        first.After(0.5f, () => Journal.Add("call"));
        second.StartRoutine(Story("after", Wait.Seconds(0.5f)));
        Journal.Clear();
        // All three are due at 0.5 and run in the order in which they were started, though the
        // last belongs to another host.
        Game.Run(0.6f);
        AssertNoted("before.end before.finally call after.end after.finally");

        // This call can take over the handle that the first host's finished call has left.
        // Stopping the first host's routines must then not reach it.
        second.After(0.5f, () => Journal.Add("reused"));
        first.StopAllRoutines();
        first.After(0.5f, () => Journal.Add("stopped"));
        // Deactivating the node ends its pending calls, whereas disabling only the component, as
        // in the first test, lets routines go on.
        first.Node.SetActive(false);
        Game.Run(0.6f);

        AssertNoted("reused");
    }

    /// <summary>
    /// The frames expected are half the frame rate, divided by the time scale unless the wait is
    /// unscaled: 60 × 0.5 / 2 = 15, but 30 when unscaled.
    /// </summary>
    [Theory]
    [InlineData(60, 1f, false, 30)]
    [InlineData(30, 1f, false, 15)]
    [InlineData(60, 2f, false, 15)]
    [InlineData(60, 2f, true, 30)]
    public void Half_a_second_follows_the_frame_rate_and_the_time_scale(int frameRate, float scale, bool unscaled, int frames)
    {
        (Time.TargetFrameRate, Time.Scale) = (frameRate, scale);
        var routine = NewHost().StartRoutine(Story("", unscaled ? Wait.UnscaledSeconds(0.5f) : Wait.Seconds(0.5f)));

        Game.RunUntil(() => routine.IsDone);

        Assert.Equal(frames, Time.Frame);
    }

    [Fact]
    public void An_exception_unwinds_its_routine_and_no_other()
    {
        // Without this, a driven step throws when a hook or routine has failed.
        Game.AllowsFaults = true;
        // The exception is thrown when the wait is over, during the step, and not while the
        // routine is being started.
        NewHost().StartRoutine(Story("failing", Wait.Then(0, () => throw new FormatException())));
        NewHost().StartRoutine(Story("other", Wait.Frame));
        Journal.Clear();

        Game.Step();

        AssertNoted("failing.finally other.end other.finally");
        Assert.IsType<FormatException>(Assert.Single(Game.Logs).Exception);
    }

    [Fact]
    public void A_host_hears_of_a_routine_that_an_exception_ended_and_not_of_one_that_was_stopped()
    {
        Game.AllowsFaults = true;
        var host = new Node().Add(new Probe(Journal));
        var failing = host.StartRoutine(Story("failing", Wait.Then(0, () => throw new FormatException())));
        var stopped = host.StartRoutine(Story("stopped", Wait.Seconds(5)));
        Journal.Clear();

        Game.Step();
        stopped.Stop();

        // The host's own update comes before the routines in a frame. The stopped routine still
        // runs its finally, but no "routine failed" follows it.
        AssertNoted("start update failing.finally routine failed stopped.finally");
        Assert.Equal((true, false), (failing.HasFailed, stopped.HasFailed));
    }

    [Fact]
    public void A_launched_routine_dies_with_its_host_and_a_host_that_it_has_left_cannot_stop_the_next_launch_on_its_handle()
    {
        var (first, second) = (NewHost(), NewHost());
        first.Launch(Story("first", Wait.Seconds(0.5f)));
        Game.Run(0.6f);
        AssertNoted("first.begin first.end first.finally");

        second.Launch(Story("reused", Wait.Seconds(0.5f)));
        first.StopAllRoutines();
        first.Launch(Story("stopped", Wait.Seconds(0.5f)));
        // Deactivation unwinds "stopped" at once, so its finally is noted before the end of
        // "reused", which is still waiting.
        first.Node.SetActive(false);
        Game.Run(0.6f);

        AssertNoted("reused.begin stopped.begin stopped.finally reused.end reused.finally");
    }

    [Fact]
    public void The_host_of_a_launch_on_a_reused_handle_hears_of_its_exception()
    {
        Game.AllowsFaults = true;
        // Ends within the next step and leaves its handle for the launch below, which must report
        // to its own host.
        NewHost().Launch(Story("ended", Wait.Frame));
        Game.Step();
        var host = new Node().Add(new Probe(Journal));
        Journal.Clear();

        host.Launch(Story("failing", Wait.Then(0, () => throw new FormatException())));
        Game.Step();

        Assert.Contains("routine failed", Journal);
    }

    [Fact]
    public void The_host_of_a_delayed_call_hears_of_its_exception_and_the_next_user_of_its_handle_does_not()
    {
        Game.AllowsFaults = true;
        var failing = new Node().Add(new Probe(Journal, "failing."));
        var next = new Node().Add(new Probe(Journal, "next."));
        failing.After(0, () => throw new FormatException());
        Game.Step();
        Assert.Contains("failing.routine failed", Journal);

        next.After(0, () => Journal.Add("called"));
        Game.Step();

        Assert.Contains("called", Journal);
        // The probe also notes its other hooks under "next.", so only the routine note is ruled
        // out.
        Assert.DoesNotContain(Journal, line => line.StartsWith("next.routine", StringComparison.Ordinal));
    }

    [Fact]
    public void A_launched_routine_runs_on_a_handle_that_an_ended_one_has_left()
    {
        const int Launches = 3;
        var host = NewHost();
        var routines = new Routine[Launches];
        long BytesOfOneRound()
        {
            // The compiler's iterators are made by the caller, before the launch.
            for (var i = 0; i < Launches; i++)
                routines[i] = Steps();
            // Counted from here, after the iterators are made, so that only the launches and the
            // two steps are measured.
            var before = GC.GetAllocatedBytesForCurrentThread();
            foreach (var routine in routines)
                host.Launch(routine);
            Game.Step(2);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // An unmeasured first round makes the handles that later rounds take over; its routines
        // end within its own two steps.
        BytesOfOneRound();

        // The runtime allocates now and then on its own account; what a launch allocates shows in every round.
        Assert.Equal(0, Enumerable.Range(0, 3).Min(_ => BytesOfOneRound()));
    }

    [Fact]
    public void A_burst_of_launches_and_delayed_calls_on_components_new_to_routines_makes_nothing_once_the_world_has_reserved_for_it()
    {
        const int Burst = 40;
        Action call = static () => { };
        // One launch and one delayed call beforehand keep the cost of first use out of the
        // measure.
        var warm = new Node().Add(new Quiet());
        warm.Launch(Steps());
        warm.After(0, call);
        Game.Step(2);

        long BytesOfOneBurst()
        {
            // New hosts for each burst, since the claim is about components that have not yet run
            // a routine. They, their iterators and the reservation are all made before counting
            // starts.
            var hosts = Enumerable.Range(0, Burst).Select(_ => new Node().Add(new Quiet())).ToArray();
            var routines = hosts.Select(_ => Steps()).ToArray();
            World.Current.ReserveRoutines(Burst);
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < Burst; i++)
            {
                hosts[i].Launch(routines[i]);
                hosts[i].After(0, call);
            }

            Game.Step(2);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The runtime allocates now and then on its own account; what a burst makes shows in every one.
        Assert.Equal(0, Enumerable.Range(0, 3).Min(_ => BytesOfOneBurst()));
    }

    private static Routine Steps()
    {
        yield return Wait.Frame;
    }

    /// <summary>
    /// The wait may be anything a routine can yield, another story included. The finally block runs
    /// on a normal end, a stop and an exception alike, while "end" is noted only when the wait was
    /// completed.
    /// </summary>
    private Routine Story(string name, object? wait)
    {
        try
        {
            Journal.Add($"{name}.begin");
            yield return wait;
            Journal.Add($"{name}.end");
        }
        finally
        {
            Journal.Add($"{name}.finally");
        }
    }

    /// <summary>A component that notes nothing, so that what it allocates is its routines' alone.</summary>
    private sealed class Quiet : Component;
}
