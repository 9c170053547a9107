namespace Ostrevel.Tools;

/// <summary>
/// Each episode's lobby at every step of a way through its building, with the build buttons that it offers, in each
/// style, and once more in a small window: LOBBY-EPISODE-STEP-STYLE.png and LOBBY-EPISODE-STEP-small.png.
/// </summary>
public sealed class LobbySheets : IScreens
{
    private const float SmallWindow = 0.5f;
    private const float ButtonsSettle = 1;
    private const int FirstEventEpisode = BuildUpManager.EVENT_EPISODE_STARTING_NO + 1;

    private static readonly int[] Episodes = [1, 2, 3, FirstEventEpisode];

    private static BuildUpManager BuildUp => BuildUpManager.Instance;

    public void Take(Studio studio)
    {
        foreach (var episode in Episodes)
        {
            if (!studio.Wants($"lobby-{episode}"))
                continue;

            studio.NewWorld(studio.Ports.WithBuiltInServer());
            studio.Driver.BootToLobby(player => Enter(player, episode));
            studio.Wait(ButtonsSettle);
            PopupManager.Instance.CloseAllPopup(false);
            for (var step = 0; BuildUp.OfferedButtons is [var next, ..]; step++)
            {
                studio.Wait(ButtonsSettle);
                ShootStep(studio, $"lobby-{episode}-{step:00}");
                studio.Driver.Build(next.objectIndex);
                SkipDialogs(studio);
            }
        }
    }

    private static void Enter(PlayerDataManager player, int episode)
    {
        player.PlayingEpisodeNo = episode;
        player.IncreaseSoftCoin(1_000_000);
        if (!BuildUpManager.IsEventEpisode(episode))
        {
            player.CurrentEpisodeNo = episode;
            return;
        }

        player.CurrentEventEpisodeNo = episode;
        player.StartEventEpisode();
    }

    private static void SkipDialogs(Studio studio)
    {
        while (PopupManager.Instance.CurrentPopup is PopupDialog)
            studio.Driver.SkipDialog();
    }

    /// <summary>The styles are shown, not saved, and the first is put back before the next object is built.</summary>
    private static void ShootStep(Studio studio, string name)
    {
        var built = BuildUp.episodePrefab!.listDatas.Where(data => data.ShownImage is { } shown && data.images.Contains(shown)).ToList();
        for (var style = EpisodePrefabData.VariantCount; style >= 1; style--)
        {
            built.ForEach(data => BuildUp.ChangeObject(data.index, style, tweening: false));
            studio.Shot($"{name}-{style}");
        }

        studio.Shot($"{name}-small", SmallWindow);
    }
}
