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

    /// <summary>A piece that is lifted over the others: swapped, hinted or combining.</summary>
    public const int RaisedPiece = 20;
    public const int Block = 40;
    public const int Tunnel = 60;

    /// <summary>The frame of a digging board, under which the cells slide.</summary>
    public const int DiggingOutline = 70;
    public const int Wall = 80;
    public const int Marker = 90;
    public const int Effect = 100;
    public const int Score = 200;
}
