/*
 * Follows the player through the episode picker, from ordinary cards to an event that is
 * announced, downloaded, entered, finished or expired, and checks how packages and pictures are
 * fetched and cached. AtEventStart prepares a player in episode 2 whose lobby shows episode 1, and
 * OpenEventCard goes from the announcement to the event's card. Time passes by advancing the app's
 * clock, and downloads finish as the app runs. BuildUpManager.EpisodeNo tells which episode is
 * loaded, and it must stay put when a card is locked or a package fails.
 */
using static Ostrevel.Tests.BuildUpFixture;

namespace Ostrevel.Tests;

public class EpisodePickerTests
{
    [Fact]
    public void The_list_snaps_to_a_card_and_a_locked_one_cannot_be_entered()
    {
        using var app = Lobby(Walls);
        app.Tap("Episodes");
        var picker = app.AwaitPopup<PopupSelectEpisode>();
        app.Run(1);

        // A drag of 120 pixels to the left is enough to bring the second card to the centre, where
        // its X is exactly 0.
        app.Drag(new Vector2(60, 100), new Vector2(-60, 100));
        app.Run(1);
        Assert.Equal(0, picker.dicItems[2].Node.ScreenPosition.X);
        app.Tap(picker.dicItems[2].ButtonEnter);
        // The press on the locked card leaves the picker open and the episode at 1, whereas
        // entering card 1 closes the picker.
        Assert.Equal((picker, 1), (app.Popups.CurrentPopup, BuildUpManager.EpisodeNo));

        app.Tap("UI/Glyph/Left");
        app.Run(1);
        app.Tap(picker.dicItems[1].ButtonEnter);
        Assert.Null(app.Popups.CurrentPopup);
    }

    [Fact]
    public void The_arrows_stand_between_the_cards_and_cover_no_corner_of_one()
    {
        using var app = Lobby(Walls);
        app.Tap("Episodes");
        var picker = app.AwaitPopup<PopupSelectEpisode>();
        picker.scrollSnap.StartOn(1);
        app.Run(1);

        // Sizes are multiplied by LossyScale so that cards and arrows are compared at the size
        // they have on screen.
        var cards = picker.dicItems.Values.Select(card => Rect.Around(card.Node.ScreenPosition, new Vector2(EpisodeCard.Width, EpisodeCard.Height) * card.Node.LossyScale));
        foreach (var arrow in new[] { "UI/Glyph/Left", "UI/Glyph/Right" }.Select(name => picker.Node.Find(name)!))
        {
            var reach = Rect.Around(arrow.ScreenPosition, arrow.Size * arrow.LossyScale);
            // Two rectangles overlap only when they do so on both axes. The comparisons are
            // strict, so edges may touch.
            Assert.All(cards, card => Assert.False(reach.Max.X > card.X && reach.X < card.Max.X && reach.Max.Y > card.Y && reach.Y < card.Max.Y, $"{arrow.Name} at {reach} covers the card at {card}"));
        }
    }

    [Fact]
    public void An_event_episode_starts_is_downloaded_is_entered_by_a_second_press_and_expires()
    {
        using var app = AtEventStart();
        var card = OpenEventCard(app);
        Assert.Equal("Download", card.ButtonText.Text);

        app.Tap(card.ButtonEnter);
        app.RunUntil(() => card.ButtonText.Text == "Enter");
        // The download alone must not switch the episode; that takes the second press.
        Assert.Equal(1, BuildUpManager.EpisodeNo);
        app.Tap(card.ButtonEnter);
        app.SkipOpening();
        app.AwaitFreeLobby();
        Assert.Equal((Event, true), (BuildUpManager.EpisodeNo, BuildUp.ObjEventEpisodeProgress.ActiveSelf));

        app.Clock.Advance(PlayerDataManager.EventEpisodeDuration);
        app.AwaitPopup<PopupEventEpisodeInfo>();
        app.Press(Key.Escape);
        // When the event runs out, the lobby goes to the player's current episode, 2. It has not
        // been opened before, so its opening dialogs have to be skipped as well.
        app.RunUntil(() => BuildUpManager.EpisodeNo == app.Player.CurrentEpisodeNo);
        app.SkipOpening();

        app.Tap("Episodes");
        app.Tap("SELECT_EPISODE_TAB_EVENT");
        card = app.AwaitPopup<PopupSelectEpisode>().dicEventItems[Event];
        Assert.Equal((true, false), (card.ObjExpired.ActiveInHierarchy, card.ButtonEnter.Node.ActiveSelf));
    }

    [Fact]
    public void With_no_network_a_package_among_the_applications_files_can_still_be_entered()
    {
        using var app = AtEventStart(new Ports());
        var episodes = ServerDataTable.Instance.m_dicTableEpisode;
        // The event borrows the package of episode 3, which is there without a network. The last
        // assertion shows that it was not taken from the download cache.
        episodes[Event].episode_bundle_id = episodes[3].episode_bundle_id;
        var card = OpenEventCard(app);

        app.Tap(card.ButtonEnter);
        app.RunUntil(() => card.ButtonText.Text == "Enter");
        app.Tap(card.ButtonEnter);

        app.RunUntil(() => BuildUpManager.EpisodeNo == Event);
        Assert.False(BuildUpManager.Abm!.IsVersionCached(BuildUpManager.GetEpisodeBundleName(Event)));
    }

