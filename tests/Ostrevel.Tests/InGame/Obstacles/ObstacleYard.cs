namespace Ostrevel.Tests;

/// <summary>A board of up to three rows, under lanes that no obstacle can reach and in which turns can be passed.</summary>
public static class ObstacleYard
{
    private const int Rows = 4;
    private const string Lane = "N5:TN1:SAFE N5:TN1:SAFE N6:TN1:SAFE N5:TN1:SAFE";

    public static TestGame Open(string board, string settings = "", int seed = 0)
    {
        string[] lanes = [$"{Lane} - {Lane}", "-", $"{Lane} - {Lane}", "-", $"{Lane} - {Lane}"];
        var rows = board.Split('\n');
        return TestGame.Level(
            string.Join('\n', [.. lanes, .. Enumerable.Repeat("-", Rows - rows.Length), .. rows]), settings, player => Array.Fill(player.BoosterCount, 9), seed);
    }

    /// <summary>Makes a match far from everything.</summary>
    public static void Pass(this TestGame game)
    {
        var end = game.Board.Cells.First(cell => cell is { y: >= Rows, x: 3 or 8 } && cell.GetChip()?.id == 4);
        game.Swipe((end.x, end.y), Side.Left);
    }

    public static void Hammer(this TestGame game, int x, int y) => game.UseBooster(Booster.BoosterType.Hammer, (x, y));

    public static int Count<T>(this TestGame game) => game.Board.Cells.Count(cell => cell.block is T);

    public static T Block<T>(this TestGame game, int x, int y) => Assert.IsType<T>(game.Cell(x, y).block, exactMatch: false);
}
