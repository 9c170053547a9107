/*
 * Checks that the engine throws on misuse with a message that begins as expected, and keeps worlds
 * apart. Each row of the table names a misuse, and the theory turns that name into an action, runs
 * it against a node in the test's own world and looks at the message and then at the node. A
 * second world, made in the test body, supplies the foreign node. The last test covers a case that
 * is allowed: a tween made while the wrong world is current.
 */
namespace Ostrevel.Tests;

/// <summary>The engine refuses a mistake at once, and says what was done.</summary>
public sealed class MisuseTests : EngineTest
{
    /// <summary>
    /// The first string must equal an arm of the switch in the theory; an unknown name throws
    /// before the assertion is reached and fails the row. The second is only the beginning of the
    /// expected message.
    /// </summary>
    public static TheoryData<string, string> Misuses => new()
    {
        { "one component on two nodes", "May not add a component to multiple nodes" },
        { "a new node under a node of another world", "May not put a node under a node of another world" },
        { "a node moved under a node of another world", "May not put a node under a node of another world" },
        { "a component added to a node of another world", "May not add a component of one world" },
        { "a tween given a target of another world", "May not give a tween a target of another world" },
        { "a sequence joining a tween of another world", "May not put a tween of one world in a sequence of another" },
        { "NaN as a position", "May not set the Position of \"box/mover\"" },
        { "NaN as a local position", "May not set the LocalPosition" },
        { "infinity as a scale", "May not set the LocalScale" },
        { "NaN as a world scale", "May not set the LossyScale" },
        { "NaN as a rotation", "May not set the Rotation" },
        { "infinity as a local rotation", "May not set the LocalRotation" },
        { "NaN as an anchor", "May not set the Anchor" },
        { "infinity as a size", "May not set the Size" },
        { "NaN as a fill margin", "May not set the FillMargin" },
        { "NaN as an opacity", "May not set the Alpha" },
    };

    [Theory]
    [MemberData(nameof(Misuses))]
    public void A_misuse_throws_with_a_message_that_says_what_was_done(string misuse, string message)
    {
        // Making a driver makes its world the current one, and a new node joins the current world.
        // So "foreign" must be made here, before the test's own world is made current again for
        // "mover".
        using var other = new WorldDriver();
        var foreign = new Node("foreign");
        Game.World.MakeCurrent();
        var node = new Node("mover", new Node("box").Sized(100, 100));

        // The arms only build the action, so that a throw happens inside the assertion. In the
        // first arm, the inner Add puts the probe on "mover" and returns it, and the outer Add is
        // the one refused.
        Action act = misuse switch
        {
            "one component on two nodes" => () => new Node().Add(node.Add(new Probe([]))),
            "a new node under a node of another world" => () => _ = new Node("child", foreign),
            "a node moved under a node of another world" => () => node.SetParent(foreign),
            "a component added to a node of another world" => () => foreign.Add(new Probe([])),
            "a tween given a target of another world" => () => node.TweenMoveX(1, 1).SetTarget(foreign),
            "a sequence joining a tween of another world" => () => Tween.Sequence().Append(foreign.TweenMoveX(1, 1)),
            "NaN as a position" => () => node.Position = new(float.NaN, 0),
            "NaN as a local position" => () => node.LocalPosition = new(0, float.NaN),
            "infinity as a scale" => () => node.LocalScale = new(float.PositiveInfinity, 1),
            "NaN as a world scale" => () => node.LossyScale = new(1, float.NaN),
            "NaN as a rotation" => () => node.Rotation = float.NaN,
            "infinity as a local rotation" => () => node.LocalRotation = float.NegativeInfinity,
            "NaN as an anchor" => () => node.Anchor = new(float.NaN, 0),
            "infinity as a size" => () => node.Size = new(float.PositiveInfinity, 1),
            "NaN as a fill margin" => () => node.FillMargin = new(0, float.NaN),
            "NaN as an opacity" => () => node.Alpha = float.NaN,
            _ => throw new ArgumentOutOfRangeException(nameof(misuse)),
        };

        Assert.StartsWith(message, Assert.ThrowsAny<Exception>(act).Message);
        // A refused value must not be stored: position, size and opacity still have the values of
        // a new node.
        Assert.Equal((Vector2.Zero, Vector2.Zero, 1), (node.Position, node.Size, node.Alpha));
    }

    [Fact]
    public void A_tween_made_while_another_world_is_current_runs_in_its_targets_world()
    {
        // The node must be made before the second driver, which takes over as the current world.
        var node = new Node();
        using var other = new WorldDriver();

        node.TweenMoveX(100, 1).SetEase(Ease.Linear);
        // Only the test's own world is run. A tween that had joined the other world would leave
        // the node at 0; a linear second to 100 ends at 100.
        Game.Run(1);

        Assert.Equal(100, node.Position.X, 0.01f);
    }
}
