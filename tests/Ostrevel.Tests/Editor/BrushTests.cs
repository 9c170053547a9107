/*
 * Drives the map editor through taps, drags and keys and checks the board by the text that
 * TestEditor.Cell gives for a cell, its layers joined by colons. Most tests lay down one rule of a
 * brush: what it replaces, what a second stroke removes, or what is dropped when a cell is
 * cleared. The last paints at random through the manager and compares the pictures before and
 * after a save and a reload. One blank editor, opened for each test, carries the chosen brush from
 * one stroke to the next, so the order of taps and strokes matters.
 */
using System.Text.RegularExpressions;
using Ostrevel.Game.Editor;
using MenuType = Ostrevel.Game.Editor.MapToolMainMenu.MenuType;

namespace Ostrevel.Tests;

public sealed class BrushTests : IDisposable
{
    /// <summary>
    /// Pairs each key with the menu that OnSelectItem needs for it. The random test picks from this
    /// by seed, so a change in the order or number of entries changes the strokes that a seed
    /// gives.
    /// </summary>
    private static readonly (MenuType Menu, string Key)[] AllBrushes =
    [
        .. BrushKeys.Cells.Select(key => (MenuType.Slot, key)),
        .. new[] { BrushKeys.Directions, BrushKeys.Fittings, BrushKeys.Rails, BrushKeys.Tunnels, BrushKeys.Ribbons, BrushKeys.Yarn }
            .SelectMany(keys => keys).Select(key => (MenuType.Direction, key)),
        .. BrushKeys.Pieces.Select(key => (MenuType.Block, key)),
        .. new[] { BrushKeys.Obstacles, BrushKeys.DiggingBlocks, BrushKeys.Drinks, BrushKeys.NumberChocolates }
            .SelectMany(keys => keys).Select(key => (MenuType.Obstacle, key)),
        .. BrushKeys.Figures.Select(key => (MenuType.Collect, key)),
    ];

    private readonly TestEditor editor = TestEditor.OpenBlank();

    public void Dispose() => editor.Dispose();

    /// <summary>In a script, "." paints the cell (4, 4) and any other word is a control to tap.</summary>
    [Theory]
    [InlineData("B1 . B2 . J .", "R:B2:J")]
    [InlineData("B1 . .", "R")]
    [InlineData("J . SLOT . J . SLOT .", "R")]
    [InlineData("Pieces N2H . Obstacles O1 .", "N2H:O1")]
    [InlineData("Pieces N2H . Obstacles O4 . Eraser .", "R")]
    [InlineData("Obstacles O4 . Pieces Eraser .", "O4")]
    [InlineData("Obstacles O4 . O7 .", "R")]
    [InlineData("Obstacles O4 . O8 .", "O4")]
    [InlineData("Obstacles O8 O8.H2.C1 . WH . WV . .", "O8.H2.C1:WH")]
    [InlineData("Flow G . GS .", "R")]
    [InlineData("Flow ImgYarn CBTN.2 .", "R")]
    [InlineData("Obstacles O4 . Flow ImgYarn YARN . CBTN.2 .", "R:YARN.2")]
    [InlineData("Flow ImgRibbon RBN07 . KNOT.1 .", "R:RBN07")]
    [InlineData("Flow ImgRibbon RBN05 . KNOT.3 .", "R:RBN05.3")]
    [InlineData("Flow DR Lock_DR .", "R:DRL")]
    public void Brushes_leave_a_cell_as(string script, string cell)
    {
        // Words are parted by spaces, so a control with a space in its name is written with "_":
        // Lock_DR taps "Lock DR". In "B1 . B2 . J ." the B2 replaces B1 and J joins it, giving
        // R:B2:J, while "B1 . ." takes B1 away again. An eraser works for its own menu: the one
        // under Pieces leaves O4, the one under Obstacles removes it.
        foreach (var word in script.Split(' '))
        {
            if (word == ".")
                editor.Paint((4, 4));
            else
                editor.Tap(word.Replace('_', ' '));
        }

        Assert.Equal(cell, editor.Cell(4, 4));
    }

