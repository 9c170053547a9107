/*
 * Plays through the building story by script and photographs it on the way. The first world runs
 * Opening, FirstBuilds and Ending in that order, each going on from the lobby as the last one left
 * it, so a step added or dropped early on changes all that follows. The second world boots
 * straight to the lobby for the event episode. Waits before the pictures are tuned to catch
 * animations under way, such as a curl or an install.
 */
namespace Ostrevel.Tools;

/// <summary>A new player's way through the first episode, and on to an event episode.</summary>
public sealed class BuildUpScreens : IScreens
{
    public void Take(Studio studio)
    {
        // Made once and handed to both worlds, so the second runs on the same ports as the first.
        var ports = studio.Ports.WithBuiltInServer();
        studio.NewWorld(ports);
        studio.Driver.BootToLobby(withOpeningStory: true);
        Opening(studio);
        FirstBuilds(studio);
        Ending(studio);

        studio.NewWorld(ports);
        studio.Driver.BootToLobby();
        EventEpisode(studio);
    }

    private static void Opening(Studio studio)
    {
        var game = studio.Driver;
        studio.ShotAfter(3, "build-dialog-typing");
        game.Click(Vector2.Zero);
        game.Click(Vector2.Zero);
        studio.ShotAfter(6, "build-dialog-client");
        game.SkipDialog();
        studio.ShotAfter(1.3f, "build-blueprint-curl");
        studio.ShotAfter(1, "build-blueprint");
        game.SkipDialog();
        studio.ShotAfter(1, "build-hint-press");
        // The button is kept, since the drag hint is photographed between opening it and dropping
        // its icon.
        var broom = game.OpenBuildButton(BuildUpManager.CleanUp);
        studio.ShotAfter(0.45f, "build-hint-drag");
        game.DropIcon(broom);
        studio.ShotAfter(0.5f, "build-clean-up");
        game.SkipDialog();
    }

    private static void FirstBuilds(Studio studio)
    {
        var game = studio.Driver;
        game.Build(1);
        game.Build(2);
        game.SkipDialog();
        studio.ShotAfter(1, "build-hint-play");
        game.Tap("Play");
        game.Tap("Close");
        studio.ShotAfter(1, "build-offers");

        var counter = game.OpenBuildButton(6);
        game.DropIcon(counter);
        // This picture needs the drop to fail for want of coins, so the coins come only after it.
        // The same open button is then dropped again, and this time the build goes ahead.
        studio.ShotAfter(0.4f, "build-too-dear");
        PlayerDataManager.Instance.IncreaseSoftCoin(10_000);
        game.DropIcon(counter);
        studio.ShotAfter(0.3f, "build-install");
        game.Tap("Variant 2");
        studio.ShotAfter(0.4f, "build-variants");
        game.Tap("Apply");
        studio.ShotAfter(0.35f, "build-applied");
    }

    private static void Ending(Studio studio)
    {
        var game = studio.Driver;
        // Reads the offers anew on each pass and builds the first, as a build can change what is
        // offered. It ends when nothing is left, so each build must take its button off the list.
        while (BuildUpManager.Instance.OfferedButtons is [var next, ..])
        {
            game.Build(next.objectIndex);
            // Only some builds are followed by a dialog, and skipping is tried only when one is
            // open.
            if (PopupManager.Instance.CurrentPopup is PopupDialog)
                game.SkipDialog();
        }

        studio.ShotAfter(3.7f, "build-ending");
        game.Tap("POPUP_REWARD_CLAIM");
        game.Tap("Close");
        studio.ShotAfter(4, "build-picker");
    }

    private static void EventEpisode(Studio studio)
    {
        var game = studio.Driver;
        studio.ShotAfter(1, "build-event-start");
        game.Tap("EVENT_EPISODE_START_BUTTON");
        studio.ShotAfter(1.5f, "build-event-picker");

        var card = game.AwaitPopup<PopupSelectEpisode>().dicEventItems.Values.First();
        game.Tap(card.ButtonEnter);
        // The episode's package has to be at hand before the second tap can enter it; the first
        // tap comes before this wait.
        game.RunUntil(() => BuildUpManager.IsPackageAtHand(card.episodeNo));
        studio.Wait(0.5f);
        game.Tap(card.ButtonEnter);
        game.SkipDialog();
        game.SkipDialog();
        studio.ShotAfter(1, "build-event-lobby");
        // Moves the clock on by the whole length of the event at once, so that it expires without
        // being played through.
        game.Clock.Advance(PlayerDataManager.EventEpisodeDuration);
        studio.ShotAfter(1.5f, "build-event-expired");
    }
}
