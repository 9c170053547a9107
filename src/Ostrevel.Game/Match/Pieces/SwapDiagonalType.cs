namespace Ostrevel.Game;

/// <summary>The diagonal along which a piece was swapped.</summary>
public enum SwapDiagonalType
{
    None = 0,
    Right = 1,
    Left = 2,
}
