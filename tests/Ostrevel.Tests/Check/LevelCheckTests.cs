/*
 * Tests the level checks on small levels written as text. LevelText turns settings and boards into
 * the form of a level file, which goes either through LevelFiles, as a file's text or a folder on
 * disk, or through LevelFile.Parse to LevelCheck and PlayCheck directly. The faults are mostly
 * compared by their printed form, place first, and by whether they refuse the level or only warn.
 * Cells are named (column, row) from zero, with row 8 at the top. Tests that need a folder make a
 * temporary one and delete it even when an assertion fails.
 */
using Ostrevel.Check;

namespace Ostrevel.Tests;

/// <summary>
/// Each board is given as rows joined by slashes, and stands in the top left corner, so that its first row is row 8;
/// further boards follow after " | ".
/// </summary>
public sealed class LevelCheckTests
{
    /// <summary>
    /// Three generators in row 8 above three empty cells in row 7. It is sound by itself, so a
    /// fault found on it comes from the settings.
    /// </summary>
    private const string Plain = "G G G / . . .";

    /// <summary>
    /// One row of three cells that send their pieces up. Nine rows make a full board, so DiggingUp,
    /// built mostly from this one, leaves no row to be padded.
    /// </summary>
    private const string Rising = "DU DU DU";

    /// <summary>A board that digs upwards: its pieces rise from the generators in the bottom row.</summary>
    private const string DiggingUp = $"{Rising} / O8.H1.C1:DU DU DU / {Rising} / {Rising} / {Rising} / {Rising} / {Rising} / {Rising} / G:DU G:DU G:DU";

    /// <summary>
    /// These must give no fault at all, not even a warning. The second row asks for 30 of O1 though
    /// its board shows none and still passes, whereas O2:50 on the plain board is warned of below.
    /// </summary>
    [Theory]
    [InlineData("collect N1:99 N0H:3", Plain)]
    [InlineData("collect O1:30", "G G G / . O6 . / . . .")]
    [InlineData("collect N0P:9; drop GS|08=N0L-1:N1H-1", "GS G G / . . O12")]
    [InlineData("collect RB:1 O13:2", "G G G / RB21 B1 . / O13.0:1 O13.0:2 .")]
    [InlineData("collect N1:9", "G G G / RAIL17 RAIL27 RAIL07 / YARN.1 YARN YARN.2 / R:RBN02 R:RBN05.1 R:RBN01")]
    [InlineData("collect N1:9", "G DU / DR DU")]
    public void A_sound_level_passes(string settings, string board) => Assert.Empty(Faults(settings, board));

