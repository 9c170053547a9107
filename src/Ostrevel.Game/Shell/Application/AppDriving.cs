namespace Ostrevel.Game;

/// <summary>Takes a world with no window through the application as a player would; for tests and tools.</summary>
public static class AppDriving
{
    extension(WorldDriver driver)
    {
        /// <summary>Boots the game in an empty world, and waits for the title's start button.</summary>
        public SceneTitle BootToTitle()
        {
            Boot.Game();
            driver.RunUntil(() => SceneControlManager.Instance.CurrentScene is SceneTitle { IsReady: true });
            return (SceneTitle)SceneControlManager.Instance.CurrentScene!;
        }

        /// <summary>Boots the game and presses start. <paramref name="prepare"/> runs at the title, where the save and the tables are loaded.</summary>
        /// <param name="withOpeningStory">Without it, the episode counts as opened before, and no dialog covers the lobby.</param>
        public SceneLobby BootToLobby(Action<PlayerDataManager>? prepare = null, bool withOpeningStory = false)
        {
            var title = driver.BootToTitle();
            prepare?.Invoke(PlayerDataManager.Instance);
            if (!withOpeningStory)
                BuildUpManager.MarkOpened(PlayerDataManager.Instance.PlayingEpisodeNo);
            driver.Tap(title.GameStartButton);
            driver.AwaitScene(SceneType.Lobby);
            return (SceneLobby)SceneControlManager.Instance.CurrentScene!;
        }

        /// <summary>Steps until a scene is current and its transition has lifted.</summary>
        public void AwaitScene(SceneType type) => driver.RunUntil(() => SceneControlManager.Instance is { IsLoadingScene: false } scenes && scenes.CurrentSceneType == type);
    }
}
