/*
 * Checks the state in which a sub-map starts play: its first pieces, and the regions that a crush
 * arms. Prepared makes a level from one record and runs InitForGamePlay before
 * FirstChipGeneration. The tests of pieces make a World first, seeded where chance has to vary.
 */
namespace Ostrevel.Tests;

public sealed class PlaySetUpTests
{
    [Fact]
    public void The_first_pieces_use_only_weighted_colours_and_make_no_run_or_square()
    {
        for (var seed = 0; seed < 30; seed++)
        {
            using var world = new World(seed: seed);
            // A weight's place in the list is the number of its colour, so the weights 0 and -5
            // rule out colours 1 and 4.
            var map = Prepared(new() { drop_block_prob = "10,0,10,10,-5,10" });

            foreach (var (x, y) in MapBoardData.Positions)
            {
                bool Same(int dx, int dy) => MapData.IsOnBoard(x + dx, y + dy) && map.chips[x + dx, y + dy] == map.chips[x, y];
                Assert.True(map.chips[x, y] is 0 or 2 or 3 or 5);
                // Looking right and up is enough, as each run or square is met from its lower left
                // cell.
                Assert.False((Same(1, 0) && Same(2, 0)) || (Same(0, 1) && Same(0, 2)) || (Same(1, 0) && Same(0, 1) && Same(1, 1)));
            }
        }
    }

    [Fact]
    public void With_one_colour_obstacles_decide_which_cells_get_a_piece()
    {
        using var world = new World();

        var map = Prepared(new() { drop_block_prob = "0,1,0,0,0,0", board_data = "R,N5,E,O4,E:O1,O13.3:1,O13.3:2,0,N9" });

        Assert.Equal([1, 4, -1, -1, 1, 2, -1, -1, 9], Enumerable.Range(0, 9).Select(x => map.chips[x, 0]));
        // Colour 1 is the one with a weight, so it comes back even when asked to be left out.
        Assert.Equal(1, map.GetRandomChipExceptOneColor(1));
    }

    /// <summary>
    /// A region of three around 44 covers 3 to 5 both ways, and one of two covers 3 to 4.
    /// </summary>
    [Theory]
    [InlineData("", "44:3C", 3, 3, 5, 5)]
    [InlineData("", "44:2R", 3, 3, 4, 4)]
    [InlineData("2535:32", "", 2, 4, 4, 5)]
    public void A_region_is_armed_by_a_crush_inside_it(string moving, string rotation, int left, int bottom, int right, int top)
    {
        var map = new MapBoardData(new() { moving = moving, rotation = rotation });
        var region = map.listMovingSlot.Concat<MapDataRegion>(map.listRotationSlot).Single();

        foreach (var (x, y) in MapBoardData.Positions)
        {
            // Clears the trigger, so that a hit at one position does not carry over to the next.
            region.TurnStartGamePlay();
            region.CheckTriggerCrushSlot(x, y);
            Assert.Equal(x >= left && x <= right && y >= bottom && y <= top, region.isTrigger);
        }
    }

    private static MapBoardData Prepared(PacketGameMapData record)
    {
        // The level has to be MapData.main, and is set before the sub-map is prepared.
        MapData.main = new MapData(new(), [record]);
        var map = MapData.main.CurrentMapBoardData;
        map.InitForGamePlay();
        map.FirstChipGeneration();
        return map;
    }
}
