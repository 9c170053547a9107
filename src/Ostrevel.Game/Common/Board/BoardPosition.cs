namespace Ostrevel.Game;

/// <summary>The key of a cell: column <c>x</c> from the left, row <c>y</c> from the bottom.</summary>
public readonly record struct BoardPosition(int x, int y);
