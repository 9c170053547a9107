namespace Ostrevel.Game;

/// <summary>The state machine over the application's scenes.</summary>
public sealed partial class SceneControlManager : MonoSingleton<SceneControlManager>
{
    public SceneType CurrentSceneType = SceneType.None;
    public SceneType OldSceneType = SceneType.None;
}
