/*
 * Checks two answers of the world that together decide how long a window may rest:
 * SecondsUntilDue, the time to the next scheduled change, and IsPolled, whether something must be
 * looked at in each frame. The theory takes a row of Mechanisms, sets up the mechanism of that
 * name on a quiet host, steps one frame and compares both answers. The remaining tests cover
 * polling components, delays that are not numbers, and a settling wait in a loop that rests as a
 * window would. The small routines and components at the end supply the things waited for.
 */
namespace Ostrevel.Tests;

/// <summary>The world tells when its next change is due, so that a window may rest until then; never later than it comes.</summary>
public sealed class DueTimeTests : EngineTest
{
    private const string Spark = "Effects/Light/spark";
    /// <summary>
    /// The length of one step of the driver, by which the remaining times have shrunk when they are
    /// read.
    /// </summary>
    private const float Frame = 1f / 60;

    /// <summary>Starts routines, and overrides no hook that would keep the window awake.</summary>
    private readonly Component host;

    /// <summary>
    /// The step lets the host start before a test adds anything, so its own first frame does not
    /// count in the results.
    /// </summary>
    public DueTimeTests()
    {
        host = new Node("host").Add(new Quiet());
        Game.Step();
    }

    /// <summary>
    /// Each row holds a mechanism's name, the real seconds from its start until it is due, and
    /// whether it polls. Infinity means that nothing is scheduled and 0 that the next frame is
    /// needed at once. Time scale counts: a wait of 2 s at half speed is due after 4 real seconds,
    /// the unscaled one still after 2. A new row needs a case of the same name in the test, or it
    /// is tested as "nothing".
    /// </summary>
    public static TheoryData<string, double, bool> Mechanisms => new()
    {
        { "nothing", double.PositiveInfinity, false },
        { "a timed wait", 2, false },
        { "a timed wait at half speed", 4, false },
        { "an unscaled wait at half speed", 2, false },
        { "a timed wait on a frozen clock", double.PositiveInfinity, false },
        { "a delayed call", 3, false },
        { "a wait for a condition", double.PositiveInfinity, true },
        { "a wait for the next frame", double.PositiveInfinity, true },
        { "a wait for a condition that tells its time", 2.5, false },
        { "a wait for a state that does not hold", double.PositiveInfinity, false },
        { "a wait for the next frame that tells its time", 1.25, false },
        { "a component that tells when it is needed", 0.5, false },
        { "a type that adds a hook below the one that tells", double.PositiveInfinity, true },
        { "a wait for a routine that waits", 2, false },
        { "a tween that plays", 0, false },
        { "a tween's delay", 1.5, false },
        { "a delayed destroy", 2, false },
        { "a pool's delayed return", 1.5, false },
        { "particles that are out", 0, false },
        { "particles whose last has gone", double.PositiveInfinity, false },
        { "the delay before particles", 0.75, false },
        { "an animation that moves", 0, false },
        { "a still state that leads on in a second", 1, false },
        { "an animation that has ended", double.PositiveInfinity, false },
        { "input that waits", 0, false },
        { "a click that has been taken", double.PositiveInfinity, false },
    };

