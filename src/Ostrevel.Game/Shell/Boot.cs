namespace Ostrevel.Game;

/// <summary>Starts the game in the current world.</summary>
public static class Boot
{
    public static void Game()
    {
        Log.Info("Starting the game.");
        Prepare();
        new Node("FirstLoad").Add<SceneFirstLoad>();
    }

    /// <summary>Makes what must run from the first frame on. The other managers are made when they are first asked for.</summary>
    public static void Prepare()
    {
        SavedValues.ReportUnreadable();
        SaveSchema.Upgrade();
        SceneList.Register(Templates.Scenes);
        Json.PrepareAhead();
        ServerDataTable.ParseLocalFilesAhead();
        LocalizingStringManager.ReadTextsAhead();
        _ = FacebookManager.Instance;
        _ = LogReporterToParse.instance;
        _ = PlayerDataManager.Instance;
        _ = IRVManager.Instance;
        _ = AppEventManager.Instance;
        _ = UIManager.Instance;
        _ = CharPool.Pool;
        _ = IAPManager.Instance;
        CAppEvent.Initialize(GameConfigValue.HalvorinAppEventToken, PlayerDataManager.GetDeviceID());
    }
}
