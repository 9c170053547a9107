/*
 * Follows the story that accompanies the building: how dialogs type, skip and wait their turn, how
 * commands are cut from their text, and how finishing an episode moves the player on. Most tests
 * enter a lobby built up to a chosen object, so that a single build sets off the scene in
 * question. One plays the whole first episode, from its walls to the opening of the second.
 */
using static Ostrevel.Tests.BuildUpFixture;

namespace Ostrevel.Tests;

public class StoryTests
{
    [Fact]
    public void A_touch_completes_a_line_and_the_next_one_goes_on_in_the_order_of_the_sequence()
    {
        using var app = Lobby(Walls);
        var dialog = app.Popups.Create<PopupDialog>(PopupType.PopupEpisodeDialog);
        // The lines are handed over in reverse, so the sequence numbers alone must put "Hello"
        // first.
        dialog.Open([new() { episode = 1, sequence = 2, talker = "CLIENT", en = "Second" }, new() { episode = 1, sequence = 1, talker = "MAIN_1", en = "Hello {sound:bell}world" }]);
        app.Click(Vector2.Zero);
        app.RunUntil(() => dialog.TypedText == "He");

        // A click in the middle of a line fills it out at once, without the sound command; the
        // next click, on the finished line, moves to the following one.
        app.Click(Vector2.Zero);
        Assert.Equal("Hello world", dialog.TypedText);

        app.Click(Vector2.Zero);
        app.RunUntil(() => dialog.TypedText == "Second");
        app.Click(Vector2.Zero);
        app.AwaitFreeLobby();
        Assert.Equal(2, EventLog.Read().Count(logged => logged.Name == "USER_STORY_FLOW"));
    }

    [Fact]
    public void Commands_are_due_where_they_stood_and_an_open_brace_is_plain_text()
    {
        const string Line = "Hi {sound:bell}you{wait} {there";

        Assert.Equal("Hi you {there", SpecialCommand.StripAllCommands(Line));
        // Positions count in the text without commands: three characters, "Hi ", come before the
        // bell and six, "Hi you", before the wait. The brace that never closes is no command and
        // stays in the text.
        Assert.Equal([("sound", "bell", 3), ("wait", "", 6)], SpecialCommand.BuildSpecialCommandList(Line).Select(command => (command.Name, string.Concat(command.Values), command.Index)));
    }

    [Fact]
    public void Skipping_at_once_brings_the_camera_home_and_leaves_no_blocker()
    {
        const int Table = 11;
        using var app = Lobby(Table - 1);
        app.DropIcon(app.OpenBuildButton(Table));
        // The camera is moved away from its home at zero; without this the check of its return
        // would pass even if nothing moved it.
        BuildUp.EpisodeCamera.Node.At(0, -150);
        app.ApplyVariant(1);
        var dialog = app.AwaitPopup<PopupDialog>();

        app.Run(0.45f);
        app.Click(dialog.Node.Find("Skip")!.ScreenPosition - new Vector2(0, 20));

        Assert.Equal(Vector2.Zero, BuildUp.EpisodeCamera.Node.Position);
        app.AwaitFreeLobby();
        // Nothing was typed, so the skip came before the first line had begun.
        Assert.Equal("", dialog.TypedText);
    }

    [Fact]
    public void An_opening_waits_behind_the_lobbys_popups_and_keeps_when_they_lead_to_another_episode()
    {
        using var app = new TestApp();
        app.BootToLobby(player => player.CurrentEpisodeNo = player.PlayingEpisodeNo = 2, withOpeningStory: true);
        app.Tap("EVENT_EPISODE_START_BUTTON");
        app.Tap("SELECT_EPISODE_TAB_EVENT");
        // The opening story of episode 2 is due, but it must not start while the lobby's windows
        // are open.
        Assert.Null(app.World.Find<PopupDialog>());

        var card = app.AwaitPopup<PopupSelectEpisode>().dicEventItems[Event];
        // The first tap only readies the card, whose text then turns to "Enter"; the second tap
        // goes in.
        app.Tap(card.ButtonEnter);
        app.RunUntil(() => card.ButtonText.Text == "Enter");
        app.Tap(card.ButtonEnter);
        app.SkipOpening();
        app.Tap(BuildUp.ButtonExitEventEpisode);

        // The detour through the event must not use up the waiting story: back in the lobby it
        // still belongs to episode 2.
        Assert.Equal(2, app.AwaitPopup<PopupDialog>().currentDialogData.episode);
    }

    [Fact]
    public void The_blueprint_button_shows_the_plans_and_opens_no_dialog()
    {
        using var app = Lobby(Walls);

        app.Tap("Blueprint");
        app.RunUntil(() => app.World.Find<PageCurl>() is { Turned: 0 });

        app.AwaitFreeLobby();
        Assert.Null(app.Popups.CurrentPopup);
    }

    [Fact]
    public void The_first_episode_is_built_to_its_end_and_the_second_opens()
    {
        using var app = Lobby(Walls, softCoin: 10_000);
        var (paid, lastDialog) = (0, 0);
        while (Offers is [var next, ..])
        {
            // The price is added up apart from the game, so the balance at the end can be checked
            // against it.
            paid += EpisodePrefab.GetProbPrice(1, next);
            app.Build(next, variant: next % 3 + 1);
            if (app.Popups.CurrentPopup is PopupDialog)
                lastDialog = app.SkipDialog();
        }

        // The reward is saved with the completion, before the ending that shows it has played.
        Assert.Equal((StoryPoint.Completion, 2, 10_000 - paid + 100), (lastDialog, SaveKeys.CurrentEpisode.Get(), app.Player.SoftCoin));
        Assert.True(app.Player.IsUnlimitHeart());
        app.Tap("POPUP_REWARD_CLAIM");
        // Claiming adds nothing further, as the 100 were already in the balance.
        Assert.Equal(10_000 - paid + 100, app.Player.SoftCoin);
        app.AwaitPopup<PopupRating>();
        app.Tap("Close");

        var picker = app.AwaitPopup<PopupSelectEpisode>();
        app.Run(1);
        // The picker first rests on the finished episode, marked as cleared, with the music back
        // at full volume.
        Assert.Equal((1, true, 1f), (picker.scrollSnap.Current, picker.dicItems[1].ObjCleared.ActiveSelf, SoundManager.MusicVolume));
        app.Tap(picker.dicItems[2].ButtonEnter);
        app.SkipOpening();
        app.AwaitFreeLobby();
        Assert.Equal((2, 2), (BuildUpManager.EpisodeNo, app.Player.PlayingEpisodeNo));
        // The new episode starts from nothing: cleaning up is its only offer.
        Assert.Equal([BuildUpManager.CleanUp], Offers);
    }

    /// <summary>
    /// In the first row episode 1 is the only one, so there is no next: the number stays and all is
    /// cleared. In the second the player is already at 2 of 3 and finishes episode 1 again, which
    /// must neither move the number nor clear all.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, true)]
    [InlineData(2, 3, 2, false)]
    public void The_last_episode_clears_all_and_an_older_one_changes_nothing(int current, int episodes, int currentAfter, bool allCleared)
    {
        using var app = Lobby(Sign - 1);
        (app.Player.CurrentEpisodeNo, ServerDataTable.MAX_EPISODE) = (current, episodes);

        app.Build(Sign);

        // The mark that episode 1 has ended is set in both rows, whether or not the player moves
        // on.
        Assert.Equal((currentAfter, allCleared, true), (app.Player.CurrentEpisodeNo, app.Player.AllClearedEpisode, SaveKeys.EpisodeEnded.Of(1).Get()));
    }
}
