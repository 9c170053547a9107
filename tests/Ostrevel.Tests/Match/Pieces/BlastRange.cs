using Ostrevel.Autoplay;

namespace Ostrevel.Tests;

/// <summary>
/// A board of seven by seven on which to set things off. Its filling is of the colours 2 to 5 and cannot match,
/// and rock candy under every cell records where a blow fell.
/// </summary>
public static class BlastRange
{
    private const int Size = 7;

    /// <param name="pieces">Such as "33=N1B 43=N1": the column and row of a cell, and what it holds.</param>
    public static TestGame With(string pieces, string settings = "")
    {
        var placed = pieces.Split(' ').ToDictionary(piece => piece[..2], piece => piece[3..]);
        return TestGame.Level(Draw(" ", (x, y) => placed.GetValueOrDefault($"{x}{y}", $"N{2 + x % 2 * 2 + y % 2}") is var code and not "-" ? $"{code}:B1:DDL" : "-"), settings);
    }

    extension(TestGame game)
    {
        /// <summary>"x" for each cell that was hit; rows are parted by spaces, the top one first.</summary>
        public string Hits() => Draw("", (x, y) => game.Board.GetSlot(x, y) is { } cell ? cell.IsExistRockCandy() ? "." : "x" : "-").Replace('\n', ' ');

        public int Count(Func<Chip, bool> which) => game.Board.Cells.Select(cell => cell.GetChip()).OfType<Chip>().Count(which);

        /// <summary>Nothing is left busy, held or astray. That this board has no move is by design.</summary>
        public void AssertSound() => Assert.DoesNotContain(BoardChecks.Faults(), fault => fault != "there is no move");
    }

    private static string Draw(string gap, Func<int, int, string> cell) =>
        string.Join('\n', Enumerable.Range(0, Size).Reverse().Select(y => string.Join(gap, Enumerable.Range(0, Size).Select(x => cell(x, y)))));
}
