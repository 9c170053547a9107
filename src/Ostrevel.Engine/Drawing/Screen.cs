namespace Ostrevel.Engine;

/// <summary>The picture, which the window fits whatever its own size. Screen points count from its centre, y up.</summary>
public static class Screen
{
    public const int Width = 1280;
    public const int Height = 720;

    public static readonly Vector2 Size = new(Width, Height);
}
