using SkiaSharp;

namespace Ostrevel.Desktop;

/// <summary>Where the design screen lies on a surface: as large as fits, centred, on whole pixels.</summary>
public readonly record struct Viewport(SKRectI Picture)
{
    public const int DesignWidth = 1280;
    public const int DesignHeight = 720;

    private const int EdgeSpread = 2;

    /// <summary>Screen space to the surface's pixels.</summary>
    public Matrix3x2 ToPixels => Matrix3x2.CreateScale(Scale, -Scale) * Matrix3x2.CreateTranslation(Center);

    /// <summary>Pixels for each design pixel.</summary>
    public float Scale => Math.Max((float)Picture.Width / DesignWidth, (float)Picture.Height / DesignHeight);

    private Vector2 Center => new(Picture.Left + Picture.Width / 2f, Picture.Top + Picture.Height / 2f);

    public static Viewport Fit(int width, int height)
    {
        var scale = Math.Min((float)width / DesignWidth, (float)height / DesignHeight);
        var fittedWidth = Math.Max(1, (int)MathF.Round(DesignWidth * scale));
        var fittedHeight = Math.Max(1, (int)MathF.Round(DesignHeight * scale));
        return new Viewport(SKRectI.Create((width - fittedWidth) / 2, (height - fittedHeight) / 2, fittedWidth, fittedHeight));
    }

    /// <summary>
    /// The pixels to draw again for a part of the screen, with two more on each side for what antialiasing and filtering
    /// spread past the edges of what is drawn: from the picture's left edge, since Skia samples a picture by stepping
    /// along a row from where its drawing of the row starts, and a clip's left side would round some of the pixels of
    /// what crosses it several steps apart. A clip's right side only cuts the rows short.
    /// </summary>
    public SKRectI Covering(Rect area)
    {
        var (a, b) = (Vector2.Transform(area.Min, ToPixels), Vector2.Transform(area.Max, ToPixels));
        var (top, bottom) = ((int)MathF.Floor(Math.Min(a.Y, b.Y) - EdgeSpread), (int)MathF.Ceiling(Math.Max(a.Y, b.Y) + EdgeSpread));
        var right = (int)MathF.Ceiling(Math.Max(a.X, b.X) + EdgeSpread);
        return new SKRectI(Picture.Left, Math.Clamp(top, Picture.Top, Picture.Bottom), Math.Clamp(right, Picture.Left, Picture.Right), Math.Clamp(bottom, Picture.Top, Picture.Bottom));
    }

    /// <summary>The pixels to draw again for each of the parts, as for one.</summary>
    public Parts<SKRectI> Covering(in Parts<Rect> parts)
    {
        var pixels = default(Parts<SKRectI>);
        for (var i = 0; i < parts.Count; i++)
            pixels.Add(Covering(parts[i]));
        return pixels;
    }

    public Vector2 ToScreen(Vector2 pixel) => (pixel - Center) / new Vector2(Scale, -Scale);
}
