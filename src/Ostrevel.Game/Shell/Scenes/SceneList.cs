/*
 * Ties each scene name to the function that makes its root; Register must run before a scene is
 * built by name.
 */
namespace Ostrevel.Game;

/// <summary>The game's scenes, by name.</summary>
public static class SceneList
{
    public const string Lobby = "Lobby";
    public const string GamePool = "GamePool";
    public const string Game = "Game";

    public static void Register(Templates scenes)
    {
        scenes.Register("Title", () => new Node().Having(new SceneTitle()));
        // Both names make the same component, which picks its art by the season itself.
        scenes.Register("TitleHalloween", () => new Node().Having(new SceneTitle()));
        scenes.Register(Lobby, () => new Node().Having(new SceneLobby()));
        scenes.Register(GamePool, GamePools.Build);
        scenes.Register(Game, SceneGame.Build);
    }
}
