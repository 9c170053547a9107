namespace Ostrevel.Game;

/// <summary>Starts the game in the current world.</summary>
public static class Boot
{
    public static void Game()
    {
        Log.Info("Starting the game.");
        TitleArt.Prepare(World.Current.Ports.Renderer);
        PrepareTitle();
        new Node("FirstLoad").Add<SceneFirstLoad>();
    }

    /// <summary>Makes what must run from the first frame on. The other managers are made when they are first asked for.</summary>
    public static void Prepare()
    {
        PrepareTitle();
        PrepareBehindTitle();
    }

    /// <summary>
    /// What the game needs but the title's first frame does not: the save model with the tables that it reads, the
    /// push service and the advertisements, the social login, the analytics, the store and the currency bar. The first
    /// scene makes them in the frame after it, before the title's first word to a server.
    /// </summary>
    public static void PrepareBehindTitle()
    {
        _ = PlayerDataManager.Instance;
        UIManager.StartServices();
        _ = FacebookManager.Instance;
        _ = AppEventManager.Instance;
        _ = IAPManager.Instance;
        UIManager.Instance.PrepareBar();
        CAppEvent.Initialize(GameConfigValue.HalvorinAppEventToken, PlayerDataManager.GetDeviceID());
    }

    /// <summary>
    /// The save's form and sound switches, the texts and the tables read ahead, the crash reports, and what the title
    /// shows or asks of.
    /// </summary>
    private static void PrepareTitle()
    {
        SavedValues.ReportUnreadable();
        SaveSchema.Upgrade();
        SceneList.Register(Templates.Scenes);
        Json.PrepareAhead();
        ServerDataTable.ParseLocalFilesAhead();
        LocalizingStringManager.ReadTextsAhead();
        _ = LogReporterToParse.instance;
        PlayerDataManager.ApplySavedSoundOptions();
        _ = IRVManager.Instance;
        _ = UIManager.Instance;
        _ = CharPool.Pool;
    }
}
