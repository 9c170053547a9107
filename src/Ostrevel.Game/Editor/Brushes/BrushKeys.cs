/*
 * Builds the lists of keys from which the palette pages and the generator menu make their tiles,
 * in the order shown there. Some keys are written out; the rest come from the tables of pieces,
 * obstacles, ribbons and goals, so a new entry there reaches its palette by itself. BrushNames and
 * BrushPictures take the same keys apart by prefix and position, so a new key must also fit their
 * patterns.
 */
namespace Ostrevel.Game.Editor;

/// <summary>What the palettes offer.</summary>
public static class BrushKeys
{
    public const string Eraser = "Eraser";

    public static readonly ImmutableArray<string> Cells = ["SLOT", "B1", "B2", "J", "MK", "Moving", "Rotation"];
    public static readonly ImmutableArray<string> Directions = ["DD", "DR", "DL", "DU"];
    public static readonly ImmutableArray<string> Fittings = ["G", "GS", "BDS", "BDE", "GateEnter", "GateExit", "Tutorial", "Safe", "Rail"];
    public static readonly ImmutableArray<string> Rails = Numbered(16, n => $"RI{n}");
    public static readonly ImmutableArray<string> Tunnels = Numbered(BoardManager.TunnelShapeCount, n => $"TN{n}");
    public static readonly ImmutableArray<string> Ribbons = [.. RibbonShape.All.Select(shape => $"RBN{shape.Number:00}"), .. Numbered(3, n => $"KNOT.{n}")];
    public static readonly ImmutableArray<string> Yarn = ["YARN", .. Numbered(3, n => $"CBTN.{n}")];
    public static readonly ImmutableArray<string> Pieces = [.. PieceKinds.Codes, "E", Eraser];
    public static readonly ImmutableArray<string> Drops = [.. PieceKinds.Codes, "RA"];
    /// <summary>
    /// The two digits are width and height in cells. RB12 and RB21 are separate brushes, though
    /// BrushPictures sorts the digits and finds the picture 1x2 for both.
    /// </summary>
    public static readonly ImmutableArray<string> Figures = ["RB12", "RB21", "RB24", "RB42", "RB36", "RB63", "RB48", "RB84", Eraser];
    public static readonly ImmutableArray<string> DiggingBlocks = Family("O8");
    public static readonly ImmutableArray<string> Drinks = Family("O11");
    public static readonly ImmutableArray<string> NumberChocolates = Family("O13");

    public static readonly ImmutableArray<string> Obstacles =
        [.. BlockKinds.All.OrderBy(kind => kind.PalettePlace).SelectMany(kind => kind.PaletteKeys), "WH", "WV", Eraser];

    public static readonly ImmutableArray<string> Goals = [.. GoalKinds.Keys, "X"];

    /// <summary>
    /// Counts from 1: a count of 3 with KNOT gives KNOT.1, KNOT.2 and KNOT.3.
    /// </summary>
    private static ImmutableArray<string> Numbered(int count, Func<int, string> key) => [.. Enumerable.Range(1, count).Select(key)];

    /// <summary>
    /// The family must exist in BlockKinds. The lookup runs while the static fields are set, so an
    /// unknown name would make the whole class fail at its first use.
    /// </summary>
    private static ImmutableArray<string> Family(string family) =>
        [.. BlockKinds.OfFamily(family)!.Members.OrderBy(member => member.Type).Select(member => member.Code)];
}
