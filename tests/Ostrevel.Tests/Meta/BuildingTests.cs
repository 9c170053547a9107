/*
 * Plays the build-up in the lobby: opening a build button, dropping its icon on the scenery,
 * choosing a variant and applying or cancelling it. BuildUpFixture saves the objects already built
 * and the soft coins before the lobby starts, and the tests act through buttons, keys and clicks.
 * They then compare the look on show, the saved look, the coins and the objects offered. A look of
 * 0 means not built, and a variant that is only previewed changes what is shown but not what is
 * saved.
 */
using static Ostrevel.Tests.BuildUpFixture;

namespace Ostrevel.Tests;

public class BuildingTests
{
    /// <summary>
    /// The figures are the prices of the objects 0 to 3. Object 0 is free in episode 1 but costs
    /// the episode's base price in the others listed, such as 800 in episode 3, with 780 and 820
    /// after it.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 490, 510, 500)]
    [InlineData(3, 800, 780, 820, 800)]
    [InlineData(11, 1200, 1170, 1230, 1200)]
    [InlineData(40, 1280, 1240, 1320, 1280)]
    public void Prices_follow_the_episode_and_the_object(int episode, params int[] prices) =>
        Assert.Equal(prices, prices.Select((_, index) => EpisodePrefab.GetProbPrice(episode, index)));

    [Fact]
    public void A_new_player_is_led_from_the_opening_to_the_play_button()
    {
        using var app = new TestApp();
        app.BootToLobby(withOpeningStory: true);
        app.SkipOpening();

        var broom = app.OpenBuildButton(BuildUpManager.CleanUp);
        // While the player is being led, neither the back key nor a click beside the panel may
        // close it, and the back key must not quit.
        app.Press(Key.Escape);
        app.Click(new Vector2(500, 0));
        Assert.Equal((true, false), (broom.IsOpen, app.World.HasQuit));

        app.DropIcon(broom);
        Assert.Equal(BuildUpManager.CleanUp, app.SkipDialog());
        Assert.Null(BuildUp.episodePrefab!.Node.Find("000"));

        app.Build(Floor);
        app.Build(Walls);
        app.SkipDialog();
        // Floor and Walls use up the soft coins. No build button can be reached then, and pressing
        // Play ends the tutorial.
        Assert.Equal((0, true), (app.Player.SoftCoin, BuildUp.isActiveTutorial));
        Assert.DoesNotContain(BuildUp.OfferedButtons, button => app.CanReach(button.ObjStep1));

        app.Tap("Play");
        Assert.Equal((PopupType.PopupGameStart, false), (app.Popups.CurrentPopupType, BuildUp.isActiveTutorial));
    }

    [Fact]
    public void The_lobby_comes_back_after_a_clean_up_that_has_no_dialog()
    {
        using var app = Lobby(lastBuilt: -1, prepare: _ => ServerDataTable.Instance.m_listTableEpisodeDialog.Clear());

        app.Build(BuildUpManager.CleanUp);

        app.AwaitFreeLobby();
        Assert.Equal([Floor], Offers);
    }

    [Fact]
    public void Three_objects_are_offered_at_most_and_one_at_least()
    {
        using var app = Lobby(Walls);
        // Door is missing because it is linked to Window and built along with it.
        Assert.Equal([Window, Oven, Counter], Offers);

        // Every object now waits for Sign, which is not built, so none is free to build. The first
        // unbuilt one is offered all the same, or the player would be stuck.
        BuildUp.episodePrefab!.listDatas.ForEach(data => data.table.listPrecedBuildIndex = [Sign]);
        BuildUp.UpdateButtonObject(hide: false);
        Assert.Equal([Window], Offers);
    }

    [Fact]
    public void A_drop_needs_the_whole_price_and_only_Apply_takes_it_once_for_linked_objects_too()
    {
        using var app = Lobby(Walls, softCoin: 499);
        var window = app.OpenBuildButton(Window);
        // With 499 coins against a price of 500 the drop is refused, logged, and the panel stays
        // open.
        app.DropIcon(window);
        app.Run(1);
        Assert.True(window.IsOpen);
        Assert.Single(EventLog.Read(), logged => logged.Name == "BUILD_PROB_FAILED");

        app.Player.IncreaseSoftCoin(1);
        app.DropIcon(window);
        app.Tap("Variant 3");
        // Choosing a variant costs and saves nothing yet. Apply then takes 500 once and gives
        // Window and Door the same look.
        Assert.Equal((500, 0), (app.Player.SoftCoin, BuildUpManager.GetSavedBuildIndex(1, Window)));

        app.Tap("Apply");
        Assert.Equal((0, 3, 3, 3), (app.Player.SoftCoin, SaveKeys.SceneryLooks.Of(1, 3).Get(), SaveKeys.SceneryLooks.Of(1, 4).Get(), ShownLook(Door)));
        Assert.Equal(Window, app.SkipDialog());
    }

