namespace Ostrevel.Tests;

/// <summary>The whole application with no window, against a server of its own.</summary>
public sealed class TestApp : WorldDriver
{
    /// <summary>A world in which nothing is booted yet. Give two of them the same store to play a restart.</summary>
    public TestApp(Ports? ports = null, int seed = 1)
        : base(ports ?? new Ports().WithBuiltInServer(), seed)
    {
    }

    public PlayerDataManager Player => PlayerDataManager.Instance;

    public PopupManager Popups => PopupManager.Instance;

    public SceneControlManager Scenes => SceneControlManager.Instance;

    /// <summary>Boots through the title. <paramref name="prepare"/> sets the player up before the lobby is entered.</summary>
    public static TestApp InLobby(Action<PlayerDataManager>? prepare = null, Ports? ports = null)
    {
        var app = new TestApp(ports);
        app.BootToLobby(prepare);
        return app;
    }
}
