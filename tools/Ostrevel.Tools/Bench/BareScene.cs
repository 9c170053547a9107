/*
 * Draws a fixed animated scene and times it, as a yardstick for frame costs. The constructor
 * decodes the textures and lays out pictures, labels and sparks. Advance then moves the clock and
 * the sparks, and Draw paints the state it left. TimeFrames calls the two in turn and logs time
 * and allocation. Paints, images and labels are made once, reused by every frame and released in
 * Dispose.
 */
using System.Diagnostics;
using Ostrevel.Desktop;
using SkiaSharp;

namespace Ostrevel.Tools;

/// <summary>
/// What any game on this machine must pay for a frame: a background, 162 pictures that pulse, 300 sparks and 20
/// labels, drawn straight with Skia on the kind of surface the game draws on without a GPU, with no world behind them.
/// </summary>
public sealed class BareScene : IDisposable
{
    /// <summary>
    /// The board has 81 cells, and each takes two pictures, a cell and a piece.
    /// </summary>
    private const int BoardSide = 9;
    private const float CellSize = 68;
    private const int Sparks = 300;
    private const int Labels = 20;
    private const float SparkLife = 1;
    /// <summary>
    /// Time moves by this much however long a frame really takes, so a slow machine draws the same
    /// frames as a fast one.
    /// </summary>
    private const float Step = 1f / 60;

    private static readonly string[] PieceKeys = [.. PieceColor.All.Select(color => $"Pieces/Plain/{color.Name}")];
    private static readonly SKColor[] SparkColors = [new(0xffffd92b), new(0xff2ea4ff), new(0xfff5304f)];

