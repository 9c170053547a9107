namespace Ostrevel.Game;

/// <summary>The game's scenes, by name.</summary>
public static class SceneList
{
    public const string Lobby = "Lobby";
    public const string GamePool = "GamePool";
    public const string Game = "Game";

    public static void Register(Templates scenes)
    {
        scenes.Register(GamePool, GamePools.Build);
        scenes.Register(Game, SceneGame.Build);
    }
}
