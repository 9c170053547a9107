namespace Ostrevel.Tests;

/// <summary>Saves and steps for the build-up's tests. The objects named here are those of the first episode.</summary>
public static class BuildUpFixture
{
    public const int Floor = 1, Walls = 2, Window = 3, Door = 4, Oven = 5, Counter = 6, Sign = 14;
    public const int Event = 10001;

    public static BuildUpManager BuildUp => BuildUpManager.Instance;

    public static int[] Offers => [.. BuildUp.OfferedButtons.Where(button => button.Node.ActiveInHierarchy).Select(button => button.objectIndex)];

    /// <summary>The lobby of the first episode, with all objects up to <paramref name="lastBuilt"/> in their first variant.</summary>
    public static TestApp Lobby(int lastBuilt, int softCoin = 5000, Action<PlayerDataManager>? prepare = null, Ports? ports = null) => TestApp.InLobby(player =>
    {
        SaveBuilt(1, lastBuilt);
        player.DecreaseSoftCoin(player.SoftCoin);
        player.IncreaseSoftCoin(softCoin);
        prepare?.Invoke(player);
    }, ports);

    /// <summary>The lobby of any episode, with the coins to finish it.</summary>
    public static TestApp LobbyOf(int episode, int lastBuilt) => Lobby(lastBuilt: -1, softCoin: 20_000, player =>
    {
        SaveBuilt(episode, lastBuilt);
        player.PlayingEpisodeNo = episode;
        player.CurrentEpisodeNo = episode == Event ? 2 : episode;
        player.CurrentEventEpisodeNo = Event;
        player.StartEventEpisode();
    });

    public static void SaveBuilt(int episode, int lastBuilt)
    {
        for (var index = 0; index <= lastBuilt; index++)
            SaveKeys.SceneryLooks.Of(episode, index).Set(1);
    }

    /// <summary>The variant that the scenery shows, or 0.</summary>
    public static int ShownLook(int objectIndex) => BuildUp.episodePrefab!.GetData(objectIndex) is { } data ? Array.IndexOf(data.images, data.ShownImage) + 1 : 0;

    public static void PressObject(this TestApp app, int objectIndex) =>
        app.Click(Camera.Main.WorldToScreen(BuildUp.episodePrefab!.GetData(objectIndex)!.target!.Position));

    /// <summary>Skips the two dialogs with which an episode opens, and the blueprint between them.</summary>
    public static void SkipOpening(this TestApp app) => Assert.Equal((StoryPoint.Opening, StoryPoint.AfterBlueprint), (app.SkipDialog(), app.SkipDialog()));

    /// <summary>Waits until the lobby's own buttons are back, with nothing in front of them.</summary>
    public static void AwaitFreeLobby(this TestApp app) => app.RunUntil(() => app.CanReach(BuildUp.ButtonPlayGame));
}
