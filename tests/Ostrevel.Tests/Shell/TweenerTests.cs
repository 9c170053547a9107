/*
 * Steps an app by seconds and reads the node's own position or alpha, to pin down where tweens
 * rest before, during and after their play.
 */
namespace Ostrevel.Tests;

public sealed class TweenerTests
{
    [Fact]
    public void A_punch_swings_along_its_axis_only_and_ends_exactly_at_rest()
    {
        using var app = new TestApp();
        var node = new Node().At(10, 20);

        var punch = TweenPunchPosition.Begin(node, 1, new Vector2(110, 0));
        app.Run(0.07f);
        // The node rests at x = 10, so within the first swing it must be well on its way towards
        // 10 + 110.
        Assert.InRange(node.LocalPosition.X, 50, 110);
        Assert.Equal(20, node.LocalPosition.Y);

        app.RunUntil(() => !punch.Enabled);
        Assert.Equal(new Vector2(10, 20), node.LocalPosition);
    }

    [Fact]
    public void A_list_rests_at_the_start_of_its_earliest_tweener_until_it_is_played()
    {
        using var app = new TestApp();
        var node = new Node();
        var fadeIn = node.Add(new TweenCanvasGroupAlpha { from = 0, to = 1 });
        var dim = node.Add(new TweenCanvasGroupAlpha { from = 1, to = 0.5f, delay = 1 });
        var list = node.Add(new UITweenList([fadeIn, dim], []));

        app.Run(1);
        // This is fadeIn's start, not the 1 of dim, which was added later but waits a second.
        Assert.Equal(0, node.Alpha);

        list.PlayTweenListOpen();
        app.Run(2.1f);
        Assert.Equal(0.5f, node.Alpha);
    }
}
