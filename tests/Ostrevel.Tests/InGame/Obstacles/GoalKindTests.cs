/*
 * Builds level texts for many goals and has the autoplayer play them to a win. The theories differ
 * only in the boards and settings that they hand to AssertWon, which joins them into one text,
 * parses it and plays it with successive seeds. A single win is enough, but a failure reported by
 * a game before that fails the test at once.
 */
using Ostrevel.Autoplay;

namespace Ostrevel.Tests;

/// <summary>Whole levels, played by the autoplayer.</summary>
public sealed class GoalKindTests
{
    /// <summary>
    /// The seeds run from 1 to 3, and the search stops at the first win, so later seeds cost time
    /// only after a loss.
    /// </summary>
    private const int Attempts = 3;
    private const string Open = ". . . . . . . . .";
    private const string Top = "G:BDS G:BDS G:BDS G:BDS G:BDS G:BDS G:BDS G:BDS G:BDS";
    private const string Exits = "BDE BDE BDE BDE BDE BDE BDE BDE BDE";

    /// <summary>
    /// Each case gives the settings, with semicolons for line breaks, and the sixth row from the
    /// top. A third value replaces the bottom row, which is otherwise open.
    /// </summary>
    [Theory]
    [InlineData("collect N1:20 N2:20", Open)]
    [InlineData("goal RescueVS; collect N1:20 B:2", ". . . B1 B1 . . . .")]
    [InlineData("goal RescueMouse; collect N1:20", Open)]
    [InlineData("goal BonusRoulette; collect N1:20", Open)]
    [InlineData("goal BonusScore; collect N1:20", Open)]
    [InlineData("collect N0H:1 N0V:1 N0B:1", Open)]
    [InlineData("collect O2:3", ". O2.1 . . O2.2 . . O2.3 .")]
    [InlineData("collect O1:3", ". R:O1 . . R:O1 . . R:O1 .")]
    [InlineData("collect B:4", ". B1 . B2 B2 . . B1 .")]
    [InlineData("goal RescueGingerMan; collect RB:1", ". . . B1:RB21 B2 . . . .")]
    [InlineData("goal BringDown; collect N0D:2", Open, Exits)]
    [InlineData("goal Jelly; collect J:20", ". . . J J J . . .")]
    [InlineData("goal CollectCracker; collect N0O:1", "BDE:MK BDE BDE BDE BDE BDE BDE BDE BDE", ". . O10 . . . O10 . .")]
    [InlineData("collect O4:2", ". . O4 . . . O4 . .")]
    [InlineData("collect O7:2", ". . O7 . . . O7 . .")]
    [InlineData("collect O11:2", ". . O11.1.H1 . . . O11.2.H3 . .")]
    [InlineData("collect N0P:1", "O12 N0L N0L N0L O12 N0L N0L N0L O12", "O12 O12 O12 O12 O12 O12 O12 O12 O12")]
    [InlineData("collect O13:3", ". O13.1:1 . . O13.0:2 . . O13.3:3 .")]
    [InlineData("goal Quorvale; collect O5:1; road 03:-1-1", "B1 B1 B2 B1 O5 B1 B1 B1 B1")]
    public void The_autoplayer_wins(string settings, string middleRow, string bottomRow = Open) =>
        AssertWon(settings, [[Top, Open, Open, Open, Open, middleRow, Open, Open, bottomRow]]);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_autoplayer_digs_up_candy_and_treasure_beyond_the_first_screen(int direction)
    {
        // The first screen holds only plain sand, so both goals can be met only from the second,
        // where the finds lie in the same lanes at each depth.
        string[] sand = [.. Enumerable.Repeat("O8.H1", 9)];
        string[] finds = ["O8.H1", "O8.H1.C1", "O8.H1", "O8.G1.T1", "O8.H1.C1", "O8.G1.T1", "O8.H1", "O8.H1.C1", "O8.H1"];
        var fall = new[] { "", ":DU", ":DL", ":DR" }[direction - 1];

        // Depth counts from the edge at which the new lines come in, and towards which the pieces fall.
        string[] Screen(Func<int, int, string> cellAt) => [.. Enumerable.Range(0, 9).Select(row => string.Join(' ', Enumerable.Range(0, 9).Select(x => direction switch
        {
            1 => cellAt(8 - row, x),
            2 => cellAt(row, x),
            3 => cellAt(x, row),
            _ => cellAt(8 - x, row),
        } + fall)))];

        // Depths 0 to 3 are sand, 4 to 7 are R and depth 8, the far edge, is G. For direction 1
        // depth 0 is the bottom row, for direction 3 the left column.
        AssertWon(
            $"goal Digging; collect O8:2 O8.1:1; mode Direction:{direction}",
            [Screen((depth, across) => depth < 4 ? sand[across] : depth == 8 ? "G" : "R"), Screen((_, across) => finds[across])]);
    }

    private static void AssertWon(string settings, string[][] screens)
    {
        // Each screen gets a "board" heading of its own, so the digging levels carry two boards in
        // order.
        var text = string.Concat(screens.Select(rows => $"board\n{string.Join('\n', rows)}\n")) + $"moves 60\n{settings.Replace(';', '\n')}";

        Assert.Contains(Enumerable.Range(1, Attempts), seed =>
        {
            // The level is parsed inside the callback, so an attempt does not depend on map data
            // that an earlier one has played on.
            var game = AutoGame.Play(() => LevelFile.Parse(1, text).ToMapData(), seed);
            Assert.Null(game.Failure);
            return game.IsWon;
        });
    }
}
