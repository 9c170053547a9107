/*
 * Draws both figures through a renderer that notes every eye sprite, to check that a blink swaps
 * in closed eyes. For each expression the test plays one full loop of the figure frame by frame,
 * rendering after each step. It then compares what EyeWatcher saw with the sprite names on the
 * figure's sheet.
 */
namespace Ostrevel.Tests;

public sealed class FigureTests : IDisposable
{
    private const float FrameSeconds = 1 / 60f;

    private readonly EyeWatcher eyes = new();
    private readonly WorldDriver game;

    public FigureTests() => game = new WorldDriver(new Ports { Renderer = eyes });

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("Mira")]
    [InlineData("Teo")]
    public void A_blink_shuts_the_eyes_instead_of_flattening_the_open_ones(string name)
    {
        var look = name == "Mira" ? FigureLook.Mira : FigureLook.Teo;
        var figure = MainCharFigure.Create(look, inCostume: false).Require<MainCharFigure>();
        game.Step();

        foreach (var expression in FigureLook.Expressions)
        {
            figure.Express(expression, atOnce: true);
            // Drops sprites drawn for the previous expression, so each one must show its own open
            // and closed eyes.
            eyes.Seen.Clear();
            for (var time = 0f; time < look.LoopSeconds; time += FrameSeconds)
            {
                game.Run(FrameSeconds);
                game.World.Render();
            }

            var open = eyes.Seen.Where(seen => seen.Key == $"{look.Sheet}/eyes-{expression}").ToList();
            Assert.NotEmpty(open);
            // Open eyes may narrow a little, but at half their height or less the blink would be a
            // flattened open eye.
            Assert.True(open.Min(seen => seen.Squash) > 0.5f, $"{name}, {expression}: open eyes drawn at {open.Min(seen => seen.Squash):0.00} of their height");
            Assert.Contains(eyes.Seen, seen => seen.Key == $"{look.Sheet}/eyes-closed");
        }
    }

    private sealed class EyeWatcher : NullRenderer
    {
        public List<(string Key, float Squash)> Seen { get; } = [];

        public override void DrawSprite(Sprite sprite, in Matrix3x2 transform, Vector2 size, Color tint, Blend blend)
        {
            // Divides the length of the transform's second row by that of its first, which gives
            // height relative to width: 1 is undistorted, 0.5 half as tall. Rotation doesn't
            // change either length, so a tilted head doesn't count as a squash.
            if (sprite.Key.Contains("/eyes-", StringComparison.Ordinal))
                Seen.Add((sprite.Key, new Vector2(transform.M21, transform.M22).Length() / new Vector2(transform.M11, transform.M12).Length()));
        }
    }
}
