namespace Ostrevel.Tools;

/// <summary>A new player's way through the first episode, and on to an event episode.</summary>
public sealed class BuildUpScreens : IScreens
{
    public void Take(Studio studio)
    {
        var ports = studio.Ports.WithBuiltInServer();
        studio.NewWorld(ports);
        studio.Driver.BootToLobby(withOpeningStory: true);
        Opening(studio);
        FirstBuilds(studio);
        Ending(studio);

        studio.NewWorld(ports);
        studio.Driver.BootToLobby();
        if (BuildUpManager.GetEventEpisodeCount() > 0)
            EventEpisode(studio);
    }

    private static void ShotAfter(Studio studio, float seconds, string name)
    {
        studio.Wait(seconds);
        studio.Shot($"build-{name}");
    }

    private static void Opening(Studio studio)
    {
        var game = studio.Driver;
        ShotAfter(studio, 3, "dialog-typing");
        game.Click(Vector2.Zero);
        game.Click(Vector2.Zero);
        ShotAfter(studio, 6, "dialog-client");
        game.SkipDialog();
        ShotAfter(studio, 1.3f, "blueprint-curl");
        ShotAfter(studio, 1, "blueprint");
        game.SkipDialog();
        ShotAfter(studio, 1, "hint-press");
        var broom = game.OpenBuildButton(BuildUpManager.CleanUp);
        ShotAfter(studio, 0.45f, "hint-drag");
        game.DropIcon(broom);
        ShotAfter(studio, 0.5f, "clean-up");
        game.SkipDialog();
    }

    private static void FirstBuilds(Studio studio)
    {
        var game = studio.Driver;
        game.Build(1);
        game.Build(2);
        game.SkipDialog();
        ShotAfter(studio, 1, "hint-play");
        game.Tap("Play");
        game.Tap("Close");
        ShotAfter(studio, 1, "offers");

        var counter = game.OpenBuildButton(6);
        game.DropIcon(counter);
        ShotAfter(studio, 0.4f, "too-dear");
        PlayerDataManager.Instance.IncreaseSoftCoin(10_000);
        game.DropIcon(counter);
        ShotAfter(studio, 0.3f, "install");
        game.Tap("Variant 2");
        ShotAfter(studio, 0.4f, "variants");
        game.Tap("Apply");
        ShotAfter(studio, 0.35f, "applied");
    }

    private static void Ending(Studio studio)
    {
        var game = studio.Driver;
        while (BuildUpManager.Instance.OfferedButtons is [var next, ..])
        {
            game.Build(next.objectIndex);
            if (PopupManager.Instance.CurrentPopup is PopupDialog)
                game.SkipDialog();
        }

        ShotAfter(studio, 3.7f, "ending");
        game.Tap("POPUP_REWARD_CLAIM");
        game.Tap("Close");
        ShotAfter(studio, 4, "picker");
    }

    private static void EventEpisode(Studio studio)
    {
        var game = studio.Driver;
        ShotAfter(studio, 1, "event-start");
        game.Tap("EVENT_EPISODE_START_BUTTON");
        ShotAfter(studio, 1.5f, "event-picker");

        var card = game.AwaitPopup<PopupSelectEpisode>().dicEventItems.Values.First();
        game.Tap(card.ButtonEnter);
        game.RunUntil(() => BuildUpManager.IsPackageAtHand(card.episodeNo));
        studio.Wait(0.5f);
        game.Tap(card.ButtonEnter);
        game.SkipDialog();
        game.SkipDialog();
        ShotAfter(studio, 1, "event-lobby");
        game.Clock.Advance(PlayerDataManager.EventEpisodeDuration);
        ShotAfter(studio, 1.5f, "event-expired");
    }
}
