/*
 * Checks how the text of sub-maps, obstacles, drops and goal parameters is read and written.
 * Random maps from SubMapGen must come back unchanged, and damaged text must still give a map that
 * can be saved. The tables pin down single cases: what is put into standard order, what is
 * replaced and what is dropped. Several results depend on the goal, which is therefore passed
 * along when writing.
 */
using CsCheck;

namespace Ostrevel.Tests;

public sealed class LevelTextTests
{
    [Fact]
    public void A_sub_map_survives_writing_and_reading() => SubMapGen.SubMap.Sample(written =>
    {
        // The goal is BringDown because the BDS mark is not written for every goal: under Score it
        // is left out.
        var read = new MapBoardData(written.ToRecord(1, 1, GoalTarget.BringDown));

        // Reflection takes in fields added later as well, and the name in front tells which one
        // failed.
        foreach (var field in typeof(MapBoardData).GetFields().Where(field => !field.IsStatic))
            Assert.Equal($"{field.Name} {Dump(field.GetValue(written))}", $"{field.Name} {Dump(field.GetValue(read))}");
    });

    [Fact]
    public void Damaged_text_is_read_as_a_sub_map_that_can_be_saved_again() => SubMapGen.DamagedRecord.Sample(record =>
    {
        var map = new MapBoardData(record);

        Assert.True(map.GetChipCount() > 0);
        // A board is written as 9 * 9 = 81 cells with commas between them, however many the
        // damaged text had.
        Assert.Equal(81, map.GetBoardJsonFormat(GoalTarget.BringDown).Split(',').Length);
    }, iter: 500);

    /// <summary>
    /// Marks come out in a fixed order, whatever order they were read in. A bad piece turns into R,
    /// a bad mark such as RB25 is dropped alone, and a missing cell, 0, loses its marks.
    /// </summary>
    [Theory]
    [InlineData("N2H:G:DRL", "N2H:G:DRL")]
    [InlineData("N1:J:O1", "N1:O1:J")]
    [InlineData("N0", "R")]
    [InlineData("N-1", "R")]
    [InlineData("N3W", "N0W")]
    [InlineData("O13.2:1:B2", "O13.2:1:B2")]
    [InlineData("R:RB24:DDL", "R:DDL:RB24")]
    [InlineData("R:RB25", "R")]
    [InlineData("E:TN2:SAFE:RAIL3401", "E:RAIL3401:SAFE:TN2")]
    [InlineData("R:WV:YARN.2:RBN05.2:WH", "R:RBN05.2:YARN.2:WH:WV")]
    [InlineData("R:O6.2.3", "O6")]
    [InlineData("R:BDS", "R")]
    [InlineData("0:J:WH", "0")]
    public void A_cell_is_written_back_in_its_standard_form(string text, string expected) =>
        Assert.Equal(expected, new MapBoardData(new() { board_data = text }).GetSlotInfoJsonFormat(0, 0, GoalTarget.Score));

    /// <summary>
    /// A code that is out of range, such as O2.4, or incomplete, such as O8, gives 0 instead of a
    /// fault.
    /// </summary>
    [Theory]
    [InlineData("O2.3", 11)]
    [InlineData("O3.6", 8)]
    [InlineData("O8.H2.B3", 34)]
    [InlineData("O8.B3.T1", 50)]
    [InlineData("O8.X1.T1", 48)]
    [InlineData("O8.H2.X1", 22)]
    [InlineData("O11.3.H2", 58)]
    [InlineData("O13.0", 69)]
    [InlineData("O2.4", 0)]
    [InlineData("O8", 0)]
    public void Obstacle_codes_name_their_stored_values(string code, int value) => Assert.Equal(value, (int)MapData.GetBlockTypeFromString(code));

    [Fact]
    public void Drops_fill_only_the_generators_that_the_cells_made()
    {
        // Cells 0 and 1 are generators and cell 2 is not, so the entry for 20 goes. The list for
        // 00 is filled up with zeros to seven places, and of the entries for 10 just N0W-5 is
        // kept.
        var map = new MapBoardData(new() { board_data = "R:G,R:GS,R", drop = "00=N1:0:N2H,20=N1:N1,,GS|10=N1H-x:N0W-5:N0D-9" });

        Assert.Equal("00=N1:0:N2H:0:0:0:0,GS|10=N0W-5", map.ToRecord(1, 1, GoalTarget.Score).drop);
    }

    [Fact]
    public void A_bad_token_is_logged_with_its_level_and_cell()
    {
        using var world = new World();
        List<string> log = [];
        world.Logged += entry => log.Add(entry.Message);

        var map = new MapBoardData(new() { gid = 7, mid = 1, board_data = "R,N2:RAIL:J", road = "-1-1:-1-1", moving = "NULL" });

        // The bad RAIL does not take the J behind it along.
        Assert.True(map.jellyTile[1, 0]);
        Assert.Equal(["Level 7, sub-map 1, board_data: skipped \"2 cells, where a board has 81\".", "Level 7, sub-map 1, (1,0): skipped \"RAIL\"."], log);
    }

    /// <summary>
    /// Prob is cut to three numbers and ThrowProb filled up to six, with 0 for the unreadable x.
    /// Direction 7 falls back to 1, and parameters that the goal does not use disappear.
    /// </summary>
    [Theory]
    [InlineData(GoalTarget.BringDown, "ReducingMoveCount:5,KeepShow:2,Prob:1/2/3/4", "ReducingMoveCount:5,KeepShow:2,Prob:1/2/3")]
    [InlineData(GoalTarget.RescueVS, "KeepShow:2,ThrowProb:10/x/5", "ThrowProb:10/0/5/0/0/0")]
    [InlineData(GoalTarget.Digging, "Direction:3", "Direction:3")]
    [InlineData(GoalTarget.Digging, "Direction:7", "Direction:1")]
    [InlineData(GoalTarget.Score, "Direction:3,ReducingMoveCount", "")]
    public void Goal_parameters_are_read_as_the_goal_allows(GoalTarget goal, string text, string expected) =>
        Assert.Equal(expected, new MapData(new() { game_mode = (int)goal, map_mode = text }, [new()]).GetParamJsonFormat());

    /// <summary>
    /// Turns a value into text by its content, since arrays and objects would otherwise compare by
    /// reference. Tables come before other sequences, because they are sequences too, and their
    /// entries are sorted so that the order of insertion does not matter.
    /// </summary>
    private static string Dump(object? value) => value switch
    {
        null => "null",
        System.Collections.IDictionary table => string.Join(';', table.Keys.Cast<object>().Select(key => $"{key}={Dump(table[key])}").Order()),
        System.Collections.IEnumerable items => $"[{string.Join(',', items.Cast<object>().Select(Dump))}]",
        ValueType => value.ToString()!,
        _ => Dump(value.GetType().GetFields().Where(field => !field.IsStatic).Select(field => field.GetValue(value))),
    };
}
