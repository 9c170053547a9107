namespace Ostrevel.Tests;

public sealed class EffectPartTests : IDisposable
{
    private readonly Recorder recorder = new();
    private readonly WorldDriver game;

    public EffectPartTests() => game = new WorldDriver(new Ports { Renderer = recorder });

    public void Dispose() => game.Dispose();

    // The flash before the picture is drawn from the effect's own node; the ring and the flare after it from one node
    // behind the picture, as a layered part of the two stays loose.
    [Fact]
    public void An_effects_parts_that_share_its_place_are_drawn_from_fewer_nodes_in_the_order_they_were_given()
    {
        var effect = Fx.Effect(
            Fx.Flash(Color.White, size: 100),
            Fx.Pop(SpriteRenderer.Create("Effects/Light/spark")),
            Part.Layered(Fx.Ring(Color.White, radius: 40), Fx.Flare(Color.White, size: 80)));

        game.Run(0.05f);
        game.World.Render();

        Assert.Equal(["Effects/Light/glow", "Effects/Light/spark", "Effects/Light/ring", "Effects/Light/flare"], recorder.Drawn);
        Assert.Equal(4, Count(effect));
    }

    private static int Count(Node node) => 1 + node.Children.Sum(Count);

    private sealed class Recorder : NullRenderer
    {
        public List<string> Drawn { get; } = [];

        public override void DrawSprite(Sprite sprite, in Matrix3x2 transform, Vector2 size, Color tint, Blend blend) => Drawn.Add(sprite.Key);
    }
}