    [Fact]
    public void An_event_that_is_not_shown_counts_down_on_its_last_day_and_ends_quietly()
    {
        using var app = AtEventStart();
        app.Tap("Close");
        var caption = BuildUp.TextEnterButtonEventEpisodeRemainTime;

        // The event lasts 96 hours. After 71 hours more than a day is left and the caption is
        // plain; after 73 it shows just under 23 hours; after 96 the event is over. No popup
        // reports the end, as the lobby is not showing the event.
        app.Clock.Advance(TimeSpan.FromHours(71));
        app.AwaitFreeLobby();
        Assert.Equal("Event", caption.Text);
        app.Clock.Advance(TimeSpan.FromHours(2));
        app.Step();
        Assert.StartsWith("22:59:", caption.Text);
        app.Clock.Advance(TimeSpan.FromHours(23));
        app.Step();

        Assert.Equal((false, false, null), (app.Player.IsPlayingEventEpisode, BuildUp.ButtonEnterEventEpisode.ActiveSelf, app.Popups.CurrentPopup));
    }

    [Fact]
    public void A_finished_event_pays_its_reward_and_leads_to_its_tab_without_asking_for_a_rating()
    {
        const int Telescope = 8, Price = 2500;
        using var app = LobbyOf(Event, Telescope - 1);
        // The price is taken off beforehand, so that the later comparison shows just the reward of
        // 100 coins and 1000 soft coins.
        var (coins, softCoins) = (app.Player.Coin, app.Player.SoftCoin - Price);
        app.Build(Telescope);

        app.SkipDialog();
        app.Tap("POPUP_REWARD_CLAIM");

        var picker = app.AwaitPopup<PopupSelectEpisode>();
        app.Step();
        Assert.Equal((coins + 100, softCoins + 1000, false), (app.Player.Coin, app.Player.SoftCoin, app.Player.IsPlayingEventEpisode));
        Assert.True(picker.dicEventItems[Event].ObjCleared.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(Event)]
    public void A_package_that_cannot_be_had_is_reported_and_the_lobby_keeps_its_episode(int episode)
    {
        using var app = Lobby(Walls);
        // No package has this id, so the load fails. Both the loaded episode and the one saved as
        // being played must remain 1.
        ServerDataTable.Instance.m_dicTableEpisode[episode].episode_bundle_id = 999;

        BuildUp.LoadEpisodeDataFromAssetBundle(episode, null);

        app.AwaitPopup<PopupConnectionLost>();
        app.Press(Key.Escape);
        app.AwaitFreeLobby();
        Assert.Equal((1, 1), (BuildUpManager.EpisodeNo, app.Player.PlayingEpisodeNo));
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(2, false)]
    public void The_next_package_is_fetched_ahead_only_from_the_players_current_episode(int shown, bool isFetched)
    {
        using var app = Lobby(Walls, prepare: player =>
        {
            (player.CurrentEpisodeNo, player.PlayingEpisodeNo) = (3, shown);
            (player.CurrentEventEpisodeNo, ServerDataTable.MAX_EPISODE) = (Event, 4);
            // Episode 4 is added with the package id of the event, so that there is something to
            // fetch. It is fetched when the current episode 3 is on show, but not while the player
            // looks at episode 2.
            ServerDataTable.Instance.m_dicTableEpisode[4] = new PacketDataSpecEpisode { episode = 4, episode_bundle_id = Event };
        });

        app.Run(5);

        var next = BuildUpManager.GetEpisodeBundleName(4);
        // Fetching ahead only fills the cache; the package must not be loaded as well.
        Assert.Equal((isFetched, false), (BuildUpManager.Abm!.IsVersionCached(next), BuildUpManager.Abm.IsLoaded(next)));
    }

    [Fact]
    public void Only_a_whole_picture_is_cached_and_then_it_is_not_fetched_again()
    {
        const string CacheFile = "images/ep_10001_title.png";
        using var app = Lobby(Walls, ports: new Ports().WithBuiltInServer(out var server));
        var png = BuildUp.episodePrefab!.bluePrintImage!.Texture.Load!()!;

        // The order matters. The cut-off picture must leave no file behind, the whole one then
        // creates it, and the last call succeeds on an empty answer because the cached file is
        // used.
        Assert.Equal((false, false), (Fetch(png[..^20]), app.World.Ports.Files.Exists(CacheFile)));
        Assert.Equal((true, true), (Fetch(png), app.World.Ports.Files.Exists(CacheFile)));
        Assert.True(Fetch([]));

        bool Fetch(byte[] served)
        {
            // Each call replaces the served answer and starts with a new image, so a sprite can
            // only come from this load.
            server.Routes.Command("images/", _ => Response.File(served, "image/png"));
            var picture = Image.Create(null);
            BuildUp.LoadEpisodeImage(picture, Event, DownloadEpisodeImageType.TitleImage);
            app.Step(3);
            return picture.Sprite is not null;
        }
    }

    /// <summary>A player past the first episode, to whom the lobby announces the first event.</summary>
    private static TestApp AtEventStart(Ports? ports = null) => Lobby(Walls, ports: ports, prepare: player => player.CurrentEpisodeNo = 2);

    private static ItemsSelectEventEpisode OpenEventCard(TestApp app)
    {
        // The button belongs to the announcement that the lobby shows to a player prepared by
        // AtEventStart, so this works only while that is open.
        app.Tap("EVENT_EPISODE_START_BUTTON");
        var picker = app.AwaitPopup<PopupSelectEpisode>();
        app.Step();
        return picker.dicEventItems[Event];
    }
}