    [Theory]
    [InlineData("Apply", "Cancel", 1)]
    [InlineData("Cancel", "Apply", 0)]
    public void The_menu_takes_no_second_answer_while_it_slides_out(string first, string second, int look)
    {
        using var app = Lobby(Walls);
        app.DropIcon(app.OpenBuildButton(Counter));

        app.Tap(first);
        // The first answer has to settle the matter. After Apply the look stays 1 and the object
        // is no longer offered; after Cancel it stays 0 and is offered again.
        app.Click(BuildUp.episodeSelectObjectMenu.Node.Find(second)!);

        Assert.Equal((look, look), (ShownLook(Counter), BuildUpManager.GetSavedBuildIndex(1, Counter)));
        Assert.Equal(look == 0, Offers.Contains(Counter));
    }

    [Fact]
    public void A_built_object_changes_for_free_and_an_unbuilt_one_cannot_be_pressed()
    {
        // This lobby is disposed before the next one starts, since BuildUp reads a static
        // instance.
        using (var bare = Lobby(BuildUpManager.CleanUp))
        {
            bare.PressObject(Oven);
            Assert.False(BuildUp.episodeSelectObjectMenu.IsShow);
        }

        using var app = Lobby(Counter);
        app.PressObject(Counter);
        app.ApplyVariant(2);
        app.AwaitFreeLobby();
        app.PressObject(Counter);
        app.Tap("Variant 3");
        Assert.Equal(3, ShownLook(Counter));
        // The back key drops the previewed variant 3, returns to the applied 2 and opens no popup.
        // The coins are still 5000, as changing a built object is free.
        app.Press(Key.Escape);

        Assert.Equal((2, 2, 5000), (ShownLook(Counter), BuildUpManager.GetSavedBuildIndex(1, Counter), app.Player.SoftCoin));
        Assert.Null(app.Popups.CurrentPopup);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_back_key_and_a_click_beside_it_close_the_drag_panel_and_do_nothing_else(bool byKey)
    {
        using var app = Lobby(Walls);
        app.OpenBuildButton(Oven);
        // The other offers are hidden while a panel is open, and come back when it closes without
        // a purchase.
        Assert.Equal([Oven], Offers);

        if (byKey)
            app.Press(Key.Escape);
        else
            app.Click(new Vector2(-400, -250));

        app.AwaitFreeLobby();
        Assert.Equal([Window, Oven, Counter], Offers);
    }

    [Theory]
    [InlineData(Event, "Fireplace", -192)]
    [InlineData(3, "Lamps", 192)]
    [InlineData(3, "Piano", 0)]
    [InlineData(3, "Dance floor", 0)]
    public void The_camera_glides_toward_an_object_at_the_edge_as_far_as_the_scenery_goes_and_back(int episode, string name, float y)
    {
        using var app = LobbyOf(episode, lastBuilt: 10);

        BuildUp.OnPressObject(BuildUp.episodePrefab!.listDatas.Single(data => data.GetName() == name).index);
        // The glide is over within 1.1 seconds. It ends at 192 or -192 for objects at the edges
        // and stays at 0 for those that need no glide.
        app.Run(1.1f);
        Assert.Equal(y, BuildUp.EpisodeCamera.Node.Position.Y);

        app.Tap("Cancel");
        app.Run(1.1f);
        Assert.Equal(0, BuildUp.EpisodeCamera.Node.Position.Y);
    }

    [Fact]
    public void A_load_closes_the_menu()
    {
        using var app = Lobby(Walls);
        SaveKeys.EpisodeStarted.Of(2).Set(false);
        app.DropIcon(app.OpenBuildButton(Counter));
        app.Tap("Variant 2");

        BuildUp.LoadEpisodeDataFromAssetBundle(2, null);
        // The click comes after the load, when a menu still open could save its previewed variant
        // under the new episode.
        app.Click(BuildUp.episodeSelectObjectMenu.Node.Find("Apply")!);

        app.AwaitFreeLobby();
        Assert.Equal((2, 0), (BuildUpManager.EpisodeNo, BuildUpManager.GetSavedBuildIndex(2, Counter)));
    }
}
