using SkiaSharp;

namespace Ostrevel.Desktop.Tests;

/// <summary>Apart from the renderer's other tests, which weigh Skia's cache of resources, as these fill it.</summary>
[Collection(nameof(SkiaRendererTests))]
public sealed class BandedRasterTests : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;

    private static readonly Sprite[] Lights = [.. ((string[])["glow", "spark", "rays", "ring", "flare"]).Select(name => ContentLibrary.Shipped.Sprites[$"Effects/Light/{name}"])];
    private static readonly Sprite Background = ContentLibrary.Shipped.Sprites["Level/Background"];
    private static readonly TextBlock Label = new("Sweet!", new TextStyle(64, Color.White) { Outline = 4 }, new Vector2(400, 100));
    private static readonly Shape Triangle = new([[new(-300, -300), new(300, -250), new(0, 330)]]);
    private static readonly Vector2[] Line = [new(-620, -350), new(0, 340), new(620, -350), new(-500, 0)];
    private static readonly Vector2[] Corners = [new(-640, -360), new(640, -360), new(0, 360)];
    private static readonly Vector2[] Texels = [Vector2.Zero, Vector2.One, Vector2.UnitX];
    private static readonly Color[] Colors = [new(1, 0, 0, 0.3f), new(0, 1, 0, 0.3f), new(0, 0, 1, 0.3f)];

    private readonly SkiaRenderer banded = new(drawingThreads: 4);
    private readonly SkiaRenderer single = new(drawingThreads: 1);
    private readonly SKSurface inBands = SKSurface.Create(new SKImageInfo(Width, Height));
    private readonly SKSurface onOneThread = SKSurface.Create(new SKImageInfo(Width, Height));

    public void Dispose()
    {
        foreach (var owned in (IDisposable[])[banded, single, inBands, onOneThread])
            owned.Dispose();
    }

    /// <summary>
    /// A cascade's kinds of drawing, over the whole screen and across the bands' edges: glows added and laid over,
    /// tinted, turned, mirrored and reduced, a translucent line drawn through a layer, text, a blurred shape, clips and a mesh.
    /// </summary>
    private static void Cascade(SkiaRenderer renderer, int frame) => Cascade(renderer, frame, withMesh: true);

    private static void Cascade(SkiaRenderer renderer, int frame, bool withMesh)
    {
        renderer.DrawSprite(Background, Matrix3x2.Identity, new Vector2(Width, Height), Color.White, Blend.Normal);
        renderer.PushClip(Matrix3x2.CreateRotation(0.1f), new Vector2(1100, 600), 40);
        for (var i = 0; i < 120; i++)
        {
            var sprite = Lights[i % Lights.Length];
            var turn = Matrix3x2.CreateScale(i % 7 == 0 ? -1 : 1, 1) * Matrix3x2.CreateRotation(i * 0.37f + frame * 0.05f)
                * Matrix3x2.CreateTranslation(MathF.Sin(i * 1.3f) * 600, MathF.Cos(i * 0.7f) * 340 + frame * 3);
            var tint = i % 3 == 0 ? Color.White.WithAlpha(0.6f) : new Color(1, 0.4f + i % 5 * 0.1f, 0.2f, 0.8f);
            renderer.DrawSprite(sprite, turn, new Vector2(12 + i % 9 * 40), tint, i % 2 == 0 ? Blend.Add : Blend.Normal);
        }

        renderer.PopClip();
        renderer.DrawText(Label, Matrix3x2.CreateRotation(-0.2f) * Matrix3x2.CreateTranslation(0, 40 - frame), new Color(1, 0.9f, 0.3f));
        renderer.DrawShape(Triangle, Matrix3x2.CreateTranslation(frame, 0), new Color(0.3f, 0.6f, 1, 0.5f), 0, 12);
        renderer.DrawLine(Line, Matrix3x2.CreateTranslation(0, -frame), new Color(1, 1, 1, 0.5f), 30, Blend.Add);
        if (withMesh)
            renderer.DrawMesh(null, Corners, Texels, Colors, Matrix3x2.Identity);
    }

    /// <summary>
    /// A band clips the frame to its rows, and Skia rounds the coverage of a few edges differently under another clip:
    /// a pixel here and there is a step or so lighter or darker. A band missed, drawn twice or out of place would change
    /// whole rows.
    /// </summary>
    [Fact]
    public void A_frame_drawn_in_bands_is_the_frame_drawn_on_one_thread()
    {
        // Pictures drawn larger than their first frame showed them are decoded again beside the frames, a size at a
        // time: both renderers are to hold them at their last size before they are compared.
        for (var round = 0; round < 3; round++)
        {
            for (var frame = 0; frame < 4; frame++)
            {
                DrawBoth(frame);
                Thread.Sleep(200);
            }
        }

        for (var frame = 0; frame < 4; frame++)
        {
            DrawBoth(frame);

            var (expected, actual) = (Pixels(onOneThread), Pixels(inBands));
            var differences = expected.Zip(actual, (one, other) => Math.Abs(one - other)).ToList();
            Assert.True(differences.Count(difference => difference > 0) < expected.Length / 100, $"Frame {frame}: {differences.Count(difference => difference > 0)} of {expected.Length} channels differ.");
            Assert.True(differences.Average() < 0.05, $"Frame {frame}: the channels differ by {differences.Average()} on average.");
        }
    }

    private void DrawBoth(int frame)
    {
        banded.DrawFrame(inBands, Width, Height, () => Cascade(banded, frame));
        single.DrawFrame(onOneThread.Canvas, Width, Height, () => Cascade(single, frame));
    }

    [Fact]
    public void A_steady_frame_drawn_in_bands_allocates_nothing()
    {
        // SkiaSharp makes an object for each mesh that is drawn, whether in bands or not.
        var draw = () => Cascade(banded, 0, withMesh: false);
        for (var frame = 0; frame < 20; frame++)
            banded.DrawFrame(inBands, Width, Height, draw);

        // What is made once, as a busy machine may bring about (the first wait of a thread that really blocks, say),
        // shows in one round at most; what a steady frame makes shows in every round.
        Assert.Equal(0, Enumerable.Range(0, 3).Min(_ => AllocatedOver20Frames()));

        long AllocatedOver20Frames()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < 20; frame++)
                banded.DrawFrame(inBands, Width, Height, draw);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    /// <summary>Each channel of each pixel.</summary>
    private static int[] Pixels(SKSurface surface)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(Width, Height));
        surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        return [.. bitmap.GetPixelSpan().ToArray().Select(channel => (int)channel)];
    }
}
