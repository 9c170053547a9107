namespace Ostrevel.Game;

/// <summary>A way in which a ribbon crosses a cell: its number in the level text, its picture's name and the edges that it touches.</summary>
public sealed record RibbonShape(int Number, string Code, Side First = Side.Null, Side Second = Side.Null)
{
    public static readonly ImmutableArray<RibbonShape> All =
    [
        new(1, "SL", Side.Left),
        new(2, "SR", Side.Right),
        new(3, "ST", Side.Top),
        new(4, "SB", Side.Bottom),
        new(5, "H", Side.Left, Side.Right),
        new(6, "V", Side.Top, Side.Bottom),
        new(7, "TL", Side.Top, Side.Left),
        new(8, "TR", Side.Top, Side.Right),
        new(9, "BL", Side.Bottom, Side.Left),
        new(10, "BR", Side.Bottom, Side.Right),
        new(11, "S"),
    ];

    public string Sprite => $"Obstacles/Ribbon/{Code}";

    public bool IsEnd => Second == Side.Null;

    /// <summary>Only these can carry a knot.</summary>
    public bool IsStraight => !IsEnd && Second == Utils.MirrorSide(First);

    public static RibbonShape? Find(int number) => All.FirstOrDefault(shape => shape.Number == number);

    public bool Touches(Side side) => side == First || side == Second;

    /// <summary>The edge by which a ribbon that enters by <paramref name="side"/> leaves.</summary>
    public Side Beyond(Side side) => side == First ? Second : First;
}
