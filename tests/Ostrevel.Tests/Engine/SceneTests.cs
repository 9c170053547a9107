/*
 * Checks the life of nodes and components, the order of stages in a frame, positions under moving
 * parents and the separation of worlds. Tests build nodes, drive frames through Game and compare
 * the journal that Probe or Stages has filled since the last check. The last test drives two
 * worlds in step on two threads and compares each with a run of the same seed alone.
 */
using CsCheck;

namespace Ostrevel.Tests;

public sealed class SceneTests : EngineTest
{
    [Fact]
    public void Creation_runs_at_once_and_the_start_waits_until_the_node_is_active()
    {
        // The node is hidden before the probe is added, so creation is noted but enabling is not,
        // even after a step.
        var node = new Node().Hidden().Having(new Probe(Journal));
        Game.Step();
        AssertNoted("create");

        node.SetActive(true);
        AssertNoted("enable");
        Game.Step(2);
        AssertNoted("start update update");
    }

    [Fact]
    public void Updates_follow_creation_order_and_skip_disabled_components()
    {
        var first = new Node().Add(new Probe(Journal, "a."));
        var second = new Node().Add(new Probe(Journal, "b."));
        new Node().Add(new Probe(Journal, "c.")).Enabled = false;
        // Putting the first node under the second must not change the order: "a" was created
        // earlier and still updates earlier.
        first.Node.SetParent(second);
        Game.Step();
        Journal.Clear();

        Game.Step();

        AssertNoted("a.update b.update");
    }

    [Fact]
    public void A_leaf_that_takes_a_child_has_it_alone()
    {
        var (first, second, moved) = (new Node(), new Node(), new Node("moved"));
        // If childless nodes shared one list, adding a child to it would show in the others too;
        // hence the checks on "moved" and on a brand new node.
        new Node("born", first);
        moved.SetParent(second);

        Assert.Equal(["born"], first.Children.Select(child => child.Name));
        Assert.Equal(["moved"], second.Children.Select(child => child.Name));
        Assert.Empty(moved.Children);
        Assert.Empty(new Node().Children);
    }

    [Fact]
    public void Destroying_waits_for_the_end_of_the_frame_or_the_delay_and_takes_the_children()
    {
        var (parent, late) = (new Node(), new Node());
        var child = new Node("child", parent).Add(new Probe(Journal));
        // Only marks the parent. The child still exists, and gets its start and update in the next
        // step before it is disabled and destroyed at the end of that frame.
        parent.Destroy();
        late.Destroy(0.5f);
        Assert.True(child.Exists());

        Game.Step();
        AssertNoted("create enable start update disable destroy");
        Assert.False(child.Exists());
        Assert.True(late.Exists());
        Game.Run(0.5f);
        Assert.Null(late.OrNull());
    }

    [Fact]
    public void A_frame_runs_its_stages_in_order_and_fixed_steps_keep_to_scaled_time()
    {
        var stages = new Node().Add(new Stages(Journal));
        stages.StartRoutine(Every(Wait.Frame, "routine"));
        Tween.Number(stages, 0, 1, 9, _ => Journal.Add("tween"));
        Game.Step(2);
        // The first "routine" is noted as the routine starts, before a frame has run. The first
        // frame has no fixed step; in the second it comes before the update.
        AssertNoted("routine update routine tween late end fixed update routine tween late end");

        Time.Scale = 0.5f;
        Game.Run(1);
        // One second at half scale is 0.5 scaled seconds, and 25 fixed steps in that time are 0.02
        // apart.
        Assert.Equal(25, Journal.Count(stage => stage == "fixed"));
        Journal.Clear();

        Game.World.SetPaused(true);
        Game.World.SetPaused(false);
        Game.World.Quit();
        // A second quit must not reach the hook again: "quit" is expected once.
        Game.World.Quit();
        AssertNoted("pause:True pause:False quit");
    }

