namespace Ostrevel.Game;

/// <summary>The eight neighbours of a cell. Rows count upwards, so the top neighbour is at y + 1.</summary>
public enum Side
{
    Null = 0,
    Top = 1,
    Bottom = 2,
    Right = 3,
    Left = 4,
    TopRight = 5,
    TopLeft = 6,
    BottomRight = 7,
    BottomLeft = 8,
}
