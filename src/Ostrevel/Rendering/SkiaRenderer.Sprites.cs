using SkiaSharp;

namespace Ostrevel.Desktop;

// Sprites, whole and nine-sliced, and textured meshes.
public sealed partial class SkiaRenderer
{
    private readonly ScratchArrays<SKPoint> meshPoints = new();
    private readonly ScratchArrays<SKPoint> meshTexels = new();
    private readonly ScratchArrays<SKColor> meshTints = new();

    public void DrawSprite(Sprite sprite, in Matrix3x2 transform, Vector2 size, Color tint, Blend blend) => DrawSprite(sprite, transform, size, tint, blend, transform);

    public void DrawSprite(Sprite sprite, in Matrix3x2 transform, Vector2 size, Color tint, Blend blend, in Matrix3x2 rest)
    {
        DecodeWanted();
        if (tint.A <= 0 || size.X == 0 || size.Y == 0)
            return;

        var fromTopLeft = FromTopLeft(transform, size);
        var shown = PixelsForEachOwn(sprite, fromTopLeft, size);
        var resting = rest == transform ? shown : PixelsForEachOwn(sprite, FromTopLeft(rest, size), size);
        if ((!textures.Contains(sprite.Texture) && !IsInSight(fromTopLeft, size)) || PictureOf(sprite.Texture, Math.Max(shown, resting)) is not { } picture)
            return;

        Fit(sprite.Texture, picture, shown, resting);
        var image = picture.Image;
        if (sprite.Slice is not { } borders)
        {
            var ownToPixels = Matrix3x2.CreateScale(size / sprite.Source.Size) * fromTopLeft;
            images.Draw(canvas, image, picture.Place(sprite.Source.ToSkia()), Matrix3x2.CreateScale(Vector2.One / picture.Reduction) * ownToPixels, tint, blend);
            return;
        }

        var room = RoomForBorders(borders, size);
        var density = sprite.Source.Size / sprite.Size;
        for (var row = 0; row < 3; row++)
        {
            var (sourceY, sourceHeight) = Third(row, sprite.Source.Height, borders.Top * density.Y, borders.Bottom * density.Y);
            var (y, height) = Third(row, size.Y, borders.Top * room, borders.Bottom * room);
            for (var column = 0; column < 3; column++)
            {
                var (sourceX, sourceWidth) = Third(column, sprite.Source.Width, borders.Left * density.X, borders.Right * density.X);
                var (x, width) = Third(column, size.X, borders.Left * room, borders.Right * room);
                if (width <= 0 || height <= 0)
                    continue;

                var source = picture.Place(SKRect.Create(sprite.Source.X + sourceX, sprite.Source.Y + sourceY, Math.Max(sourceWidth, 1), Math.Max(sourceHeight, 1)));
                images.Draw(canvas, image, source, new Matrix3x2(width / source.Width, 0, 0, height / source.Height, x, y) * fromTopLeft, tint, blend);
            }
        }
    }

    public void DrawMesh(Texture? texture, Vector2[] vertices, Vector2[] textureCoordinates, Color[] colors, in Matrix3x2 transform)
    {
        DecodeWanted();
        var image = texture is null ? null : textures[texture]?.Image;
        var (points, texels, tints) = (meshPoints.OfLength(vertices.Length), meshTexels.OfLength(vertices.Length), meshTints.OfLength(vertices.Length));
        for (var i = 0; i < vertices.Length; i++)
        {
            points[i] = vertices[i];
            texels[i] = image is null ? default : textureCoordinates[i] * new Vector2(image.Width, image.Height);
            tints[i] = colors[i].ToSkia();
        }

        using var shader = image?.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));
        Prepare(transform, Color.White).Shader = shader;
        canvas.DrawVertices(SKVertexMode.Triangles, points, texels, tints, SKBlendMode.Modulate, null, paint);
        paint.Shader = null;
    }

    /// <summary>Whether a rectangle of this size, placed by a matrix to pixels, touches what the canvas shows. A picture is decoded only once it shows.</summary>
    private bool IsInSight(in Matrix3x2 fromTopLeft, Vector2 size)
    {
        ReadOnlySpan<Vector2> corners = [Vector2.Zero, new(size.X, 0), new(0, size.Y), size];
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in corners)
        {
            var pixel = Vector2.Transform(corner, fromTopLeft);
            (low, high) = (Vector2.Min(low, pixel), Vector2.Max(high, pixel));
        }

        var sight = canvas.DeviceClipBounds;
        return high.X + 1 >= sight.Left && low.X - 1 <= sight.Right && high.Y + 1 >= sight.Top && low.Y - 1 <= sight.Bottom;
    }

    /// <summary>Maps a sprite's rectangle of this size, from its top left corner and down, to the canvas's pixels.</summary>
    private Matrix3x2 FromTopLeft(in Matrix3x2 transform, Vector2 size) => new Matrix3x2(1, 0, 0, -1, -size.X / 2, size.Y / 2) * transform * toPixels;

    /// <summary>
    /// The most screen pixels for each of the texture's own that a sprite is drawn with. A sliced sprite's borders are
    /// what must stay sharp; its middle stretches.
    /// </summary>
    private static float PixelsForEachOwn(Sprite sprite, in Matrix3x2 fromTopLeft, Vector2 size) => sprite.Slice is { } borders
        ? (Matrix3x2.CreateScale(new Vector2(RoomForBorders(borders, size)) * sprite.Size / sprite.Source.Size) * fromTopLeft).LargestScale()
        : (Matrix3x2.CreateScale(size / sprite.Source.Size) * fromTopLeft).LargestScale();

    /// <summary>How much of their own size the borders have room for. One factor for both axes keeps round corners round.</summary>
    private static float RoomForBorders(Insets borders, Vector2 size) =>
        Math.Min(1, Math.Min(Room(size.X, borders.Left + borders.Right), Room(size.Y, borders.Top + borders.Bottom)));

    private static float Room(float length, float borders) => borders > 0 ? length / borders : 1;

    /// <summary>The first border, the middle or the last border of a length.</summary>
    private static (float Start, float Length) Third(int index, float length, float first, float last) => index switch
    {
        0 => (0, first),
        1 => (first, length - first - last),
        _ => (length - last, last),
    };
}
