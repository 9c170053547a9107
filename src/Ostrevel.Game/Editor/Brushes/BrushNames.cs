/*
 * Turns a brush key into the status line's text: a description followed by the key in brackets, or
 * nothing for an empty key. Describe tries the fixed keys and the key shapes from top to bottom.
 * What is left is looked up as a piece if it starts with N, and otherwise as an obstacle family.
 */
namespace Ostrevel.Game.Editor;

/// <summary>What each key is called in the status line.</summary>
public static class BrushNames
{
    public static string Of(string key) => key == "" ? "" : $"{Describe(key)}  ({key})";

    /// <summary>
    /// The order of the arms matters, as the narrow shapes stand before the wide ones. RBN01 has to
    /// meet the ribbon arm before the one for RB, which would call it a trapped figure; BDS and BDE
    /// likewise stand before the arm for any B.
    /// </summary>
    private static string Describe(string key) => key switch
    {
        "Eraser" => "Eraser",
        "X" => "No goal",
        "E" => "No piece",
        "RA" => "A random piece",
        "SLOT" => "Remove or restore a cell",
        "Moving" => "Moving region",
        "Rotation" => "Rotating region",
        "MK" => "Milk",
        "G" => "Generator",
        "GS" => "Special generator",
        "GateEnter" => "The road's entry gate",
        "GateExit" => "The road's exit gate",
        "BDS" => "Bring-down entry",
        "BDE" => "Bring-down exit",
        "Rail" => "Rail: click a cell, then the next one",
        "Tutorial" => "One of the two cells of the taught swap",
        "Safe" => "Safe from spreading obstacles",
        "WH" => "Wall on the top edge",
        "WV" => "Wall on the right edge",
        "YARN" or "ImgYarn" => "Yarn",
        "ImgRail" or ['R', 'I', ..] => "Rail picture",
        "ImgTunnel" or ['T', 'N', ..] => "Tunnel",
        "ImgRibbon" or ['R', 'B', 'N', ..] => "Ribbon",
        ['R', 'B', ..] => "Trapped figure",
        ['K', ..] => "Knot, on a straight ribbon",
        ['C', ..] => "Cloth button, on yarn",
        ['D', _, 'L'] => "Drop direction, locked",
        ['D', _] => "Drop direction",
        ['B', ..] => "Rock candy",
        "J" => "Jelly",
        "N0P" => "Candy put into a pocket",
        "O8.1" or "O8.2" or "O8.3" => "Buried treasure",
        ['N', _, .. var kind] => DescribePiece(kind),
        _ => DescribeObstacle(key.Split('.')[0]),
    };

    /// <summary>
    /// Gets what follows the N and the character after it: N0H is looked up as H. A kind that
    /// PieceKinds does not know is still called a piece.
    /// </summary>
    private static string DescribePiece(string letter) => PieceKinds.OfLetter(letter)?.Name ?? "Piece";

    /// <summary>
    /// Gets the part before the first dot, so O13.2 is named after the family O13.
    /// </summary>
    private static string DescribeObstacle(string family) => BlockKinds.OfFamily(family)?.Name ?? "Unknown";
}