    /// <summary>
    /// Each level may have just the one fault, so its settings and board must be sound in every
    /// other way; that is why many rows carry the harmless goal N1:9. A place such as (1,7) is the
    /// second cell of the second row given. Boards are numbered from one: "board 2, (0,0)" is the
    /// bottom left cell of the second board.
    /// </summary>
    [Theory]
    [InlineData("", Plain, "no collect goal", FaultSeverity.Warn)]
    [InlineData("collect N0R:1", "G G G / N0R . .", "collect N0R: is never counted", FaultSeverity.Warn)]
    [InlineData("collect O6:1", "G G G / O6 . .", "collect O6: is never counted", FaultSeverity.Warn)]
    [InlineData("collect N0L:1", "G G G / N0L . .", "collect N0L: is never counted", FaultSeverity.Warn)]
    [InlineData("collect O5:1", "G G G / O5 . .", "only on a Quorvale level", FaultSeverity.Warn)]
    [InlineData("goal Quorvale; collect O5:1", "G G G / O5 B1 .", "needs a road", FaultSeverity.Warn)]
    [InlineData("collect N6:2", "G G G / N6 . .", "asks for 2, and the level holds 1", FaultSeverity.Warn)]
    [InlineData("collect O2:3", "G G G / O2.1 O2.3 .", "holds 2", FaultSeverity.Warn)]
    [InlineData("goal Jelly; collect J:6", "G G G / J . .", "holds 5", FaultSeverity.Warn)]
    [InlineData("goal Jelly; collect J:1", Plain, "holds 0", FaultSeverity.Warn)]
    [InlineData("goal Jelly; collect B:1", "G G G / J B1 .", "on a jelly level", FaultSeverity.Warn)]
    [InlineData("goal BringDown; collect N0D:1", "G:BDS G G / . . .", "needs an exit", FaultSeverity.Warn)]
    [InlineData("goal CollectCracker; collect N0O:1", "G:BDS G G / O10 . .", "needs an exit", FaultSeverity.Warn)]
    [InlineData("goal CollectCracker; collect N0O:1", "G:BDS G G / BDE . .", "holds 0", FaultSeverity.Warn)]
    [InlineData("collect N0P:1", "G G G / N1H . O12", "holds 0", FaultSeverity.Warn)]
    [InlineData("collect N0P:1", "G G G / N0L . O12", "needs bombs", FaultSeverity.Warn)]
    [InlineData("collect N0P:1", "G G G / N0L N0B .", "needs a pocket", FaultSeverity.Warn)]
    [InlineData("collect RB:1", "G G G / RB21 . B1", "(0,7): the figure has no cover", FaultSeverity.Warn)]
    [InlineData("collect RB:1", "G G G / . . B1:RB21", "(2,7): the figure sticks out", FaultSeverity.Warn)]
    [InlineData("collect N1:9", ". . . / . . .", "no generator", FaultSeverity.Warn)]
    [InlineData("collect N1:9; colours 0 0 0 0 0 0", Plain, "drop_block_prob: the game cannot read \"0,0,0,0,0,0\"", FaultSeverity.Refuse)]
    [InlineData("collect N1:9", "G G . / . . .", "(2,8): no generator's pieces reach", FaultSeverity.Warn)]
    [InlineData("collect N1:9", "G G G / . WH .", "(1,7): no generator's pieces reach", FaultSeverity.Warn)]
    [InlineData("collect N1:9", "G G O6:G / . . .", "(2,8): the generator lies under", FaultSeverity.Warn)]
    [InlineData("goal Digging; collect N1:9; mode Direction:1", "G G G / . G .", "(1,7): a digging level keeps", FaultSeverity.Warn)]
    [InlineData("collect N1:9", "G G G / DR DL .", "(0,7): the drop directions form a cycle", FaultSeverity.Refuse)]
    [InlineData("collect N1:9", "G G G / RAIL17 RAIL27 RAIL17", "(0,7): the rail is open", FaultSeverity.Warn)]
    [InlineData("collect N1:9", "G G G / O13.0:1 O13.0:3 .", "(1,7): number chocolate 3 never opens", FaultSeverity.Warn)]
    [InlineData("collect N1:9", "G G G / YARN.1 YARN.1 YARN", "(2,7): the yarn does not run straight", FaultSeverity.Warn)]
    [InlineData("collect N1:9", "G G G / R:RBN02 R:RBN05 R:RBN01", "(0,7): the ribbon has no knot", FaultSeverity.Warn)]
    [InlineData("collect N1:9; rotation 17:2C", Plain, "moving or rotating region", FaultSeverity.Warn)]
    [InlineData("collect N1:9; colors 1", Plain, "is unknown", FaultSeverity.Refuse)]
    [InlineData("collect N1:2147483647 N2:9", Plain, "collect N1: the count 2147483647 is over the limit of 999.", FaultSeverity.Refuse)]
    [InlineData("goal NotAssign; collect N1:9", Plain, "goal: the level has no goal type", FaultSeverity.Warn)]
    [InlineData("collect N1:9", "- - -", "board: it has no cells", FaultSeverity.Warn)]
    [InlineData("collect O2:50", Plain, "collect O2: asks for 50, and the level holds 0", FaultSeverity.Warn)]
    [InlineData("goal Digging; collect O8:1; mode Direction:2", $"{DiggingUp} | {Rising} / {Rising} / {Rising} / {Rising} / {Rising} / {Rising} / {Rising} / {Rising} / . DU DU", "board 1, (0,8): the drop directions form a cycle", FaultSeverity.Refuse)]
    [InlineData("goal Digging; collect O8:1; mode Direction:2", $"{DiggingUp} | - - - DU", "board 2, (0,0): when this line scrolls in it leaves the last generator without a cell", FaultSeverity.Warn)]
    public void A_faulty_level_is_refused_or_warned_of_for_that_reason_alone(string settings, string board, string reason, FaultSeverity severity)
    {
        // Single fails on a second fault as well as on none, so a check that starts to report more
        // breaks these rows even if the expected reason is still among them.
        var fault = Assert.Single(LevelFiles.Of("007.level", LevelText(settings, board)));

        Assert.StartsWith("007.level", $"{fault}");
        Assert.Contains(reason, $"{fault}");
        Assert.Equal(severity, fault.Severity);
    }

