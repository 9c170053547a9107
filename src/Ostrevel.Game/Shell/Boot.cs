namespace Ostrevel.Game;

/// <summary>The two ways into the current world: as the game, or as the level editor.</summary>
public static class Boot
{
    public static void Game()
    {
        Log.Info("Starting the game.");
        Prepare();
        new Node("FirstLoad").Add<SceneFirstLoad>();
    }

    public static void Editor()
    {
        Log.Info("Starting the editor.");
        Prepare();
    }

    /// <summary>Makes what must run from the first frame on. The other managers are made when they are first asked for.</summary>
    private static void Prepare()
    {
        SceneList.Register(Templates.Scenes);
        _ = PlayerDataManager.Instance;
        _ = IRVManager.Instance;
        _ = AppEventManager.Instance;
        _ = FacebookManager.Instance;
        _ = UIManager.Instance;
        CAppEvent.Initialize(GameConfigValue.HalvorinAppEventToken, PlayerDataManager.GetDeviceID());
    }
}
