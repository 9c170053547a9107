/*
 * Drives the level editor against a built-in server to check what saving, loading, pasting and
 * test play do to a level. The tests tap named controls and then compare the edited text, the
 * messages shown, or the static MapData tables that hold the server's copy. Because those tables
 * are filled by loading, a test that wants to know what was really stored reloads first. Failures
 * are arranged with FailWhen, which asks its condition once for each save or load command, so a
 * counter inside the condition numbers the steps from the moment it is installed.
 */
using System.Net;
using Ostrevel.Game.Editor;

namespace Ostrevel.Tests;

public sealed class SaveAndPlayTests
{
    [Fact]
    public void Every_shipped_level_opened_and_saved_untouched_is_unchanged()
    {
        using var editor = TestEditor.Open();
        // Taken before the first save, so each later comparison is with the state as loaded. The
        // loop below walks this dictionary and not dicServerGameData, so a save that writes to
        // that table cannot disturb the enumeration.
        var shipped = MapData.dicServerGameData.Keys.ToDictionary(gid => gid, gid => TestEditor.TextOf(new MapData(gid)));

        foreach (var (gid, text) in shipped)
        {
            // ToList reads the boards now. A lazy query would only run at the comparison, after
            // the save, and could compare the saved boards with themselves.
            var boards = MapData.dicArrayServerMapData[gid].Select(Tokens).ToList();
            editor.Editor.topMenu.ChangeLevel(gid);

            Assert.True(editor.Save());
            Assert.Equal(text, TestEditor.TextOf(new MapData(gid)));
            // Tokens sorts within a cell but keeps the cells in order, so J:R equals R:J while two
            // swapped cells still differ.
            Assert.Equal(boards, MapData.dicArrayServerMapData[gid].Select(Tokens));
        }

        // A level file may list a cell's tokens in any order.
        static string Tokens(PacketGameMapData? map) => string.Join(',', map!.board_data.Split(',').Select(cell => string.Join(':', cell.Split(':').Order())));
    }

    [Fact]
    public void Every_shipped_level_is_drawn_with_a_picture_for_each_layer_and_goal()
    {
        using var editor = TestEditor.Open();
        // Misses are gathered and asserted once at the end, so a single run names every goal and
        // cell that lacks a picture.
        var blank = new List<string>();

        foreach (var gid in MapData.dicServerGameData.Keys)
        {
            editor.Editor.topMenu.ChangeLevel(gid);
            blank.AddRange(editor.Editor.Level.collectBlocks.Where(goal => goal.blockType != "" && BrushPictures.Find(goal.blockType) is null).Select(goal => $"{gid}: goal {goal.blockType}"));
            for (var subMap = 0; subMap < editor.Editor.Level.SubMapCount; subMap++)
            {
                // The index has to be set before the board is reset, so that SlotsInfo below
                // describes this sub-map.
                editor.Editor.Level.currentBoardDataIndex = subMap;
                editor.Editor.ResetCurrentBoardData();
                blank.AddRange(editor.Editor.SlotsInfo.Where(slot => slot.objParent.GetAllInChildren<Image>().Exists(image => image.Sprite is null))
                    .Select(slot => $"{gid}-{subMap + 1} {slot.boardPosition}: {editor.Cell(slot.boardPosition.x, slot.boardPosition.y)}"));
            }
        }

        Assert.Empty(blank);
    }

    [Fact]
    public void A_level_without_a_record_is_saved_under_its_own_id_with_its_many_moves()
    {
        using var editor = TestEditor.OpenBlank(gid: 900);
        // Level 1 is kept for comparison, to show that saving 900 does not write over another
        // level.
        var first = TestEditor.TextOf(new MapData(1));
        editor.Editor.Level.moveCount = 77;

        // Two questions are answered by hand, because Save() taps BUTTON_YES at most once and then
        // waits until no popup is left.
        editor.Taps("Save", "BUTTON_YES", "BUTTON_YES");
        editor.RunUntil(() => editor.Editor.Message == "MapData Saved");
        editor.Reload();

        Assert.Equal((900, 77, false), (editor.Editor.Level.gid, editor.Editor.Level.moveCount, editor.Editor.Level.isNewLevel));
        Assert.Equal(first, TestEditor.TextOf(new MapData(1)));
    }