    /// <summary>A digging level whose third sub-map holds more of the goal's items than the first.</summary>
    private const string DugDeeper = $"{DiggingUp} | {Rising} | O8.H1.C1:DU O8.G1.T1:DU O8.S2.T1:DU / O8.B3.T1:DU O8.B1.T1:DU {Rising}";

    /// <summary>Auto gives what the goal check counts, for every goal whose items a board holds before play.</summary>
    [Theory]
    [InlineData("collect N1:9; colours 0 20 20 20 20 20", "G G G / N1 N1 .", 2)]
    [InlineData("goal BringDown; collect N0D:9", "G G G / N0D N0D . / BDE . .", 2)]
    [InlineData("goal CollectCracker; collect N0O:9", "G G G / N0O . . / BDE . .", 1)]
    [InlineData("collect N0P:9", "G G G / N0L N1B O12", 1)]
    [InlineData("collect RB:9", "G G G / RB21 . . / O1 O1 .", 1)]
    [InlineData("collect B:9", "G G G / B1 B2 RAIL17:B1 / . . RAIL27", 2)]
    [InlineData("goal Jelly; collect J:9", "G G G / J . .", 5)]
    [InlineData("collect O1:9", "G G G / O1 O1 .", 2)]
    [InlineData("collect O2:9", "G G G / O2.1 O2.3 .", 2)]
    [InlineData("collect O4:9", "G G G / O4 O7 .", 1)]
    [InlineData("goal Quorvale; collect O5:9; road 08:28", "G G G / O5 O5 B1", 2)]
    [InlineData("collect O7:9", "G G G / O4 O7 O7", 2)]
    [InlineData("goal Digging; collect O8:9; mode Direction:2", DugDeeper, 2)]
    [InlineData("goal Digging; collect O8.1:9; mode Direction:2", DugDeeper, 1)]
    [InlineData("goal Digging; collect O8.2:9; mode Direction:2", DugDeeper, 1)]
    [InlineData("goal Digging; collect O8.3:9; mode Direction:2", DugDeeper, 2)]
    [InlineData("collect O11:9", "G G G / O11.1.H1 O11.6.H3 .", 2)]
    [InlineData("collect O13:9", "G G G / O13.0:1 O13.2:2 .", 2)]
    public void Auto_and_the_goal_check_count_a_goal_alike(string settings, string boards, int held)
    {
        // The level is parsed here for the direct count, while Faults below sends the same text
        // through the whole file check, so the two counts come by separate routes.
        var level = LevelFile.Parse(7, LevelText(settings, boards));
        var goal = level.ToMapData().collectBlocks[0];

        Assert.Equal(held, LevelCheck.CountOnBoards(goal.GetCollectBlockType(), level));
        // Each row asks for 9, more than its board holds, so that the goal check has to complain
        // and thereby tell its own count. One J is held as 5, for example, so 9 is still too many.
        // Further faults are allowed, since some of these boards are not sound in other ways.
        Assert.Contains(Faults(settings, boards), fault => fault.Contains($"collect {goal.blockType}: asks for 9, and the level holds {held}", StringComparison.Ordinal));
    }

