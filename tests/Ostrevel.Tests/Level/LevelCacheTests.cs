/*
 * Fills the static level cache of MapData as the server's answers would, and checks what levels
 * are made from it. Cached makes a World and hands in the level records; sub-map records follow
 * through ReceiveServerMapData, which needs the levels to be known first. The cells "N1" to "N4"
 * act as marks: chips[0, 0] tells which record a level was read from.
 */
namespace Ostrevel.Tests;

public sealed class LevelCacheTests
{
    [Fact]
    public void Sub_maps_come_in_the_order_of_their_numbers_and_strays_are_dropped()
    {
        using var world = Cached(Level(1, subMaps: 3), Level(90), Level(10001));
        // Level 1 has three sub-maps, so number 4 is dropped, and so is the record of level 2,
        // which is not in the cache. Number 2 never came, and 1 and 3 close up.
        MapData.ReceiveServerMapData([SubMap(1, 3, "N3"), SubMap(1, 4, "N4"), SubMap(1, 1, "N1"), SubMap(2, 1, "N2")]);

        Assert.Equal([1, 3], new MapData(1).listBoardData.Select(map => map.chips[0, 0]));
        Assert.Equal(2, MapData.MaxEpisode);
    }

    [Fact]
    public void A_level_without_a_record_keeps_its_id_and_is_new()
    {
        using var world = Cached(Level(1));

        var level = new MapData(12);

        Assert.Equal((12, true, true), (level.gid, level.isNewLevel, level.CurrentMapBoardData.isNewMap));
    }

    [Fact]
    public void A_level_whose_sub_maps_are_lost_says_so_and_gets_an_empty_one()
    {
        using var world = Cached(Level(1));
        var reports = 0;
        MapData.SubMapsLost += () => reports++;

        // The tuple is worked out from left to right, so the level is made, and the event raised,
        // before reports is read.
        Assert.Equal((1, 1), (new MapData(1).SubMapCount, reports));
    }

    [Fact]
    public void A_paste_changes_the_open_level_and_not_the_cache()
    {
        using var world = Cached(Level(1), Level(2, subMaps: 2));
        MapData.ReceiveServerMapData([SubMap(1, 1, "N1"), SubMap(2, 1, "N2"), SubMap(2, 2, "N3")]);

        MapData.CopyAndPasteGameData(toGid: 1, fromGid: 2);

        Assert.Equal((1, 1), (MapData.main.gid, MapData.main.receivedServerMapCount));
        // Level 1 had one sub-map on the server, so the first pasted one takes its place and the
        // second counts as new.
        Assert.Equal([(2, false), (3, true)], MapData.main.listBoardData.Select(map => (map.chips[0, 0], map.isNewMap)));
        Assert.Equal(1, Assert.Single(new MapData(1).listBoardData).chips[0, 0]);
        // The source record still carries its own gid, so the paste has not renumbered it in
        // place.
        Assert.Equal(2, MapData.dicArrayServerMapData[2][0]!.gid);
    }

    [Fact]
    public void A_level_read_ahead_is_handed_out_once_and_only_while_its_records_stand()
    {
        using var world = Cached(Level(1), Level(2));
        MapData.ReceiveServerMapData([SubMap(1, 1, "N1"), SubMap(2, 1, "N2")]);
        static int FirstChip(MapData level) => level.listBoardData[0].chips[0, 0];

        MapData.ReadAhead(1);
        // Changing a record in place goes unnoticed by the level read ahead. The first Take still
        // gives 1, and the second reads the record afresh and gives 3.
        MapData.dicArrayServerMapData[1][0]!.board_data = "N3";
        Assert.Equal((1, 3), (FirstChip(MapData.Take(1)), FirstChip(MapData.Take(1))));

        MapData.ReadAhead(1);
        // An update through UpdateServerMapData throws the level read ahead away, so Take gives
        // the new 4.
        MapData.UpdateServerMapData(1, [SubMap(1, 1, "N4")]);
        Assert.Equal(4, FirstChip(MapData.Take(1)));

        // Level 1 is waiting, but asking for 2 must not hand it out.
        MapData.ReadAhead(1);
        Assert.Equal(2, FirstChip(MapData.Take(2)));
    }

    [Fact]
    public void A_level_read_ahead_is_judged_by_the_records_that_stand_when_it_is_opened()
    {
        using var world = Cached(Level(1));
        MapData.ReceiveServerMapData([SubMap(1, 1, "N1")]);
        var whole = MapData.WhyUnplayable(1);
        MapData.UpdateServerMapData(1, [SubMap(1, 1, "")]);
        var broken = MapData.WhyUnplayable(1);
        // The two answers must differ, or the comparison below could not tell a stale verdict from
        // a new one.
        Assert.NotEqual(whole, broken);

        // Read ahead while the broken record stands and mended afterwards: the verdict must come
        // from the mended one.
        MapData.ReadAhead(1);
        MapData.UpdateServerMapData(1, [SubMap(1, 1, "N1")]);
        var afterMend = MapData.WhyUnplayable(1);
        MapData.ReadAhead(1);
        Assert.Equal((whole, whole), (afterMend, MapData.WhyUnplayable(1)));
    }

    /// <summary>
    /// The caller owns the World and disposes of it at the end of the test.
    /// </summary>
    private static World Cached(params PacketGameLevelData[] levels)
    {
        var world = new World();
        MapData.ReceiveServerGameData(levels);
        return world;
    }

    private static PacketGameLevelData Level(int gid, int subMaps = 1) => new() { gid = gid, map_count = subMaps };

    private static PacketGameMapData SubMap(int gid, int mid, string cells) => new() { gid = gid, mid = mid, board_data = cells };
}
