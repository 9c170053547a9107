namespace Ostrevel.Game;

/// <summary>The direction in which pieces fall in a cell.</summary>
public enum DropDirection
{
    Down = 0,
    Right = 1,
    Left = 2,
    Up = 3,
}