    /// <summary>
    /// Owns the decoded images by texture name. The pictures, background and spark only refer to
    /// them, and sprites on the same texture share one.
    /// </summary>
    private readonly Dictionary<string, SKImage> textures = [];
    private readonly List<(SKImage Image, SKRect Source, SKPoint Centre, SKSize Size, float Phase)> pictures = [];
    private readonly (SKImage Image, SKRect Source) background;
    private readonly (SKImage Image, SKRect Source) spark;
    private readonly (SKPoint At, SKPoint Speed, float Age, float Size, int Color)[] sparks = new (SKPoint, SKPoint, float, float, int)[Sparks];
    /// <summary>
    /// In the order of SparkColors, since a spark's Color is an index into both.
    /// </summary>
    private readonly SKColorFilter[] tints = [.. SparkColors.Select(color => SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate))];
    private readonly SKTextBlob[] labels;
    private readonly SKPaint plain = new() { IsAntialias = true };
    private readonly SKPaint glow = new() { IsAntialias = true, BlendMode = SKBlendMode.Plus };
    private readonly SKPaint text = new() { IsAntialias = true, Color = SKColors.White };
    private readonly SKPaint outline = new() { IsAntialias = true, Color = new SKColor(0xff451178), Style = SKPaintStyle.Stroke, StrokeWidth = 4 };
    private readonly SKFont font = new(SKTypeface.Default, 22) { Embolden = true };
    /// <summary>
    /// The fixed seed gives the same sparks on every run, so that timings can be compared.
    /// </summary>
    private readonly Random chance = new(1);
    private float time;

    public BareScene()
    {
        background = Picture("Level/Background");
        spark = Picture("Effects/Light/spark");
        labels = [.. Enumerable.Range(1, Labels).Select(row => SKTextBlob.Create($"Label {row}", font)!)];
        for (var index = 0; index < BoardSide * BoardSide; index++)
        {
            // Column and row run from -4 to 4 about the middle of the design area. Index 0 lies 4
            // * 68 = 272 to the left of it and as far above.
            var centre = new SKPoint(Viewport.DesignWidth / 2 + (index % BoardSide - BoardSide / 2) * CellSize, Viewport.DesignHeight / 2 + (index / BoardSide - BoardSide / 2) * CellSize);
            // The side is odd, so parity alone makes a chequerboard: the cell below is 9 further
            // on. The integer division spreads the pieces unevenly: indices 0 to 3 give 0, 2, 4
            // and 7 before the modulo.
            var (cell, piece) = (Picture(index % 2 == 0 ? "Board/Cell/light" : "Board/Cell/dark"), Picture(PieceKeys[index * 7 / 3 % PieceKeys.Length]));
            // The cell goes in before its piece, because Draw paints in list order.
            pictures.Add((cell.Image, cell.Source, centre, new SKSize(CellSize, CellSize), index * 0.01f));
            pictures.Add((piece.Image, piece.Source, centre, new SKSize(CellSize, CellSize), index * 0.01f));
        }

        for (var i = 0; i < Sparks; i++)
            sparks[i] = NewSpark(SparkLife * i / Sparks);
    }

    /// <summary>Moves everything on by one frame of a sixtieth of a second.</summary>
    public void Advance()
    {
        time += Step;
        for (var i = 0; i < Sparks; i++)
        {
            // The entries are value tuples, so without the ref the changes would be made to a copy
            // and lost.
            ref var one = ref sparks[i];
            one.Age += Step;
            if (one.Age >= SparkLife)
                one = NewSpark(0);
            one.At += new SKPoint(one.Speed.X * Step, one.Speed.Y * Step);
        }
    }

    public void Draw(SKCanvas canvas)
    {
        canvas.Clear(SKColors.Black);
        canvas.DrawImage(background.Image, background.Source, SKRect.Create(Viewport.DesignWidth, Viewport.DesignHeight), SKSamplingOptions.Default, plain);
        foreach (var (image, source, centre, size, phase) in pictures)
        {
            // The scale swings between 0.85 and 1. Its period is 0.5 s for the first cell and 1.3
            // s for the last, so the board does not pulse in step.
            var scale = 0.925f + 0.075f * MathF.Cos(MathF.Tau * time / (0.5f + phase));
            var (width, height) = (size.Width * scale, size.Height * scale);
            canvas.DrawImage(image, source, SKRect.Create(centre.X - width / 2, centre.Y - height / 2, width, height), SKSamplingOptions.Default, plain);
        }

        foreach (var (at, _, age, size, color) in sparks)
        {
            glow.ColorFilter = tints[color];
            // Fades with age: at 0.5 the alpha is 127. Advance replaces sparks that reach
            // SparkLife, so the value stays within a byte.
            glow.Color = SKColors.White.WithAlpha((byte)(255 * (1 - age / SparkLife)));
            canvas.DrawImage(spark.Image, spark.Source, SKRect.Create(at.X - size / 2, at.Y - size / 2, size, size), SKSamplingOptions.Default, glow);
        }

        for (var row = 0; row < Labels; row++)
        {
            // Baselines run from 40 to 40 + 19 * 34 = 686.
            var (x, y) = (Viewport.DesignWidth / 2 - 560f, 40f + row * 34);
            // The outline comes first, so that the white fill covers the inner half of its stroke.
            canvas.DrawText(labels[row], x, y, outline);
            canvas.DrawText(labels[row], x, y, text);
        }
    }

    /// <summary>Times frames that move the scene on and draw it, and weighs what they allocate, after a warm-up that is not logged.</summary>
    public FrameLog TimeFrames(SKCanvas canvas, int warmUp, int count)
    {
        var log = new FrameLog();
        for (var i = 0; i < warmUp + count; i++)
        {
            // Counts this thread's allocations only.
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            Advance();
            Draw(canvas);
            var time = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (i >= warmUp)
                log.Add(time, GC.GetAllocatedBytesForCurrentThread() - bytes);
        }

        return log;
    }

    public void Dispose()
    {
        // Disposed through the dictionary, where each image stands once, and not through the
        // pictures, which repeat them.
        foreach (var image in textures.Values)
            image.Dispose();
        foreach (var owned in (IDisposable[])[plain, glow, text, outline, font, .. tints, .. labels])
            owned.Dispose();
    }

    private (SKImage Image, SKRect Source) Picture(string key)
    {
        var sprite = ContentLibrary.Shipped.Sprites[key];
        if (!textures.TryGetValue(sprite.Texture.Name, out var image))
        {
            using var encoded = SKImage.FromEncodedData(sprite.Texture.Load!());
            // Decoded to pixels here, so that no timed frame pays for it and the encoded image can
            // be let go.
            textures[sprite.Texture.Name] = image = encoded.ToRasterImage(ensurePixelData: true);
        }

        return (image, SKRect.Create(sprite.Source.X, sprite.Source.Y, sprite.Source.Width, sprite.Source.Height));
    }

    private (SKPoint, SKPoint, float, float, int) NewSpark(float age)
    {
        var (angle, speed) = (chance.NextSingle() * MathF.Tau, 60 + chance.NextSingle() * 260);
        var centre = new SKPoint(Viewport.DesignWidth / 2, Viewport.DesignHeight / 2);
        // Starts at the centre whatever its age, at 60 to 320 units a second in any direction, and
        // 16 to 40 across.
        return (centre, new SKPoint(MathF.Cos(angle) * speed, MathF.Sin(angle) * speed), age, 16 + chance.NextSingle() * 24, chance.Next(SparkColors.Length));
    }
}
