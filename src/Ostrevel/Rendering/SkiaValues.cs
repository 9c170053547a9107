/*
 * Stateless conversions that the renderer and text painter share, so that their surfaces and
 * snapshots agree on one pixel layout.
 */
using SkiaSharp;

namespace Ostrevel.Desktop;

/// <summary>The engine's values in Skia's types.</summary>
internal static class SkiaValues
{
    public static SKColor ToSkia(this Color color) => new(color.ToArgb());

    /// <summary>
    /// Any blend but Add falls back to drawing over.
    /// </summary>
    public static SKBlendMode ToSkia(this Blend blend) => blend == Blend.Add ? SKBlendMode.Plus : SKBlendMode.SrcOver;

    public static SKRect ToSkia(this Rect rect) => SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height);

    public static SKRect Centered(Vector2 size) => Rect.Around(Vector2.Zero, size).ToSkia();

    /// <summary>
    /// Numerics keeps a translation in its third row and Skia in its third column, so the terms go
    /// in transposed: M31 = 5 moves x by 5. This replaces the canvas's matrix, not adds to it.
    /// </summary>
    public static void Place(this SKCanvas canvas, in Matrix3x2 matrix) =>
        canvas.SetMatrix(new SKMatrix(matrix.M11, matrix.M21, matrix.M31, matrix.M12, matrix.M22, matrix.M32, 0, 0, 1));

    /// <summary>How much the matrix stretches along the axis that it stretches most.</summary>
    public static float LargestScale(this in Matrix3x2 matrix) =>
        MathF.Sqrt(Math.Max(matrix.M11 * matrix.M11 + matrix.M12 * matrix.M12, matrix.M21 * matrix.M21 + matrix.M22 * matrix.M22));

    public static SKImageInfo Pixels(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
}
