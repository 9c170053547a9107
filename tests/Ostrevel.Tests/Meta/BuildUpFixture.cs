namespace Ostrevel.Tests;

/// <summary>Saves and tables for the build-up's tests. They all play on the first episode's scenery, whose objects are named here.</summary>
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

    public static void SaveBuilt(int episode, int lastBuilt)
    {
        for (var index = 0; index <= lastBuilt; index++)
            Prefs.SetInt(EpisodeKeys.Look(episode, index), 1);
    }

    /// <summary>Gives an episode the package of the first, and a story of two lines.</summary>
    public static void AddEpisode(int episode)
    {
        var tables = ServerDataTable.Instance;
        tables.m_dicTableEpisode[episode] = new PacketDataSpecEpisode { episode = episode, episode_bundle_id = tables.m_dicTableEpisode[1].episode_bundle_id };
        tables.m_listTableEpisodeDialog.RemoveAll(row => row.episode == episode);
        foreach (var point in (int[])[StoryPoint.Opening, StoryPoint.Completion])
            tables.m_listTableEpisodeDialog.Add(new PacketDataSpecDialog { episode = episode, object_idx = point, talker = "CLIENT", en = "Hello" });
        ServerDataTable.MAX_EPISODE = Math.Max(ServerDataTable.MAX_EPISODE, BuildUpManager.IsEventEpisode(episode) ? 1 : episode);
    }

    /// <summary>The variant that the scenery shows, or 0.</summary>
    public static int ShownLook(int objectIndex) => BuildUp.episodePrefab!.GetData(objectIndex) is { } data ? Array.IndexOf(data.images, data.ShownImage) + 1 : 0;

    public static void PressObject(this TestApp app, int objectIndex) =>
        app.Click(Camera.Main.WorldToScreen(BuildUp.episodePrefab!.GetData(objectIndex)!.target!.Position));

    /// <summary>Waits until the lobby's own buttons are back, with nothing in front of them.</summary>
    public static void AwaitFreeLobby(this TestApp app) => app.RunUntil(() => app.CanReach(BuildUp.ButtonPlayGame));
}
