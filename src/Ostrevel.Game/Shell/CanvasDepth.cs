namespace Ostrevel.Game;

/// <summary>The order of the application's canvases, back to front. Scenery and the board are at 0.</summary>
public static class CanvasDepth
{
    public const int Scene = 1;
    public const int BarBelowPopups = 1;
    public const int Popups = 10;
    public const int BarAbovePopups = 13;
    public const int Fireworks = 20;
    public const int Notices = 21;
    public const int Transition = 22;
    public const int Loading = 23;
    public const int Advertisement = 30;
}