    [Fact]
    public void The_lists_follow_the_level_on_show_after_a_reload_and_a_change_of_goal()
    {
        using var editor = TestEditor.Open();
        editor.Editor.topMenu.ChangeLevel(50);
        editor.Editor.topMenu.WaitLoadData();
        editor.AwaitServer();

        editor.Choose("Level", "LEVEL 49");
        Assert.Equal(49, editor.Editor.Level.gid);

        editor.Choose("Goal", "Digging");
        editor.Taps("New sub-map", "New sub-map");
        editor.Choose("Goal", "Quorvale");
        var subMaps = editor.World.FindAll<Dropdown>().Single(list => list.Node.Name == "Sub-map");
        Assert.Equal(["49 - 1", "49 - 2", "49 - 3"], subMaps.Options);
        // Value is a zero-based index, so 2 stands for "49 - 3", the sub-map added last.
        Assert.Equal(2, subMaps.Value);
    }

    /// <summary>The eight steps are the two reads of the server's copy, the level, the clearing, two sub-maps and the two reloads; 0 fails none.</summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    [InlineData(6, true)]
    [InlineData(6, false)]
    [InlineData(7, true)]
    [InlineData(8, true)]
    public void A_save_that_fails_at_any_step_says_so_and_the_next_one_stores_everything(int failingStep, bool serverActs)
    {
        using var editor = TestEditor.OpenBlank();
        editor.Choose("Goal", "Digging");
        editor.Tap("New sub-map");
        editor.Save();
        // The server already holds two sub-maps; removing one and adding one leaves two again with
        // different content, so the next save has both something to clear and something to write.
        editor.Taps("Remove sub-map", "New sub-map", "J");
        editor.Paint((3, 3));
        var (edited, step) = (editor.Text, 0);
        // Installed after the first save, so step 1 is the first command of the save under test.
        // The counter passes each number once, so one command fails at most and the second Save
        // runs through; 0 is never reached, as counting starts at 1.
        editor.FailWhen(() => ++step == failingStep, serverActs);

        Assert.Equal(failingStep == 0, editor.Save());
        Assert.Equal(failingStep != 0, editor.Shows("error (Network)"));
        Assert.True(editor.Save());
        editor.Reload();

        Assert.Equal(edited, editor.Text);
    }

    /// <summary>A command sent offline is dropped, and its chain must end even if the network is back before it looks again.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Offline_the_overlay_goes_and_the_edits_stay(bool networkReturnsAtOnce)
    {
        using var editor = TestEditor.OpenBlank();
        editor.Tap("J");
        editor.Paint((3, 3));
        editor.Device.IsNetworkReachable = false;
        editor.RunUntil(() => IRVManager.Instance.IsOffline);

        // The parts of Save() are called one by one, because the network flag has to change after
        // the warnings are accepted and before the wait for the server.
        editor.Editor.topMenu.OnPressButtonSave();
        editor.AcceptWarnings();
        editor.Device.IsNetworkReachable = networkReturnsAtOnce;
        editor.AwaitServer();

        Assert.True(editor.Shows("game data error (Network)"));
        Assert.Equal("R:J", editor.Cell(3, 3));
    }

    [Fact]
    public void Nothing_can_be_saved_until_the_first_load_has_worked()
    {
        // The failing route goes in through the prepare callback, which runs before the editor
        // starts. FailWhen would come too late, since Open returns only after the first load.
        using var editor = TestEditor.Open(server => server.Routes.Command("load_map", _ => Response.Text("down", HttpStatusCode.ServiceUnavailable)));

        Assert.True(editor.Shows("Load map data error"));
        Assert.False(editor.Editor.Node.Find("Save")!.Require<Button>().Interactable);
    }

    [Fact]
    public void A_new_episode_gets_45_levels_without_a_goal_also_at_the_second_try()
    {
        using var editor = TestEditor.Open();
        var (episodes, step) = (MapData.MaxEpisode, 0);
        // Command 60 falls among the 90 sent before the first load, two for each of 45 levels. The
        // server carries it out and still answers with an error, so the second try meets an
        // episode that is already partly stored.
        editor.FailWhen(() => ++step == 60, serverActs: true);
        PopupManager.Instance.CloseAllPopup(false);

        editor.Taps("New episode", "BUTTON_YES", "BUTTON_OK", "New episode", "BUTTON_YES");
        editor.RunUntil(() => MapData.MaxEpisode > episodes);
        // The last level of the new episode: with two episodes before, (2 + 1) * 45 = 135.
        var last = (episodes + 1) * MapData.LEVEL_NORMAL_COUNT_PER_EPISODE;
        editor.Editor.topMenu.ChangeLevel(last);
        Assert.True(editor.Shows($"LEVEL {last} X"));

        // A goal and a save take the X out of the list entry, which ties the mark to the missing
        // goal.
        editor.Choose("Goal", "Score");
        Assert.True(editor.Save());
        Assert.False(editor.Shows($"LEVEL {last} X"));
    }

