namespace Ostrevel.Game;

/// <summary>The direction of a moving region.</summary>
public enum MovingDirection
{
    None = -1,
    Right = 0,
    Up = 1,
    Left = 2,
    Down = 3,
}