    /// <summary>
    /// The two answers are independent: a wait for a condition has no due time and reads as
    /// infinity, so only IsPolled keeps the window from resting through it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Mechanisms))]
    public void Each_mechanism_that_changes_with_time_tells_when_it_is_due_or_that_it_polls(string mechanism, double seconds, bool polls)
    {
        switch (mechanism)
        {
            case "a timed wait":
                host.StartRoutine(Wait.Then(2, Nothing));
                break;
            case "a timed wait at half speed":
                Game.World.Time.Scale = 0.5f;
                host.StartRoutine(Wait.Then(2, Nothing));
                break;
            case "an unscaled wait at half speed":
                Game.World.Time.Scale = 0.5f;
                host.StartRoutine(UnscaledWait(2));
                break;
            case "a timed wait on a frozen clock":
                Game.World.Time.IsFrozen = true;
                host.StartRoutine(Wait.Then(2, Nothing));
                break;
            case "a delayed call":
                host.After(3, Nothing);
                break;
            case "a wait for a condition":
                host.StartRoutine(Until(() => false));
                break;
            case "a wait for the next frame":
                host.StartRoutine(EveryFrame());
                break;
            case "a wait for a condition that tells its time":
                // The callback gives a fixed number that does not shrink with the step, so the
                // frame is taken off by hand to match the 2.5 - Frame expected below.
                host.StartRoutine(Waiting(Wait.Until(() => false, () => 2.5 - Frame)));
                break;
            case "a wait for a state that does not hold":
                host.StartRoutine(Waiting(Wait.UntilState(() => false)));
                break;
            case "a wait for the next frame that tells its time":
                host.StartRoutine(Repeating(Wait.NextFrame(() => 1.25 - Frame)));
                break;
            case "a component that tells when it is needed":
                new Node("teller").Add(new Teller { Seconds = 0.5 - Frame });
                break;
            case "a type that adds a hook below the one that tells":
                // The time told here does not matter: the extra hook makes the component polled,
                // and the expected due time is infinity.
                new Node("teller").Add(new TellerWithHookBelow { Seconds = 0.5 });
                break;
            case "a wait for a routine that waits":
                // The inner routine starts first and waits 2 s; the outer has no time of its own,
                // so the world's answer must come from the inner one.
                host.StartRoutine(Awaiting(host.StartRoutine(Wait.Then(2, Nothing))));
                break;
            case "a tween that plays":
                host.Node.TweenMoveX(100, 1);
                break;
            case "a tween's delay":
                host.Node.TweenMoveX(100, 1).SetDelay(1.5f);
                break;
            case "a delayed destroy":
                Fill.Create(Color.White).Node.Destroy(2);
                break;
            case "a pool's delayed return":
                var pool = new Node().Add(new SpawnPool("Pool"));
                pool.Register("Thing", () => new Node());
                pool.Despawn(pool.Spawn("Thing"), 1.5f);
                break;
            case "particles that are out":
                Sparks();
                break;
            case "particles whose last has gone":
                Sparks();
                // The particles live 0.5 s, so after 3 s they have gone and the system must ask
                // for no more frames.
                Game.Run(3);
                break;
            case "the delay before particles":
                Sparks(delay: 0.75f);
                break;
            case "an animation that moves":
                Hopper().Play("Hop");
                break;
            case "a still state that leads on in a second":
                // The clip of "Rest" has no tracks, so nothing moves for its one second; the
                // change that is due is the step on to "Hop".
                Hopper().Play("Rest");
                break;
            case "an animation that has ended":
                Hopper().Play("Hop");
                Game.Run(3);
                break;
            case "input that waits":
                Game.World.Input.Enqueue(InputEvent.PointerDown(Vector2.Zero, PointerButton.Left));
                break;
            case "a click that has been taken":
                Game.Click(Vector2.Zero);
                break;
        }

        Game.Step();

        // The step above has used one frame, so a row of 2 expects 2 - 1/60, about 1.983. Zero and
        // infinity do not shrink and are compared as they are.
        var expected = double.IsFinite(seconds) && seconds > 0 ? seconds - Frame : seconds;
        Assert.Equal(expected, Game.World.SecondsUntilDue(), 3);
        Assert.Equal(polls, Game.World.IsPolled);
    }

    [Fact]
    public void A_live_component_with_a_per_frame_hook_of_its_own_is_polled_and_the_engine_leaves_it_out()
    {
        var poller = new Node("poller").Add(new Probe(Journal));
        Game.Step();

        Assert.True(Game.World.IsPolled);
        // A polled component adds no due time, so a caller that read only this number would rest
        // through its updates.
        Assert.Equal(double.PositiveInfinity, Game.World.SecondsUntilDue());

        poller.Enabled = false;
        // No step lies between, so the answer follows the component's state at once.
        Assert.False(Game.World.IsPolled);
    }