    private Routine Every(object? wait, string note)
    {
        while (true)
        {
            Journal.Add(note);
            yield return wait;
        }
    }

    /// <summary>
    /// A parent scale of 0 cannot be divided by, 1.1 invites rounding errors, and the last row adds
    /// a rotation.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1.1f, 0f)]
    [InlineData(0.3f, 37f)]
    public void Reparenting_keeps_the_world_position(float scale, float degrees)
    {
        var parent = new Node().At(13.7f, -250.1f).Scaled(scale).Rotated(degrees);
        var child = new Node().At(301.3f, 77.7f);

        child.SetParent(parent);

        // Compared exactly, without a tolerance, so a rounding error on the way through local
        // coordinates would fail.
        Assert.Equal(new Vector2(301.3f, 77.7f), child.Position);
        Assert.True(float.IsFinite(child.LocalScale.X));
    }

    [Fact]
    public void A_piece_snapped_to_its_cell_stays_on_it_while_the_board_moves()
    {
        var coordinate = Gen.Float[-900, 900];
        Gen.Select(coordinate, coordinate, Gen.Float[0.2f, 2], Gen.Int[-4, 4]).Sample((from, to, scale, column) =>
        {
            using var world = new World();
            var board = new Node().At(from, to).Scaled(scale);
            var cell = new Node("cell", board).At(column * 68, 34);
            // The piece takes the cell's world position, so its local one is worked out through
            // the board's scale. Moving the board and setting its scale to 1 would enlarge any
            // error made there.
            var piece = new Node("piece", board) { Position = cell.Position };

            board.At(to, from).Scaled(1);

            return piece.Position.IsAt(cell.Position);
        });
    }

    [Fact]
    public void An_exception_ends_only_its_hook_and_fails_a_driven_run()
    {
        // Made first, so it updates first; the "update" noted by the second probe shows that the
        // frame went on after the exception.
        new Node().Add(new Probe([]) { WhenUpdated = () => throw new FormatException("boom") });
        new Node().Add(new Probe(Journal));

        var failure = Assert.Throws<InvalidOperationException>(() => Game.Step());

        Assert.IsType<FormatException>(failure.InnerException);
        Assert.Contains("update", Journal);
    }

    [Fact]
    public void Worlds_on_two_threads_do_not_see_each_other()
    {
        // One object is used by both worlds, but each world must see a value of its own in it.
        var shared = new WorldLocal<int>();
        using var inStep = new Barrier(2);
        (int Sum, int Roots) Play(int seed, Barrier? barrier)
        {
            using var game = new WorldDriver(seed: seed);
            new Node().Add(new Probe([]) { WhenUpdated = () => shared.Value += Rng.Rules.Range(0, 1000) });
            for (var frame = 0; frame < 50; frame++)
            {
                // Holds both threads until each is ready, so that their steps overlap. Both play
                // 50 frames, so neither is left waiting at the barrier.
                barrier?.SignalAndWait();
                game.Step();
            }

            return (shared.Value, game.World.Roots.Count);
        }

        (int, int) other = default;
        var thread = new Thread(() => other = Play(2, inStep));
        thread.Start();
        var own = Play(1, inStep);
        thread.Join();

        Assert.Equal((Play(1, null), Play(2, null)), (own, other));
        // Different seeds must give different results, or the comparison above could not show that
        // the worlds had mixed.
        Assert.NotEqual(own, other);
    }

    /// <summary>
    /// Notes the stages of a frame, and pausing and quitting, in the order in which they reach a
    /// component.
    /// </summary>
    private sealed class Stages(List<string> journal) : Component
    {
        protected override void OnFixedStep() => journal.Add("fixed");

        protected override void OnUpdate() => journal.Add("update");

        protected override void OnLateUpdate() => journal.Add("late");

        protected override void OnEndOfFrame() => journal.Add("end");

        protected override void OnPause(bool paused) => journal.Add($"pause:{paused}");

        protected override void OnQuit() => journal.Add("quit");
    }
}
