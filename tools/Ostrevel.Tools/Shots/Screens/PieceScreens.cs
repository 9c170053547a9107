/*
 * Plays each scene of a table on a level of its own and pictures it at set moments. `Level` writes
 * the board as text, with the scene's cells laid over a filler pattern, and `Take` opens it, waits
 * until swaps are accepted and the board is at rest, and drags the piece at column 3, row 4 onto
 * column 4. A scene must therefore place its pieces so that this one swipe sets them off.
 */
namespace Ostrevel.Tools;

/// <summary>Every special piece and combination in action: the cell left of the centre is swiped onto it.</summary>
public sealed class PieceScreens : IScreens
{
    /// <summary>
    /// With an N1 swiped from 34 to 44, these two complete a row of three at 44, 54 and 64.
    /// </summary>
    private const string RowOfThree = "54=N1 64=N1";

    /// <summary>Cells are written as column, row and code; moments are seconds after the swipe.</summary>
    private static readonly (string Name, string Cells, float[] Moments)[] Scenes =
    [
        ("match", $"34=N1 {RowOfThree} 00=N1B 10=N2H 20=N3V 30=N0W 40=N0L 50=N5R 60=N0D 70=N0O", [0.25f, 0.35f, 0.45f, 0.7f]),
        ("make", "34=N1 42=N1 43=N1 45=N1 46=N1", [0.28f, 0.4f, 0.55f, 0.8f]),
        ("goals", "34=N1 54=N1:BDE 64=N1:BDE 55=N0D 65=N0O", [0.48f, 0.62f, 0.9f, 1.6f]),
        ("row-bomb", $"34=N1H {RowOfThree}", [0.33f, 0.45f, 0.58f, 0.72f]),
        ("area-bomb", $"34=N1B {RowOfThree}", [0.27f, 0.35f, 0.45f, 0.62f]),
        ("area-area", "34=N1B 44=N2B", [0.5f, 0.72f, 0.85f, 1.05f]),
        ("area-line", "34=N1B 44=N2V", [0.42f, 0.58f, 0.7f, 0.85f]),
        ("line-line", "34=N1H 44=N2V", [0.28f, 0.42f, 0.52f, 0.68f]),
        ("rainbow-plain", "34=N0W 44=N5", [0.6f, 1.1f, 1.7f, 2.6f]),
        ("rainbow-line", "34=N0W 44=N5H", [0.65f, 1.5f, 2.5f, 3.2f]),
        ("rainbow-rainbow", "34=N0W 44=N0W", [0.8f, 2.3f, 3, 3.25f]),
        ("candy-line", "34=N0L 44=N3H", [0.5f, 1.1f, 1.6f, 1.8f]),
        ("candy-area", "34=N0L 44=N6B", [0.8f, 1.6f, 2.1f, 2.25f]),
        ("candy-rainbow", "34=N0L 44=N0W", [0.5f, 0.9f, 1.6f, 2.4f]),
        ("candy-candy", "34=N0L 44=N0L", [0.4f, 0.62f, 1.1f, 1.5f]),
    ];

    public void Take(Studio studio)
    {
        foreach (var (name, cells, moments) in Scenes)
        {
            studio.OpenLevel(Level(cells));
            studio.Driver.RunUntil(() => ControlAssistant.AcceptsSwap && GameMain.main.IsBoardAtRest());
            studio.Wait(1);
            studio.Driver.Drag(PointOf(3, 4), PointOf(4, 4));
            // Moments count from here and not from the picture before, so a late frame does not
            // push back those after it.
            var start = Time.Now;
            foreach (var (index, moment) in moments.Index())
            {
                studio.Driver.RunUntil(() => Time.Now - start >= moment);
                studio.Shot($"piece-{name}-{index + 1}");
            }
        }
    }

    /// <summary>
    /// Turns a cell into a screen point, which is what the driver's drag takes.
    /// </summary>
    private static Vector2 PointOf(int x, int y) => Camera.Main.WorldToScreen(BoardManager.main.GetSlotPosition(x, y));

    /// <summary>A full board around the given cells, of five colours in a pattern that has no match.</summary>
    private static string Level(string cells)
    {
        // "54=N1:BDE" becomes the key "54" with the value "N1:BDE". Column and row are one digit
        // each, and a cell given twice throws.
        var placed = cells.Split(' ').ToDictionary(cell => cell[..2], cell => cell[3..]);
        // The filler runs from N2 to N6, so N1 appears only where a scene puts it. Cell 34 would
        // get 2 + (1 + 8 + 0) % 5 = N6, and its neighbour 44 gets 2 + (2 + 8 + 0) % 5 = N2. Cells
        // of the highest row also get ":G".
        string Cell(int x, int y) => placed.GetValueOrDefault($"{x}{y}", $"N{2 + (x / 2 + y * 2 + x % 2 * (y % 2)) % 5}") + (y == MapData.MaxHeight - 1 ? ":G" : "");
        // Rows are written from the highest y down, since the text starts with the top of the
        // board.
        var rows = Enumerable.Range(0, MapData.MaxHeight).Reverse().Select(y => string.Join(' ', Enumerable.Range(0, MapData.MaxWidth).Select(x => Cell(x, y))));
        return $"goal BringDown\nmoves 20\ncollect N6:90 N0D:3 N0O:3\nboard\n{string.Join('\n', rows)}";
    }
}