    [Fact]
    public void Every_brush_and_goal_has_a_picture_and_a_name()
    {
        // Goals and drops are added because they are shown in the menus but are not among the
        // brushes.
        var keys = AllBrushes.Select(brush => brush.Key).Concat(BrushKeys.Goals).Concat(BrushKeys.Drops);

        Assert.DoesNotContain(keys, key => BrushPictures.Find(key) is null || BrushNames.Of(key).StartsWith("Unknown"));
    }

    [Fact]
    public void A_stroke_paints_each_cell_once_and_the_right_button_clears_all_of_one()
    {
        editor.Tap("J");
        // The stroke goes from (0, 0) to (2, 0), and the cell between them has to be painted as
        // well.
        editor.Drag(editor.Editor.SlotAt(0, 0).objParent.ScreenPosition, editor.Editor.SlotAt(2, 0).objParent.ScreenPosition);
        editor.Taps("Flow", "GateEnter");
        editor.Paint((1, 0));
        editor.Tap("Rail");
        // The first end of a rail, which now waits for its second on a cell that also has a tile
        // and the gate.
        editor.Paint((1, 0));

        // One click takes the tile, the gate and the waiting end together, though Rail is the
        // chosen brush.
        editor.Click(editor.Editor.SlotAt(1, 0).objParent, PointerButton.Right);
        Assert.Equal(("R:J", "R", "R:J", MapBoardData.Unset), (editor.Cell(0, 0), editor.Cell(1, 0), editor.Cell(2, 0), editor.Editor.Map.gateEnterX));

        // Rail is still chosen, and (1, 0) counts as a first end again since the earlier one was
        // dropped. The cell then names its target by x and y: RAIL35 leads to (3, 5).
        editor.Paint((1, 0), (3, 5));
        Assert.Equal("R:RAIL35", editor.Cell(1, 0));
    }

    /// <summary>A rail left waiting would link a cell of the sub-map that is shown now.</summary>
    [Fact]
    public void A_waiting_rail_is_dropped_when_another_sub_map_is_shown()
    {
        // Goes first because sub-maps belong to this goal.
        editor.Choose("Goal", "Digging");
        editor.Taps("New sub-map", "Flow", "Rail");
        editor.Paint((1, 1));

        editor.Tap("Previous sub-map");
        // This becomes a new first end instead of completing the link begun at (1, 1), so neither
        // cell has a rail.
        editor.Paint((2, 2));

        Assert.Equal(("R", "R"), (editor.Cell(1, 1), editor.Cell(2, 2)));
    }

    [Fact]
    public void A_stroke_that_slips_off_the_board_and_back_paints_its_cell_once()
    {
        var cell = editor.Editor.SlotAt(0, 0).objParent.ScreenPosition;
        editor.Tap("J");

        // The pointer leaves by one cell's height and is released back on the cell. A second
        // painting within the stroke would remove J again and leave "R".
        editor.Send(InputEvent.PointerDown(cell), InputEvent.PointerMove(cell with { Y = cell.Y - MapToolSlot.Pitch }), InputEvent.PointerUp(cell));

        Assert.Equal("R:J", editor.Cell(0, 0));
    }

    [Fact]
    public void An_absent_cell_shows_the_tile_and_the_wall_that_would_be_saved_with_it()
    {
        var map = editor.Editor.Map;
        (map.slots[4, 4], map.jellyTile[4, 4], map.wallsV[4, 4]) = (false, true, true);

        editor.Editor.RefreshBoard();

        // The leading 0 stands where a present cell has R. The images below are the tile and the
        // wall alone, without a floor.
        Assert.Equal("0:J:WV", editor.Cell(4, 4));
        Assert.Equal(["J", "WV"], editor.Editor.SlotAt(4, 4).objParent.GetAllInChildren<Image>().Select(image => image.Node.Name));
    }

