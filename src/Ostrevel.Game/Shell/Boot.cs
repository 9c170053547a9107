namespace Ostrevel.Game;

/// <summary>The two ways into the current world: as the game, or as the level editor.</summary>
public static class Boot
{
    public static void Game() => Log.Info("Starting the game.");

    public static void Editor() => Log.Info("Starting the editor.");
}
