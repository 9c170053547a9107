/*
 * Builds boards from level text, from random damaged records or from a default level, and checks
 * what stands on them. Most tests go through TestGame.Level and look at the result at once, while
 * those about the appearing board drive LevelDriver by hand: load the player data, open the level
 * as a test play, then run until the wanted moment. Rows in the level text run from the top down,
 * but cell (0, 0) is the bottom left one. The expected positions are multiples of 34, half the 68
 * units of a cell.
 */
using CsCheck;
using Ostrevel.Autoplay;

namespace Ostrevel.Tests;

public sealed class BoardBuildingTests
{
    /// <summary>
    /// Both sub-maps are the same damaged record. Samples run on one thread because each goes
    /// through the shared PlayerDataManager.Instance.
    /// </summary>
    [Fact]
    public void Any_damaged_level_builds_without_a_fault() =>
        Gen.Select(SubMapGen.DamagedRecord, SubMapGen.DamagedGoals, Gen.Int[0, (int)GoalTarget.Max]).Sample((record, goals, goal) =>
        {
            using var game = new LevelDriver();
            PlayerDataManager.Instance.Load();
            var level = new MapData(new() { gid = 1, game_mode = goal, move_count = 5, collect_data = goals.Collect, map_mode = goals.Mode }, [record, record]);

            LevelDriver.Open(level, asTestPlay: true);
            game.RunUntil(() => !game.Board.IsPlayingBoardCreateAnimation);

            Assert.NotEmpty(game.Board.Cells);
        }, iter: 40, threads: 1);

    [Fact]
    public void Every_obstacle_with_a_code_is_built_as_its_kind()
    {
        // Taking the kinds from the enum means that a new obstacle with a code is tested without a
        // change here.
        var kinds = Enum.GetValues<IBlockType>().Where(kind => MapData.GetBlockJsonFormat(kind) != "" && kind != IBlockType.NumberChocolate).ToList();

        using var game = TestGame.Level(string.Join('\n', kinds.Chunk(9).Select(row => string.Join(' ', row.Select(MapData.GetBlockJsonFormat)))));

        // The kinds were laid out nine to a row from the top, so sorting by falling y brings the
        // cells back into that order. OrderBy is stable and keeps the order within a row.
        Assert.Equal(kinds, game.Board.Cells.OrderBy(cell => -cell.y).Select(cell => game.Board.boardData.blocks[cell.x, cell.y]));
    }

    [Fact]
    public void A_rail_that_runs_into_a_loop_is_linked_once_and_its_jump_gets_portals()
    {
        // The two digits after RAIL are the x and y of the next cell, so the path runs 0, 1, 2, 3
        // and back to 1. Nothing leads to cell 0, which makes it the one start. The step from 3 to
        // 1 skips a cell, so a portal stands at both its ends.
        using var game = TestGame.Level("N1:RAIL1001 N2:RAIL2001 N3:RAIL3001 N4:RAIL1001");

        Assert.Equal([1, 2, 3, 1], game.Board.Cells.Select(cell => cell.railNextSlot!.x));
        Assert.Equal(game.Cell(0, 0), Assert.Single(game.Board.listRailStartSlot));
        Assert.Equal([null, 90, null, -90], game.Board.Cells.Select(cell => cell.Node.GetInChildren<AnimationRailPortal>()?.Node.LocalRotation));
    }

    /// <summary>
    /// Sideways, an odd count of empty columns shifts the group by half a cell and an even count by
    /// nothing: seven empty columns give 34, six give 0. Upwards the shift is half of all the
    /// missing rows: three rows of nine leave six, and 3 * 68 = 204.
    /// </summary>
    [Theory]
    [InlineData(". . . . . . . . .", 9, 0, 0)]
    [InlineData(". . . . . . . . -", 9, 34, 0)]
    [InlineData("- . . . . . . . -", 9, 0, 0)]
    [InlineData(". . . - - - - - -", 3, 0, 204)]
    [InlineData("- - . . - - - - -", 2, 34, 238)]
    public void The_tallest_column_is_centred_and_an_odd_margin_is_evened_out(string row, int rows, float x, float y)
    {
        using var game = TestGame.Level(string.Join('\n', Enumerable.Repeat(row, rows)));

        Assert.Equal(new Vector2(x, y), game.Board.slotGroup!.LocalPosition);
    }

