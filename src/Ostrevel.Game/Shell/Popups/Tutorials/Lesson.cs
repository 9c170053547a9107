namespace Ostrevel.Game;

/// <summary>
/// The move that a tutorial shows. Each letter of <paramref name="Rows"/> is a piece, by its colour's initial, and a capital one
/// is cleared by the move; the other signs are in <see cref="LessonBoard"/>. Cells are (column, row) from the top left.
/// </summary>
/// <param name="Rows">The board, top row first.</param>
/// <param name="From">The cell that is dragged.</param>
/// <param name="To">Where it is dragged. The same cell for a tap.</param>
/// <param name="Makes">The sprite of the special piece that the move leaves there.</param>
/// <param name="Tool">The sprite that makes the move.</param>
public sealed record Lesson(string[] Rows, (int X, int Y) From, (int X, int Y) To, string? Makes = null, string Tool = Lesson.Hand)
{
    public const string Hand = "Board/Cell/hand";

    /// <summary>By tutorial index.</summary>
    public static readonly IReadOnlyList<Lesson> All =
    [
        new(["gbyRpog", "pRRbgyb", "ygopbgo"], (3, 0), (3, 1)),
        new(["gyoBpog", "pBBgByr", "ygorygo"], (3, 0), (3, 1), "Pieces/ColumnBomb/blue"),
        new(["byGrGGo", "prbGyrb", "yopGbyo"], (2, 0), (3, 0), "Pieces/AreaBomb/green"),
        new(["gbyPrbg", "oPPgPPy", "ygorbgo"], (3, 0), (3, 1), "Pieces/Special/rainbow"),
        new(["gbyOpyg", "pOOrgpb", "y###brp"], (3, 0), (3, 1)),
        new(["GBYRPOG", "PR-*GYB", "YGOPBGO"], (2, 1), (3, 1)),
        new(["gbyrpog", "pro#gyb", "ygopbgo"], (3, 1), (3, 1), Tool: "UI/Booster/Hammer"),
    ];
}