    /// <summary>
    /// A wait for a time that is not a number never ends in a stepped world: it must not read as a due time, which
    /// would hide the others and let the window rest for ever, and then hand the clock a rest that is not a number.
    /// </summary>
    [Fact]
    public void A_wait_or_a_delay_of_no_number_is_never_due_and_hides_no_other()
    {
        host.StartRoutine(Wait.Then(float.NaN, Nothing));
        host.Node.TweenMoveX(100, 1).SetDelay(float.NaN);
        // The valid wait starts last, after both that are not numbers. A plain Math.Min over the
        // three would give NaN, since it returns NaN when either side is.
        host.StartRoutine(Wait.Then(2, Nothing));
        Game.Step();

        Assert.Equal(2 - Frame, Game.World.SecondsUntilDue(), 3);
    }

    /// <summary>
    /// A settling wait whose condition comes to hold after it has looked in a frame, as the game's code sets it later in
    /// that frame, ends its delay after it holds: the window rests that long and no more, not the delay and then again.
    /// </summary>
    [Fact]
    public void A_settling_wait_ends_its_delay_after_its_condition_comes_to_hold_in_a_window_that_rests()
    {
        const float delay = 0.5f;
        var holds = false;
        var settled = false;
        host.StartRoutine(Settling(new SettleWait(() => holds, delay), () => settled = true));
        // The wait must look once while the condition is false; only then does it come to hold,
        // between two frames.
        Game.Step();
        holds = true;

        var waited = 0.0;
        // The bound of four delays, 2 s, makes a wait that never settles fail the test and not
        // hang it.
        while (!settled && waited < 4 * delay)
        {
            // Rests as a window would: at least one frame, so that time moves on when 0 is due,
            // and at most one second, so that infinity still gives a finite step.
            var rest = Math.Max(Frame, Math.Min(Game.World.SecondsUntilDue(), 1));
            Game.World.Step((float)rest, (float)rest);
            waited += rest;
        }

        Assert.True(settled);
        // Time is counted from the moment the condition holds, so the answer must lie between 0.5
        // and 0.55 s. A delay that was waited out and then begun again would take about 1 s.
        Assert.InRange(waited, delay, delay + 3 * Frame);
    }

    private static void Nothing() { }

    private static Routine UnscaledWait(float seconds)
    {
        yield return Wait.UnscaledSeconds(seconds);
    }

    /// <summary>
    /// The action runs in the frame in which the wait ends, which is how the test learns that it
    /// has settled.
    /// </summary>
    private static Routine Settling(SettleWait wait, Action then)
    {
        yield return wait.Begin();
        then();
    }

    private static Routine Until(Func<bool> condition)
    {
        yield return Wait.Until(condition);
    }

    private static Routine Waiting(Wait wait)
    {
        yield return wait;
    }

    /// <summary>
    /// Yields the same Wait object each time, so the wait must be able to serve again after it has
    /// ended.
    /// </summary>
    private static Routine Repeating(Wait wait)
    {
        while (true)
            yield return wait;
    }

    private static Routine EveryFrame()
    {
        while (true)
            yield return Wait.Frame;
    }

    private static Routine Awaiting(RoutineHandle other)
    {
        yield return other;
    }

    private static ParticleSystem Sparks(float delay = 0) => ParticleSystem.Create(new ParticleSettings(Spark) { Burst = 5, Lifetime = 0.5f, Delay = delay });

    /// <summary>
    /// "Hop" has no next state, so it ends after 0.5 s and stays ended, while "Rest" leads on to it
    /// after one second.
    /// </summary>
    private static Animator Hopper() => new Node("hopper").Add(new Animator()
        .Add("Idle", AnimationClip.Still)
        .Add("Hop", new AnimationClip(0.5f).Track("", Channel.Y, 0, 40, 0))
        .Add("Rest", new AnimationClip(1), next: "Hop"));

    private sealed class Quiet : Component;

    /// <summary>
    /// It overrides a per-frame hook, which by itself would make it polled; telling its time
    /// through the interface takes the place of that.
    /// </summary>
    private class Teller : Component, ITellsWhenNeeded
    {
        public double Seconds { get; init; }

        public double SecondsUntilNeeded() => Seconds;

        protected override void OnUpdate() { }
    }

    /// <summary>
    /// The time told by the base class cannot speak for a hook that a derived type adds, so this
    /// type counts as polled despite the interface it inherits.
    /// </summary>
    private sealed class TellerWithHookBelow : Teller
    {
        protected override void OnLateUpdate() { }
    }
}