    [Fact]
    public void Number_chocolates_keep_their_order_without_gaps_and_stop_at_nine()
    {
        editor.Taps("Obstacles", "O13", "O13.0");
        // Nine numbers fill the top row, so the tenth stroke, at (0, 1), paints nothing.
        editor.Paint([.. Enumerable.Range(0, 9).Select(x => (x, 0)), (0, 1)]);
        // Takes number 2 out, and the later ones move down by one: (2, 0) goes from 3 to 2 and (8,
        // 0) from 9 to 8.
        editor.Click(editor.Editor.SlotAt(1, 0).objParent, PointerButton.Right);

        Assert.Equal(("O13.0:1", "O13.0:2", "O13.0:8", "R"), (editor.Cell(0, 0), editor.Cell(2, 0), editor.Cell(8, 0), editor.Cell(0, 1)));
    }

    [Fact]
    public void A_generators_script_takes_the_number_keys_until_the_generator_is_removed()
    {
        editor.Taps("Flow", "G");
        editor.Paint((5, 8), (2, 8));
        // Chooses a field in the script of generator 1, the one painted first at (5, 8). The 58 in
        // the saved text is its x and y, and the key 3 writes N3 into the second of seven fields.
        editor.Tap("Drop 1.1");
        editor.Press(Key.D3);
        Assert.Equal("58=0:N3:0:0:0:0:0", editor.Editor.Map.GetGeneratorDropJsonFormat());

        // The same brush on the same cell removes the generator. The key pressed next must not
        // write to its script or to the other's, and the generator at (2, 8) moves up to number 1.
        editor.Paint((5, 8));
        editor.Press(Key.D4);
        Assert.Equal("", editor.Editor.Map.GetGeneratorDropJsonFormat());
        Assert.Equal(1, editor.Editor.generatorMenu.NumberOf(editor.Editor.SlotAt(2, 8)));
    }

    [Fact]
    public void Regions_are_offered_only_where_they_fit()
    {
        bool Offers(string button) => editor.Editor.Node.Find(button) is not null;

        editor.Taps("Moving", "Move 6,0");
        Assert.Equal("6080:11", editor.Editor.Map.GetMovingJsonFormat());
        editor.Choose("Height", "3");
        Assert.Equal((true, false, false), (Offers("Move 6,3"), Offers("Move 7,3"), Offers("Move 0,1")));

        editor.Tap("Rotation");
        editor.Choose("Size", "3");
        editor.Tap("Turn 4,4");
        // Counted from its named cell, the placed region takes 4 to 6 both ways. Another of size 3
        // ends at 3 when put at 1,1 but reaches 4 from 2,2 and would overlap; with size 2, 2,2
        // ends at 3 and fits while 3,3 does not.
        Assert.Equal((true, false), (Offers("Turn 1,1"), Offers("Turn 2,2")));
        editor.Choose("Size", "2");
        Assert.Equal((true, false), (Offers("Turn 2,2"), Offers("Turn 3,3")));
    }