    /// <summary>A field of a sound level is replaced as a hostile editor might send it; the cell (1,8) holds a generator.</summary>
    [Theory]
    [InlineData("collect_data", "%%%garbage;;;", "collect_data: the game cannot read \"%%%garbage;;;\"")]
    [InlineData("collect_data", "N1:9,N2:many", "collect_data: the game cannot read \"N2:many\"")]
    [InlineData("collect_data", "N1:9,N2:9,N3:9,N4:9,N5:9", "collect_data: the game cannot read \"N5:9\"")]
    [InlineData("map_mode", "ReducingMoveCount:lots", "map_mode: the game cannot read \"ReducingMoveCount:lots\"")]
    [InlineData("map_mode", "Direction:3", "map_mode: the game cannot read \"Direction:3\"")]
    [InlineData("board_data", "ZZ9", "(0,0): the game cannot read \"ZZ9\"")]
    [InlineData("board_data", "N1:DXQ", "(0,0): the game cannot read \"DXQ\"")]
    [InlineData("board_data", "O8.Q1", "(0,0): the game cannot read \"O8.Q1\"")]
    [InlineData("board_data", "N3W", "(0,0): the game cannot read \"N3W\"")]
    [InlineData("board_data", "R:Jam", "(0,0): the game cannot read \"Jam\"")]
    [InlineData("board_data", "R:YARN.x", "(0,0): the game cannot read \"YARN.x\"")]
    [InlineData("board_data", "O13.0:1x", "(0,0): the game cannot read \"1x\"")]
    [InlineData("drop", "xx", "drop: the game cannot read \"xx\"")]
    [InlineData("drop", "18=N1:N2:N3:N4:N5:N6:N1:N2", "drop: the game cannot read \"18=N1:N2:N3:N4:N5:N6:N1:N2\"")]
    [InlineData("drop", "18=N1:Q7", "drop: the game cannot read \"18=N1:Q7\"")]
    [InlineData("drop_block_prob", "a,b,c", "drop_block_prob: the game cannot read \"a,b,c\"")]
    [InlineData("drop_block_prob", "25,25,x,25,0,0", "drop_block_prob: the game cannot read \"25,25,x,25,0,0\"")]
    [InlineData("road", "zz", "road: the game cannot read \"zz\"")]
    [InlineData("moving", "99", "moving: the game cannot read \"99\"")]
    public void A_field_that_the_game_would_skip_or_guess_is_refused_by_its_name(string field, string value, string fault)
    {
        // The level is parsed while still sound and spoilt afterwards, so the refusal has to come
        // from LevelCheck and not from the parser of the text form.
        var sound = LevelFile.Parse(7, LevelText("collect N1:9", Plain));
        var (record, subMap) = (sound.Level, sound.SubMaps[0]);
        // Two of the fields belong to the level and the rest to its first sub-map. The default
        // case sets a property by its name, so a misspelt field in a row throws and does not pass
        // unnoticed.
        switch (field)
        {
            case "collect_data":
                record.collect_data = value;
                break;
            case "map_mode":
                record.map_mode = value;
                break;
            case "board_data":
                // Only the first entry is exchanged, so the number of cells stays the same. That
                // entry is cell (0,0), the bottom left one, though the text form of a board starts
                // with its top row; hence the (0,0) in the expected faults.
                subMap.board_data = string.Join(',', subMap.board_data.Split(',').Skip(1).Prepend(value));
                break;
            default:
                typeof(PacketGameMapData).GetProperty(field)!.SetValue(subMap, value);
                break;
        }

        // The search is in a list, so a fault's whole text must equal the expected one. Warnings
        // are filtered out first: the same words without a refusal would not do.
        Assert.Contains(fault, LevelCheck.Of(sound).FindAll(found => found.Refuses).ConvertAll(found => $"{found}"));
    }

    /// <summary>
    /// An episode takes 45 levels, so two need 90. Numbers run from 1 without a gap, which leaves
    /// the total as the one thing that can be wrong; a null problem expects an empty list.
    /// </summary>
    [Theory]
    [InlineData(45, 1, null)]
    [InlineData(44, 1, "1 episodes need 45 levels, and there are 44")]
    [InlineData(45, 2, "2 episodes need 90 levels, and there are 45")]
    public void The_levels_fill_every_episode(int levels, int episodes, string? problem) =>
        Assert.Equal(problem is null ? [] : [problem], FolderFaults(Enumerable.Range(1, levels), episodes).ConvertAll(fault => fault.Problem));

    [Fact]
    public void A_missing_level_is_named_by_the_one_after_it()
    {
        // Zero episodes ask for no levels, which keeps the total out of this test. The missing
        // level has no file to be named by, so the fault stands at 003.level, the next one
        // present.
        var gap = Assert.Single(FolderFaults([1, 3], 0), fault => fault.Problem.Contains("missing"));

        Assert.Equal(("003.level", "level 2 is missing, so the game ends before this one"), (Path.GetFileName(gap.Place), gap.Problem));
    }

