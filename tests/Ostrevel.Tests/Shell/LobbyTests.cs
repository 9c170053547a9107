/*
 * Boots the game into the lobby with a prepared player and checks what greets that player:
 * buttons, popups and the episode in play. The callback handed to TestApp.InLobby sets up the
 * player and the tables, and the assertions read what the lobby made of them. Where a test is
 * about what a later run remembers, two apps run one after the other on the same Ports, so the
 * second meets what the first left behind. Two tests use TestJourney instead, because they need
 * real clicks or a level to come back from.
 */
namespace Ostrevel.Tests;

public sealed class LobbyTests
{
    private const int FirstEventEpisode = BuildUpManager.EVENT_EPISODE_STARTING_NO + 1;

    [Theory]
    [InlineData(20, false)]
    [InlineData(21, true)]
    public void The_starter_pack_is_on_sale_for_a_day_after_level_twenty(int level, bool isOffered)
    {
        using var app = TestApp.InLobby(player => player.CurrentLevelNo = level);
        var button = app.Scenes.CurrentScene!.Node.Find("StarterPack")!;
        Assert.Equal(isOffered, button.ActiveSelf);

        // The clock alone changes nothing on the screen: the step gives the lobby a frame in which
        // to see the new time. At level 20 the button was hidden already, and the last check
        // merely shows that it stays so.
        app.Clock.Advance(TimeSpan.FromHours(24));
        app.Step();
        Assert.False(button.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_event_episode_starts_only_if_the_table_has_it(bool isInTable)
    {
        using var app = TestApp.InLobby(player =>
        {
            player.CurrentEpisodeNo = 2;
            var episodes = ServerDataTable.Instance.m_dicTableEpisode;
            // Removing the row first makes the false case hold whatever the table came with. The
            // true case borrows the row of episode 1, which therefore has to exist.
            episodes.Remove(FirstEventEpisode);
            if (isInTable)
                episodes[FirstEventEpisode] = episodes[1];
        });

        Assert.Equal((isInTable, isInTable ? FirstEventEpisode : 0), (app.Player.IsPlayingEventEpisode, app.Player.CurrentEventEpisodeNo));
    }

    // A click on the backdrop closes a popup that the player has seen, but not one that is still sliding in.
    [Theory]
    [InlineData(0, PopupType.PopupGameStart)]
    [InlineData(0.3f, PopupType.PopupGameStart)]
    [InlineData(1, PopupType.PopupNone)]
    public void A_second_click_on_play_leaves_the_start_open_while_it_slides_in(float gap, PopupType shown)
    {
        using var app = new TestJourney();
        // The position is read once, before the popup opens, so the second click lands on the same
        // spot, by then under the popup's backdrop. After 0 or 0.3 seconds the popup is still
        // arriving and ignores it; after 1 second it closes.
        var play = app.World.FindAll<Control>().Find(control => control.Node.Name == "Play")!.Node.ScreenPosition;

        app.Click(play);
        app.Run(gap);
        app.Click(play);
        app.Run(2);

        Assert.Equal(shown, app.TopPopup);
    }

    [Theory]
    [InlineData(101, 0, true)]
    [InlineData(101, 1, false)]
    [InlineData(102, 0, false)]
    public void The_first_special_offer_greets_a_player_who_has_just_reached_its_level(int level, int failures, bool isOffered)
    {
        // The player enters the level at 100 and has the new level written in while playing, so
        // the lobby sees it as fresh progress on the way back. Level 101 without a failure gets
        // the offer; one failure, or level 102, does not.
        using var app = new TestJourney(player => player.CurrentLevelNo = 100);
        app.StartLevel();
        (app.Player.CurrentLevelNo, app.Player.lastLevelStreakFailCount) = (level, failures);

        app.Game.OnPressButtonExit();
        app.AwaitScene(SceneType.Lobby);

        // The popup and the running end time have to agree: an offer shown without its time, or
        // timed without being shown, fails as well.
        Assert.Equal((isOffered, isOffered), (app.TopPopup == PopupType.PopupSpecialOffer, app.Player.specialOfferSaveDatas[0].EndDateTime > Clock.Now));
    }

    [Theory]
    [InlineData(23, PopupType.PopupEventEpisodeCoinPack)]
    [InlineData(25, PopupType.PopupNone)]
    public void The_event_pack_is_offered_on_the_last_day(int hoursLeft, PopupType shown)
    {
        using var app = TestApp.InLobby(player =>
        {
            player.PlayingEpisodeNo = player.CurrentEventEpisodeNo = FirstEventEpisode;
            player.StartEventEpisode();
            // Set after StartEventEpisode, so that nothing the start writes can replace it. 23
            // hours left falls within the last day, 25 does not.
            player.CurrentEventEpisodeEndDateTime = Clock.Now.AddHours(hoursLeft);
            BuildUpManager.UnloadCachedBundle();
        });

        Assert.Equal(shown, app.Popups.CurrentPopupType);
    }

    [Fact]
    public void A_season_is_announced_in_one_run_and_its_sale_offered_in_the_next()
    {
        // Both runs use this one Ports, and the pinned clock keeps the outcome independent of the
        // day on which the tests run. What differs in the second run is what the first one left.
        var ports = new Ports { Clock = new SteppedClock { Now = new(2026, 10, 25, 9, 0, 0, TimeSpan.Zero) } }.WithBuiltInServer();

        foreach (var expected in (PopupType[])[PopupType.PopupSeasonEventOpenAlarm, PopupType.PopupSeasonEventPackageSale])
        {
            using var app = TestApp.InLobby(ports: ports);
            Assert.Equal(expected, app.Popups.CurrentPopupType);
        }
    }

    [Fact]
    public void The_streak_is_explained_once_and_leads_on_to_the_level()
    {
        var ports = new Ports().WithBuiltInServer();
        // The block disposes the first app before the second starts on the same ports.
        using (var app = TestApp.InLobby(StartStreaks, ports))
        {
            Assert.Equal(PopupType.PopupWinningStreakInfo, app.Popups.CurrentPopupType);
            app.Popups.CurrentPopup!.OnEventOK();
            app.RunUntil(() => app.Popups.CurrentPopupType == PopupType.PopupGameStart);
        }

        // StartStreaks runs again here, so the conditions for the explanation are met a second
        // time, and its absence comes from what the first run remembered.
        using var restarted = TestApp.InLobby(StartStreaks, ports);
        Assert.NotEqual(PopupType.PopupWinningStreakInfo, restarted.Popups.CurrentPopupType);

        static void StartStreaks(PlayerDataManager player)
        {
            player.CurrentLevelNo = 3;
            (ServerDataTable.Instance.WinningStreakEventEnabled, ServerDataTable.Instance.WinningStreakEventStartLevel) = (true, 1);
        }
    }

    [Fact]
    public void An_expired_event_episode_gives_way_to_the_main_one()
    {
        using var app = TestApp.InLobby(player =>
        {
            player.PlayingEpisodeNo = player.CurrentEventEpisodeNo = FirstEventEpisode;
            player.StartEventEpisode();
            // An end equal to the present counts as over by the time the lobby looks at it.
            player.CurrentEventEpisodeEndDateTime = Clock.Now;
        });

        Assert.Equal((false, 1, 1), (app.Player.IsPlayingEventEpisode, app.Player.PlayingEpisodeNo, BuildUpManager.EpisodeNo));
    }

    [Fact]
    public void An_event_episode_that_cannot_be_fetched_leaves_the_player_where_they_were()
    {
        // Far enough past the first event episode that fetching it fails, which the wait for
        // PopupConnectionLost below depends on.
        const int NotPublished = FirstEventEpisode + 50;
        using var app = TestApp.InLobby(player => player.CurrentEventEpisodeNo = NotPublished);

        ((SceneLobby)app.Scenes.CurrentScene!).OnPressEnterEventEpisode();
        app.RunUntil(() => app.Popups.CurrentPopupType == PopupType.PopupConnectionLost);
        app.Step();

        Assert.Equal(1, app.Player.PlayingEpisodeNo);
    }

    [Fact]
    public void Notices_are_granted_once_even_after_one_with_an_unknown_item()
    {
        const string Notices = """[{"nid":1,"item_idx":99,"item_count":1},{"nid":2,"item_idx":1,"item_count":70}]""";
        var ports = new Ports { Settings = new Dictionary<string, string> { [SettingNames.Notices] = Notices } }.WithBuiltInServer();
        // Filled by the first run's callback, before any gift is paid; ??= leaves it alone in the
        // second run. Both runs must therefore end at the same sum: from 100 coins, 170 and 170,
        // where a second payment would give 240.
        int? coinsAtFirst = null;

        for (var run = 0; run < 2; run++)
        {
            using var app = TestApp.InLobby(player => coinsAtFirst ??= player.Coin, ports);
            for (var second = 0; second < 10; second++)
            {
                // Closing the popups once a second keeps one that waits for an answer from holding
                // up the notices behind it.
                app.Popups.CloseAllPopup(false);
                app.Run(1);
            }

            Assert.Equal(coinsAtFirst + 70, app.Player.Coin);
        }
    }
}