    [Fact]
    public void A_load_that_fails_after_a_new_episode_is_tried_again_when_its_message_is_dismissed()
    {
        // Two commands for each new level come first, so with 45 levels the first load is command
        // 91.
        const int FirstLoadStep = 2 * MapData.LEVEL_NORMAL_COUNT_PER_EPISODE + 1;
        using var editor = TestEditor.Open();
        var (episodes, step) = (MapData.MaxEpisode, 0);
        editor.FailWhen(() => ++step == FirstLoadStep, serverActs: false);

        editor.Taps("New episode", "BUTTON_YES");
        editor.RunUntil(() => editor.Shows("Load game data error"));
        // Closing the message starts the load again. The counter is past FirstLoadStep by then, so
        // this load succeeds and MaxEpisode can rise.
        editor.Tap("Close");

        editor.RunUntil(() => MapData.MaxEpisode == episodes + 1);
    }

    [Fact]
    public void A_pasted_level_replaces_all_sub_maps_once_it_is_saved()
    {
        using var editor = TestEditor.OpenBlank();
        editor.Choose("Goal", "Digging");
        // The server gets two sub-maps for level 900, while the pasted level 1 has one. The
        // Assert.Single at the end therefore fails if the second old sub-map survives the save.
        editor.Tap("New sub-map");
        editor.Save();
        editor.Editor.topMenu.ChangeLevel(1);
        var board = editor.Editor.Map.GetBoardJsonFormat(GoalTarget.Score);

        editor.Tap("Copy level");
        editor.Editor.topMenu.ChangeLevel(900);
        editor.Tap("Paste level");
        Assert.True(editor.Save());
        editor.Reload();

        Assert.Equal(board, Assert.Single(MapData.dicArrayServerMapData[900])!.board_data);
    }

    [Fact]
    public void The_console_hides_the_token()
    {
        using var world = new World(new Ports { Settings = new Dictionary<string, string> { [SettingNames.EditorToken] = "s3cret" } });
        var console = DebugConsole.Instance;

        // Only the token's value may be replaced; the parameter name and the gid after it must
        // stay readable.
        Log.Info("access_token=s3cret&gid=4");

        Assert.Equal("Info: access_token=…&gid=4", console.Text);
    }

    /// <summary>A digging level is played from its first sub-map, while the editor stays on the one it shows.</summary>
    [Theory]
    [InlineData("Score")]
    [InlineData("Digging")]
    public void A_test_play_changes_neither_the_level_nor_the_save(string goal)
    {
        using var editor = TestEditor.Open();
        PopupManager.Instance.CloseAllPopup(false);
        editor.Choose("Goal", goal);
        // Two additions show index 2 and one step back gives 1, so the play, which starts at index
        // 0, and the editor are on different sub-maps.
        if (goal == "Digging")
            editor.Taps("New sub-map", "New sub-map", "Previous sub-map");
        var (level, text, hearts, subMap) = (editor.Editor.Level, editor.Text, PlayerDataManager.Instance.HeartCount, editor.Editor.Level.currentBoardDataIndex);

        editor.Tap("Play");
        editor.RunUntil(() => GameMain.main is { isPlaying: true });
        // The play runs on a MapData object of its own, and the editor's object must be back in
        // MapData.main afterwards.
        Assert.NotSame(level, MapData.main);
        // Running out of moves ends the play as lost, the ending that could cost a heart or count
        // towards the fail streak.
        GameMain.main.MoveCount = 0;
        editor.RunUntil(() => SceneControlManager.Instance is { CurrentSceneType: SceneType.MapTool, IsLoadingScene: false });

        Assert.Same(level, MapData.main);
        Assert.Equal((text, hearts, subMap), (editor.Text, PlayerDataManager.Instance.HeartCount, editor.Editor.Level.currentBoardDataIndex));
        Assert.Equal((PopupType.PopupNone, 0), (PopupManager.Instance.CurrentPopupType, PlayerDataManager.Instance.lastLevelStreakFailCount));
    }

