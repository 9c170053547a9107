using SkiaSharp;

namespace Ostrevel.Desktop;

/// <summary>Where the design screen lies on a surface: as large as fits, centred, on whole pixels.</summary>
public readonly record struct Viewport(SKRectI Picture)
{
    public const int DesignWidth = 1280;
    public const int DesignHeight = 720;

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

    public Vector2 ToScreen(Vector2 pixel) => (pixel - Center) / new Vector2(Scale, -Scale);
}
