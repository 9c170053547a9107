/*
 * Puts levels into MapData in place of those served, before Play is tapped, and follows what the
 * player then sees. Two outcomes are told apart: a level that the level check refuses never
 * starts, while one that passes but keeps refilling is stopped during play. Both show the same
 * popup, so the tests also look at the logged warning, and compare the player's wealth before and
 * after to prove that nothing was lost.
 */
namespace Ostrevel.Tests;

/// <summary>A level that the server sent broken, or whose board never comes to rest, costs the player nothing and lets them go.</summary>
public sealed class UnplayableLevelTests
{
    // Rests as drawn, and its generators drop only the first colour: a hammer on the top right cell changes nothing,
    // and swiping (3, 5) down lines up three of that colour, which the refills then line up for ever.
    private const string NeverRests = """
        goal    Score
        moves   10
        stars   100 200 300
        collect N1:50

        board
          -  -     -     -     -     -     -  -  -
          -  -     -     -     -     -     -  -  -
          -  -     -     -     -     -     -  -  -
          -  N2:G  N3:G  N1:G  N2:G  N3:G  -  -  -
          -  N1    N1    N2    N3    N2    -  -  -
          -  N3    N2    N3    N1    N3    -  -  -
          -  N2    N3    N2    N3    N2    -  -  -
          -  -     -     -     -     -     -  -  -
          -  -     -     -     -     -     -  -  -
        colours 100 0 0 0 0 0
        """;

    /// <summary>
    /// Each entry spoils one thing in an otherwise good level, in place: its goals, the number of
    /// sub-maps it claims against those that came, or the cells of its first sub-map.
    /// </summary>
    public static TheoryData<string, Action<PacketGameLevelData, PacketGameMapData?[]>> Damages => new()
    {
        { "a goal that cannot be read", (level, _) => level.collect_data = "%%%garbage;;;" },
        { "a sub-map that never arrived", (level, _) => level.map_count = 2 },
        { "a board without a cell", (_, subMaps) => subMaps[0]!.board_data = "" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_level_that_fails_the_level_check_says_so_in_place_of_its_start_and_costs_nothing(string damage, Action<PacketGameLevelData, PacketGameMapData?[]> spoil)
    {
        using var app = new TestJourney();
        spoil(MapData.dicServerGameData[1], MapData.dicArrayServerMapData[1]);
        var before = Wealth(app.Player);

        app.Tap("Play");
        app.Await(PopupType.PopupLevelUnplayable);
        app.Tap("BUTTON_OK");
        app.Run(2);

        // The damage serves only as the failure message, to tell which case broke.
        Assert.True(app.TopPopup == PopupType.PopupNone, damage);
        Assert.Equal((SceneType.Lobby, before), (SceneControlManager.Instance.CurrentSceneType, Wealth(app.Player)));
        Assert.Contains(app.Logs, entry => entry.Level == LogLevel.Warning && entry.Message.StartsWith("Level 1 cannot be played", StringComparison.Ordinal));
    }

    [Fact]
    public void A_level_that_only_cannot_be_won_is_still_offered_as_the_server_serves_it()
    {
        using var app = new TestJourney();
        // Without goals the level check still finds a fault, but one whose Refuses is false, and
        // such a fault must not keep the start popup away.
        MapData.dicServerGameData[1].collect_data = "";
        Assert.Contains(LevelCheck.Of(new(MapData.dicServerGameData[1], [.. MapData.dicArrayServerMapData[1].OfType<PacketGameMapData>()])), fault => !fault.Refuses);

        app.Tap("Play");

        app.Await(PopupType.PopupGameStart);
    }

    [Fact]
    public void A_board_that_never_comes_to_rest_is_stopped_and_left_with_no_heart_lost_and_what_was_spent_in_it_given_back()
    {
        using var app = new TestJourney(player => player.UpdateBoosterData(Booster.BoosterType.Hammer, 3));
        // The parsed level takes the place of level 1 before the start, and the wealth is read
        // before it too, so that a heart taken by starting would show in the last comparison.
        var file = LevelFile.Parse(1, NeverRests);
        (MapData.dicServerGameData[1], MapData.dicArrayServerMapData[1]) = (file.Level, [.. file.SubMaps]);
        var before = Wealth(app.Player);
        app.StartLevel();
        app.ClickBooster(Booster.BoosterType.Hammer);
        app.Run(0.5f);
        // The hammer is spent on a cell where it changes nothing, so the board still settles and
        // the swipe below stays possible.
        app.ClickCell((5, 5));
        app.Settle();
        // Having no moves left brings up the game-over popup, whose Continue costs coins. That
        // gives the level a second kind of spending to return.
        app.Game.MoveCount = 0;
        app.Await(PopupType.PopupGameOver);
        app.Tap("Continue");
        app.RunUntil(() => app.IsPlayersTurn);
        // Both kinds of spending are proved first: the hammers went from 3 to 2 and 50 coins are
        // gone. Otherwise the equality at the end could hold without any refund.
        Assert.Equal((2, before.Coins - 50), (app.Player.BoosterCount[(int)Booster.BoosterType.Hammer], app.Player.Coin));

        app.BeginSwipe((3, 5), Side.Bottom);
        // The wait must outlast LongestSettle, since the board is given that long to come to rest
        // before it is stopped.
        app.RunUntil(() => app.TopPopup == PopupType.PopupLevelUnplayable, GameMain.LongestSettle + 10);
        app.Tap("BUTTON_OK");
        app.RunUntil(() => SceneControlManager.Instance.CurrentSceneType == SceneType.Lobby && app.TopPopup == PopupType.PopupNone);

        Assert.Equal(before, Wealth(app.Player));
        Assert.Contains(app.Logs, entry => entry.Level == LogLevel.Warning && entry.Message.StartsWith("Level 1 has not come to rest", StringComparison.Ordinal)
            && entry.Message.Contains(nameof(Busy.Gravity), StringComparison.Ordinal));
    }

    [Fact]
    public void A_player_who_thinks_for_long_over_a_sound_board_is_not_stopped()
    {
        using var app = new TestJourney();
        app.StartLevel();

        // Three times the limit passes without a move: only time in which the board is busy may
        // count towards it, not the player's thinking.
        app.Run(GameMain.LongestSettle * 3);

        Assert.Equal((PopupType.PopupNone, false), (app.TopPopup, app.Game.isGameResult));
    }

    /// <summary>
    /// The boosters are joined into a string because arrays in a tuple would compare by reference,
    /// and a copy taken earlier must not change with the player.
    /// </summary>
    private static (int Hearts, int Coins, int Sweets, string Boosters) Wealth(PlayerDataManager player) =>
        (player.HeartCount, player.Coin, player.SoftCoin, string.Join(' ', player.BoosterCount));
}
