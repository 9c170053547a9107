/*
 * Tells the scenes apart; None is -1, so FirstLoad is 0.
 */
namespace Ostrevel.Game;

public enum SceneType
{
    None = -1,
    FirstLoad,
    Title,
    Lobby,
    Game,
    MapTool,
    LevelTestTool,
}