    /// <summary>Region buttons and sub-maps are among the strokes, so that every sub-map of a digging level is painted.</summary>
    [Theory]
    [InlineData(1, "Score")]
    [InlineData(2, "BringDown")]
    [InlineData(3, "Quorvale")]
    [InlineData(4, "Digging")]
    public void After_any_brushes_a_save_and_a_reload_show_the_same_board(int seed, string goal)
    {
        // A fixed seed gives the same strokes in each run, so a failure can be repeated.
        var (chance, manager) = (new Rng(seed), editor.Editor);
        editor.Choose("Goal", goal);
        var hasSubMaps = LevelChecks.HasSubMaps(manager.Level.target);
        if (hasSubMaps)
            editor.Taps("New sub-map", "New sub-map");
        for (var round = 0; round < 4; round++)
        {
            for (var stroke = 0; stroke < 200; stroke++)
            {
                var (menu, key) = chance.Pick(AllBrushes);
                manager.OnSelectItem(menu, key);
                // These two brushes are placed with buttons over the board, not by strokes on
                // cells.
                if (key is "Moving" or "Rotation")
                    PlaceRegion(key == "Moving" ? "Move " : "Turn ");
                for (var i = 0; i < 3; i++)
                    manager.OnSelectSlot(chance.Pick(manager.SlotsInfo), chance.Value < 0.02f ? PointerButton.Right : PointerButton.Left);
                if (hasSubMaps && chance.Value < 0.05f)
                    editor.Tap(chance.Value < 0.5f ? "Next sub-map" : "Previous sub-map");
            }

            // Puts the last random brush away, so that the pictures compare the board and not what
            // that brush may show over it.
            manager.OnSelectItem(MenuType.Slot, "");
            MakeStorable(manager.Level);
            // Kept so that the sub-map on show can be chosen again after the reload. The menu
            // counts from 1, hence the + 1.
            var subMap = manager.Level.currentBoardDataIndex;
            Assert.True(editor.Save());
            var shown = Pictures();
            editor.Reload();
            editor.Choose("Sub-map", $"{manager.Level.gid} - {subMap + 1}");
            // The next round paints on the reloaded board, so a loss that one round does not show
            // can still come out in a later one.
            Assert.Equal(shown, Pictures());
        }

        // Random strokes make what no save takes: drop directions in a cycle, and a friend's boards without rock candy.
        void MakeStorable(MapData level)
        {
            // Mends the first refusal and asks again until none is left. A cycle is mended on all
            // boards at once, missing rock candy on one board a time, so three boards allow three
            // repairs; a further refusal fails with its own text.
            for (var repairs = 0; LevelChecks.Faults(level).Find(fault => fault.Refuses) is { } refusal; repairs++)
            {
                Assert.True(repairs < level.SubMapCount, $"{refusal}");
                // Boards are named from 1, so "board 2" gives index 1; a refusal that names none
                // is put down to index 0.
                var named = Regex.Match(refusal.Place, @"board (\d+)") is { Success: true } board ? int.Parse(board.Groups[1].Value) - 1 : 0;
                foreach (var (x, y) in MapBoardData.Positions)
                {
                    // With each cell dropping straight down no cycle can remain. Any other refusal
                    // is treated as missing rock candy, so one of a new kind would use up the
                    // repairs and fail the assertion. The board index counts in SavedSubMaps, not
                    // in listBoardData.
                    if (refusal.Problem.Contains("cycle"))
                        level.listBoardData.ForEach(map => map.dropDirection[x, y] = DropDirection.Down);
                    else
                        LevelChecks.SavedSubMaps(level)[named].rockCandyTile[x, y] = 1;
                }
            }

            // The repairs wrote to the map data directly, so the board is redrawn before its
            // pictures are taken.
            manager.RefreshBoard();
        }

        void PlaceRegion(string buttons)
        {
            var offered = manager.Node.GetAllInChildren<Button>().Where(button => button.Node.Name.StartsWith(buttons, StringComparison.Ordinal)).ToList();
            // When no region fits anywhere there is no button to tap, and the stroke goes on
            // without one.
            if (offered.Count > 0)
                editor.Tap(chance.Pick(offered).Node);
        }

        // One line for each cell with its sprites in drawing order, then the position and size of
        // each region area. Lists compare item by item, so a layer that comes back in another
        // order fails too.
        List<string> Pictures() =>
        [
            .. manager.SlotsInfo.Select(slot => string.Join(' ', slot.objParent.GetAllInChildren<Image>().Select(image => image.Sprite))),
            .. new[] { manager.movingOverlay.Node, manager.rotationOverlay.Node }.SelectMany(overlay => overlay.GetAllInChildren<Fill>()).Select(area => $"{area.Node.Position} {area.Node.Size}"),
        ];
    }
}