    [Fact]
    public void A_test_play_whose_first_board_never_rests_can_be_quit()
    {
        using var editor = TestEditor.Open();
        PopupManager.Instance.CloseAllPopup(false);
        // The parsed level is put straight into MapData.main, which is where Play finds it.
        MapData.main = LevelFile.Parse(900, $"collect O2.1:5\nboard\n{string.Concat(Enumerable.Repeat("G G G G G G G G G\n", 9))}colours 1 1 1 999999 0 0").ToMapData();

        editor.Taps("Play");
        editor.Run(20);
        // The first setting must still be going on, or the quit below would be tried on a board
        // that has come to rest.
        Assert.True(GameMain.main.isFirstBoardSetting);
        editor.Taps("Options", "POPUP_SETTING_QUIT_LEVEL");

        editor.AwaitScene(SceneType.MapTool);
    }

    [Theory]
    [InlineData("Quorvale", "DD", "a Quorvale board needs rock candy")]
    [InlineData("Score", "DU", "(4,4): the drop directions form a cycle")]
    public void A_level_that_cannot_run_is_refused_a_test_play(string goal, string direction, string reason)
    {
        using var editor = TestEditor.OpenBlank();
        editor.Choose("Goal", goal);
        // DU on (4,4) alone is enough for a cycle here; DD keeps the flow valid, so the goal is
        // what gets refused.
        editor.Taps("Flow", direction);
        editor.Paint((4, 4));

        editor.Tap("Play");

        Assert.True(editor.Shows(reason));
        Assert.False(SceneControlManager.Instance.IsLoadingScene);
    }

    [Fact]
    public void A_save_lists_the_warnings_and_goes_on_only_when_told_and_a_broken_level_is_not_saved()
    {
        using var editor = TestEditor.OpenBlank();
        var saves = 0;
        // Only save commands are counted, because a save also reads the server's copy.
        editor.Server.Answered += (request, _) => saves += request.Path.Contains("save_") ? 1 : 0;

        editor.Editor.topMenu.OnPressButtonSave();
        editor.Step();
        Assert.True(editor.Shows("collect: it has no collect goal, so it cannot be won"));
        editor.Tap("BUTTON_NO");
        // Gives a save that wrongly went on after the no time to reach the server.
        editor.Run(1);
        Assert.Equal(0, saves);

        Assert.True(editor.Save());
        Assert.NotEqual(0, saves);

        // The accepted save above was counted too, so the count starts again for the broken level.
        saves = 0;
        editor.Taps("Flow", "DU");
        editor.Paint((4, 4));
        editor.Taps("Flow", "DD");
        editor.Paint((4, 5));
        Assert.False(editor.Save());
        Assert.True(editor.Shows("(4,4): the drop directions form a cycle"));
        Assert.Equal(0, saves);
    }

    [Fact]
    public void A_digging_goal_is_counted_over_every_sub_map()
    {
        using var editor = TestEditor.Open();
        editor.Editor.topMenu.ChangeLevel(46);
        PopupManager.Instance.CloseAllPopup(false);

        // Ten of the thirteen candies, of which the first sub-map holds seven.
        editor.Editor.CheckCollectCount(successPopup: false);
        editor.Step();
        // Counting the first sub-map alone would give 7 against a goal of 10 and raise the
        // mismatch.
        Assert.False(editor.Shows("mismatch"));

        // One more than the 13 on the boards, the smallest goal they cannot meet.
        editor.Editor.Level.collectBlocks[0].count = 14;
        editor.Editor.CheckCollectCount(successPopup: false);
        editor.Step();
        Assert.True(editor.Shows("mismatch - 13 in board"));

        PopupManager.Instance.CloseAllPopup(false);
        editor.Taps("Goals", "Goal 0 auto");
        Assert.Equal(13, editor.Editor.Level.collectBlocks[0].count);
    }

    [Fact]
    public void The_block_search_encodes_its_item()
    {
        using var world = new World();

        // The & becomes %26, so it cannot begin a new query parameter, and the ".1" ending is left
        // out of the block type.
        Assert.EndsWith("?searchType=obs&blockType=a%26b&isMobile=1", BlockSearch.Address("obs", "a&b.1"));
    }
}
