/*
 * Drives tweens on a node that starts at (10, 0) and checks where it stands after given spans of
 * game time. The tests cover the shape of each course, the replay of a finished tween, detours
 * that come back to their start, which endings call the completion, and the smoothness of the
 * eases.
 */
namespace Ostrevel.Tests;

public sealed class TweenTests : EngineTest
{
    private readonly Node node;

    public TweenTests() => node = new Node().At(10, 0);

    /// <summary>
    /// Position after half a second and after one. The default ease has done three quarters of the
    /// way by half time: plain gives 10 + 0.75 * 100 = 85, from gives 110 - 75 = 35, and relative
    /// heads for 10 + 110 = 120. The delayed one has not yet started at 0.5.
    /// </summary>
    public static TheoryData<string, float, float> Courses => new()
    {
        { "plain", 85, 110 },
        { "from", 35, 10 },
        { "relative", 92.5f, 120 },
        { "delayed", 10, 110 },
        { "yoyo", 110, 10 },
        { "sequence", 50, 0 },
        { "looped sequence", 50, 50 },
    };

    [Theory]
    [MemberData(nameof(Courses))]
    public void A_tween_passes_through_its_course(string kind, float halfway, float end)
    {
        var tween = kind switch
        {
            "plain" => node.TweenMoveX(110, 1),
            "from" => node.TweenMoveX(110, 1).From(),
            "relative" => node.TweenMoveX(110, 1).SetRelative(),
            "delayed" => node.TweenMoveX(110, 0.4f).SetDelay(0.6f),
            "yoyo" => node.TweenMoveX(110, 0.5f).SetLoops(2, LoopType.Yoyo),
            "sequence" => Tween.Sequence().Append(node.TweenMoveX(50, 0.25f)).AppendInterval(0.5f).Append(node.TweenMoveX(0, 0.25f)),
            _ => Tween.Sequence().Append(node.TweenMoveX(50, 0.1f)).AppendInterval(0.1f).SetLoops(5),
        };

        Game.Run(0.5f);
        Assert.Equal(halfway, node.Position.X, 0.01f);
        Game.Run(0.5f);
        Assert.Equal(end, node.Position.X);
        Assert.True(tween.IsDone);
    }

    [Fact]
    public void A_tween_played_again_goes_on_time_from_where_it_finds_its_node_to_its_new_end_and_makes_nothing()
    {
        var tween = node.TweenMoveX(50, 0.5f).SetEase(Ease.Linear);
        Game.Run(1);
        // Neither the first start, 10, nor the first end, 50, so a replay from a remembered place
        // would show.
        node.Position = Vector2.Zero;

        var bytes = ThreadAllocation.During(() =>
        {
            // Half a second of delay and half of the linear second bring the node to 50 when the
            // run ends.
            tween.Replay(new Vector2(100), 1).SetDelay(0.5f);
            Game.Run(1);
        });

        Assert.Equal(50, node.Position.X, 0.01f);
        Game.Run(0.5f);
        Assert.Equal((100, true, 0), (node.Position.X, tween.IsDone, bytes));
    }

    [Fact]
    public void Punches_shakes_and_jumps_leave_the_straight_way_and_end_exactly()
    {
        // Kept as functions, since each tween may start only when the one before has brought the
        // node back.
        Func<Tween>[] detours =
        [
            () => node.TweenPunchPosition(new Vector2(0, 30), 1),
            () => node.TweenShakePosition(new Vector2(0, 30), 1),
            () => node.TweenJump(node.Position, 80, 1, 1),
        ];
        foreach (var start in detours)
        {
            start();
            Game.Step(3);
            Assert.InRange(node.Position.Y, 10, 31);
            Game.Run(1);
            Assert.Equal(new Vector2(10, 0), node.Position);
        }
    }

    [Fact]
    public void Only_a_tween_that_reaches_its_end_calls_its_completion()
    {
        // Killing with complete notes its name at once, before the tween left to play gets to its
        // end.
        Node[] nodes = [new("killed"), new("destroyed"), new("completed"), new("played")];
        foreach (var each in nodes)
            each.TweenFade(0, 1).OnComplete(() => Journal.Add(each.Name));

        nodes[0].KillTweens();
        nodes[1].DestroyNow();
        nodes[2].KillTweens(complete: true);
        Game.Run(2);

        AssertNoted("completed played");
    }

    [Fact]
    public void Every_ease_runs_from_nought_to_one_without_a_jump()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // Neighbouring samples lie a thousandth apart, so even a steep ease stays under 0.05
            // while a break does not.
            for (var step = 0; step < 1000; step++)
                Assert.True(Math.Abs(ease.Apply((step + 1) / 1000f) - ease.Apply(step / 1000f)) < 0.05f, $"{ease} jumps at {step}");
        }
    }
}
