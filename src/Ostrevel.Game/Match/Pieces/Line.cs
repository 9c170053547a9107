namespace Ostrevel.Game;

/// <summary>A row or a column, as it is swept from the middle outward.</summary>
public sealed record Line(Side First, Side Second)
{
    public static readonly Line Row = new(Side.Left, Side.Right);
    public static readonly Line Column = new(Side.Top, Side.Bottom);

    public bool IsRow => First == Side.Left;

    /// <summary>The board's cells along it.</summary>
    public int Length => IsRow ? BoardManager.main.boardData.width : BoardManager.main.boardData.height;

    /// <summary>The position that lies a number of cells to a side of another.</summary>
    public static (int X, int Y) Step(int x, int y, Side side, int cells = 1) => (x + Utils.SideOffsetX(side) * cells, y + Utils.SideOffsetY(side) * cells);
}
