/*
 * Holds the geometry of the board: the sides of a cell with their opposites and offsets, and the
 * sizes of trapped figures. The functions keep no state and work from switches and fixed tables. A
 * value that none of them knows gives the null side, a zero offset or a zero size instead of an
 * exception.
 */
namespace Ostrevel.Game;

public static partial class Utils
{
    public static readonly ImmutableArray<Side> straightSides = [Side.Top, Side.Bottom, Side.Right, Side.Left];
    public static readonly ImmutableArray<Side> slantedSides = [Side.TopLeft, Side.TopRight, Side.BottomRight, Side.BottomLeft];
    /// <summary>
    /// Must stay below the two arrays it spreads, since static fields are initialised in textual
    /// order.
    /// </summary>
    public static readonly ImmutableArray<Side> allSides = [.. straightSides, .. slantedSides];

    /// <summary>Indexed by <see cref="RescueGingerManSize"/>.</summary>
    private static readonly ImmutableArray<(int Width, int Height)> FigureSizes =
        [(0, 0), (1, 2), (2, 1), (2, 4), (4, 2), (3, 6), (6, 3), (4, 8), (8, 4)];

    /// <summary>
    /// A slanted side flips on both axes, so a side's offset and its mirror's add up to zero:
    /// TopRight (1, 1) becomes BottomLeft (-1, -1).
    /// </summary>
    public static Side MirrorSide(Side s) => s switch
    {
        Side.Top => Side.Bottom,
        Side.Bottom => Side.Top,
        Side.Right => Side.Left,
        Side.Left => Side.Right,
        Side.TopRight => Side.BottomLeft,
        Side.TopLeft => Side.BottomRight,
        Side.BottomRight => Side.TopLeft,
        Side.BottomLeft => Side.TopRight,
        _ => Side.Null,
    };

    public static int SideOffsetX(Side s) => s switch
    {
        Side.Right or Side.TopRight or Side.BottomRight => 1,
        Side.Left or Side.TopLeft or Side.BottomLeft => -1,
        _ => 0,
    };

    public static int SideOffsetY(Side s) => s switch
    {
        Side.Top or Side.TopRight or Side.TopLeft => 1,
        Side.Bottom or Side.BottomRight or Side.BottomLeft => -1,
        _ => 0,
    };

    /// <summary>The step to a side, one unit along each axis.</summary>
    public static Vector2 SideOffset(Side s) => new(SideOffsetX(s), SideOffsetY(s));

    /// <summary>The side towards which pieces fall.</summary>
    public static Side FallSide(DropDirection direction) => direction switch
    {
        DropDirection.Down => Side.Bottom,
        DropDirection.Right => Side.Right,
        DropDirection.Left => Side.Left,
        DropDirection.Up => Side.Top,
        _ => Side.Null,
    };

    /// <summary>
    /// A size's place in the table is its enum number: 2 by 4 is found at 3, Size2x4. An unlisted 3
    /// by 3 gives -1, which is raised to 0, Null.
    /// </summary>
    public static RescueGingerManSize GetRescueGingerManSize(int w, int h) =>
        (RescueGingerManSize)Math.Max(0, FigureSizes.IndexOf((w, h)));

    public static int GetRescueGingerManSizeWidth(RescueGingerManSize size) => FigureSizes.ElementAtOrDefault((int)size).Width;

    public static int GetRescueGingerManSizeHeight(RescueGingerManSize size) => FigureSizes.ElementAtOrDefault((int)size).Height;
}
