namespace Ostrevel.Game;

/// <summary>An offset in cells, or a position in the digging grids.</summary>
public readonly record struct int2(int x, int y);
