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
    /// The rows of the picture that a part of the screen touches, with two more above and below for what antialiasing
    /// and filtering spread past the edges of what is drawn. Whole rows, since Skia samples a picture by stepping along
    /// a row from where its drawing of the row starts: one cut at a clip's side rounds some pixels several steps apart.
    /// </summary>
    public SKRectI RowsCovering(Rect area)
    {
        var (a, b) = (Vector2.Transform(area.Min, ToPixels).Y, Vector2.Transform(area.Max, ToPixels).Y);
        var (top, bottom) = ((int)MathF.Floor(Math.Min(a, b) - EdgeSpread), (int)MathF.Ceiling(Math.Max(a, b) + EdgeSpread));
        return new SKRectI(Picture.Left, Math.Clamp(top, Picture.Top, Picture.Bottom), Picture.Right, Math.Clamp(bottom, Picture.Top, Picture.Bottom));
    }

    public Vector2 ToScreen(Vector2 pixel) => (pixel - Center) / new Vector2(Scale, -Scale);
}