    /// <summary>
    /// A piece that falls back and forth across the seam of two digging boards keeps the board from ever resting. The
    /// same boards under another number, with other moves and goals, are not played again.
    /// </summary>
    [Fact]
    public void Playing_finds_a_board_that_never_comes_to_rest()
    {
        // The bottom left cell of the second board has no DU, so its piece drops to the top left
        // cell of the first board, which sends it up again. The two other columns rise throughout.
        var rising = $"{DiggingUp} | {Rising} / {Rising} / {Rising} / {Rising} / {Rising} / {Rising} / {Rising} / {Rising} / . DU DU";
        var level = LevelFile.Parse(7, LevelText("goal Digging; moves 20; collect O8:1; mode Direction:2", rising));

        // One PlayCheck serves all three calls, because what it remembers of boards already played
        // lives in the instance.
        var plays = new PlayCheck();
        var hang = plays.Of(level);
        var otherwise = LevelFile.Parse(8, LevelText("goal Digging; moves 35; collect O8:2 N1:5; mode Direction:2", rising));

        Assert.Contains("the board never comes to rest", $"{hang}");
        // Same compares references: an equal fault from a second play would fail. Level 8 differs
        // in number, moves and goals but has the same boards, so it gets the very object that
        // level 7 got.
        Assert.Same(hang, plays.Of(otherwise));
        // A board that does settle gives null, even under the number 7 that hung before, so the
        // number alone does not decide what is remembered.
        Assert.Null(plays.Of(LevelFile.Parse(7, LevelText("collect N1:9", "G G G / . . . / . . ."))));
    }

    /// <summary>
    /// The four files cover each outcome: a is sound, b is refused for its cycle of directions, c
    /// is only warned of, and d is not readable as a level. The last must become a refusing fault
    /// of its own file and not an exception that ends the check of the folder.
    /// </summary>
    [Fact]
    public void Any_folder_of_level_files_is_checked_and_played_file_by_file()
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            (string Name, string Text)[] files =
            [
                ("a.level", LevelText("collect N1:9", Plain)),
                ("b.level", LevelText("collect N1:9", "G G G / DR DL .")),
                ("c.level", LevelText("collect O2:5", Plain)),
                ("d.level", "moves many"),
            ];
            foreach (var (name, text) in files)
                File.WriteAllText(Path.Combine(folder.FullName, name), text);

            // A fault's place may go on after the file with a spot in it, parted by a comma; only
            // the path before that is compared.
            var faults = LevelFiles.OfFolder(folder.FullName).Select(fault => (Path.GetFileName(fault.Place.Split(',')[0]), fault.Refuses)).ToList();

            // The lists are compared in order, so faults must come by file name, with one for each
            // faulty file and none for a.level.
            Assert.Equal([("b.level", true), ("c.level", false), ("d.level", true)], faults);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Writes the same sound level under each number, in three digits as in 003.level, and returns
    /// what the folder check says. The faults are copied into a list before the folder is deleted,
    /// so callers never read from a folder that is gone.
    /// </summary>
    private static List<Fault> FolderFaults(IEnumerable<int> numbers, int episodes)
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            foreach (var number in numbers)
                File.WriteAllText(Path.Combine(folder.FullName, $"{number:000}.level"), LevelText("collect N1:9", Plain));
            return [.. LevelFiles.OfEpisodes(folder.FullName, episodes)];
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Goes through the check of a whole file under the fixed name 007.level and gives each fault
    /// as its printed text.
    /// </summary>
    private static List<string> Faults(string settings, string board) => LevelFiles.Of("007.level", LevelText(settings, board)).ConvertAll(fault => $"{fault}");

    /// <summary>The settings follow the boards, so that those of a board belong to the last one.</summary>
    private static string LevelText(string settings, string boards) => string.Concat(boards.Split(" | ").Select(board =>
    {
        // Missing cells and rows are filled with "-", so "G G G / . . ." becomes two rows that
        // begin with three cells and go on with dashes, followed by rows of dashes alone. Anything
        // past the board's width or height is cut off without an error, so a board written too
        // large tests less than it shows.
        var rows = board.Split(" / ").Concat(Enumerable.Repeat("-", MapData.MaxHeight)).Take(MapData.MaxHeight)
            .Select(row => string.Join(' ', row.Split(' ').Concat(Enumerable.Repeat("-", MapData.MaxWidth)).Take(MapData.MaxWidth)));
        return $"board\n{string.Join('\n', rows)}\n";
    })) + settings.Replace(';', '\n');
}