    [Fact]
    public void The_frame_has_the_right_tile_at_every_kind_of_corner()
    {
        using var game = TestGame.Level("""
            -  -  N1
            N2 N3 -
            N4 -  -
            """);

        // Outline tiles sit on the corners between cells, so three by three cells need four by
        // four tiles. N1 and N3 touch only at corner (2, 2), which gets LT_RB.
        var rows = Enumerable.Range(0, 4).Reverse().Select(y => string.Join(' ', Enumerable.Range(0, 4).Select(x => game.Board.GetOutlineType(x, y))));

        Assert.Equal(["Null Null RoundLT RoundRT", "RoundLT HT LT_RB RoundRB", "VL LT RoundRB Null", "RoundLB RoundRB Null Null"], rows);
    }

    [Theory]
    [InlineData("N1 N2:J")]
    [InlineData("N1 N2")]
    [InlineData("N1 N2:J:RAIL00")]
    public void A_jelly_level_starts_with_or_without_jelly_to_throw(string row)
    {
        using var game = TestGame.Level(row, "goal Jelly;collect J:2");

        game.RunUntil(() => Slot.isFirstJellyComplete, seconds: 5);

        // In the third row the cell is marked J but also RAIL00, and its jelly layer must end up
        // disabled. The row's last letter therefore tells the cases apart.
        Assert.Equal(row.EndsWith('J'), game.Cell(1, 0).JellyLayer!.Enabled);
    }

    [Fact]
    public void A_figure_covers_its_cells_and_one_past_the_edge_is_skipped()
    {
        // RB21 is two wide and fits over cells 0 and 1. RB12 needs a second row, which this level
        // lacks, so cell 2 keeps size 0 and no figure is made for it.
        using var game = TestGame.Level("N1:B1:RB21 N2:B1 N3:B1:RB12", "collect RB:1");

        Assert.Equal([(2, 0), (2, 1), (0, 0)], Enumerable.Range(0, 3).Select(x =>
            ((int)game.Board.boardData.rescueGinerManSize[x, 0], game.Board.boardData.rescueGingerManSubPosX[x, 0])));
        Assert.Equal(game.Board.GetSlotPosition(0, 0) + new Vector2(34, 0), Assert.Single(game.Board.ObjRescueGingerMan).Value.Position);
    }

    [Fact]
    public void Removing_the_board_while_it_appears_stops_its_sound()
    {
        var audio = new LoopCounter();
        using var game = new LevelDriver(new Ports { Audio = audio });
        PlayerDataManager.Instance.Load();
        LevelDriver.Open(new MapData(), asTestPlay: true);
        // Stops while the top left cell is still growing, so that the board is removed in the
        // middle of its animation.
        game.RunUntil(() => game.Board.GetSlot(0, 8)?.Node.LocalScale.X > 0.5f);
        var loops = audio.Loops.Count;

        game.Board.RemoveBoard();
        game.Run(3);

        // Comparing with the count taken before the removal allows for other loops that go on
        // playing.
        Assert.Equal(loops - 1, audio.Loops.Count);
    }

    private sealed class LoopCounter : IAudio
    {
        private int voices;

        public HashSet<int> Loops { get; } = [];

        /// <summary>
        /// Each call gets its own number, looped or not. A loop is noted under the number about to
        /// be returned, so Stop can find it, and stopping any other voice removes nothing.
        /// </summary>
        public int Play(string clip, float volume, float pitch, bool loop)
        {
            if (loop)
                Loops.Add(voices);
            return voices++;
        }

        public void Stop(int voice) => Loops.Remove(voice);

        public void SetVolume(int voice, float volume)
        {
        }
    }
}
