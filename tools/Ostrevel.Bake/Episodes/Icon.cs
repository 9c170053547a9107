using SkiaSharp;

namespace Ostrevel.Bake;

/// <summary>Makes a variant's icon: its solid part, without the room for shadows and glows, fitted into a square.</summary>
public static class Icon
{
    private const float Margin = 0.03f;

    public static SKImage Of(SvgSprite picture, int side)
    {
        var (halfWidth, halfHeight) = (picture.Image.Width / 2f, picture.Image.Height / 2f);
        var corners = Outline.Trace(picture.Image, picture.Image.Info.Size).SelectMany(path => path.Chunk(2)).ToList();
        var (left, right, bottom, top) = corners.Count == 0
            ? (-halfWidth, halfWidth, -halfHeight, halfHeight)
            : (corners.Min(point => point[0]), corners.Max(point => point[0]), corners.Min(point => point[1]), corners.Max(point => point[1]));

        return Images.Paint(side, side, canvas =>
        {
            canvas.Translate(side / 2f, side / 2f);
            canvas.Scale(side * (1 - 2 * Margin) / Math.Max(right - left, top - bottom));

            // An outline counts from the picture's centre, y up.
            canvas.Translate(-(left + right) / 2, (bottom + top) / 2);
            canvas.DrawImage(picture.Image, -halfWidth, -halfHeight, Images.Smooth);
        });
    }
}
