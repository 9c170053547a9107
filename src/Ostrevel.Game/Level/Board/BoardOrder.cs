namespace Ostrevel.Game;

/// <summary>The sorting orders of everything on the board, from the back.</summary>
public static class BoardOrder
{
    public const int Outline = -300;
    public const int Cell = -200;
    public const int Figure = -180;
    public const int Milk = -170;
    public const int Jelly = -160;

    /// <summary>What an obstacle stands on.</summary>
    public const int Tray = -150;
    public const int RockCandy = -140;

    /// <summary>Arrows and highlights on a cell's floor.</summary>
    public const int Floor = -100;
    public const int Piece = 0;

    public const int Block = 40;
    public const int Tunnel = 60;
    public const int Wall = 80;
    public const int Marker = 90;

    /// <summary>What hides the rows that scroll in and out of a digging board, and the frame under which they slide.</summary>
    public const int DiggingMask = 95, DiggingOutline = 96;
    public const int Effect = 100;
    public const int Score = 200;
}
