namespace Ostrevel.Game;

/// <summary>The title: it checks the tables, fetches the episode's package, and then offers the start button.</summary>
public sealed partial class SceneTitle : SceneClass
{
    /// <summary>
    /// Counted on the clock, as the player waits it: the frames' time would stretch it on a machine too slow to keep
    /// the frame rate, where each frame counts for less than it took.
    /// </summary>
    private const float DataCheckSeconds = 15;
    private const float DotSeconds = 0.16f;
    private const int MostDots = 3;

    private bool doTextAnimation = true;

    /// <summary>The version line, as the title and the settings show it.</summary>
    public static string VersionText => $"Ver : {GlobalSetting.ConfigData.AppVersion}-{BuildNumber.GetJenkinsBuildVersion()}.{BuildNumber.GetGitLashHash()}";

    public bool IsReady => GameStartButton.Node.ActiveSelf;

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    public void OnPressGameStart()
    {
        SoundSFX.Play(SFXIndex.ButtonClick);
        RecordLogin();
        UIManager.Instance.HideLoading();
        if (SceneControlManager.Instance.CurrentSceneType == SceneType.Title)
            ReportSessionStart();
        PlayerDataManager.SetSessionStartDateTimeString();
        SceneControlManager.Instance.LoadScene(SceneType.Lobby, SceneChangeEffect.Color);
    }

    protected override void OnStart()
    {
        // The title is the first frame that the game draws: the pictures that the start has not set decoding, such as the button's, decode while the rest of that frame is made.
        World.PrepareTextures(Node);

        TextVersion.Text = VersionText;
        serverGivenUpAt = Clock.UtcNow.AddSeconds(ServerSeconds);
        SoundManager.PlayMusic(SeasonEventData.GetSeasonEventTitleSceneName());
        StartRoutine(CheckingAssets());
    }

    private static Routine AwaitDataCheck()
    {
        var deadline = Clock.UtcNow.AddSeconds(DataCheckSeconds);
        yield return Wait.Until(() => GameDataLoadManager.IsDone || IRVManager.Instance.IsOffline || Clock.UtcNow >= deadline);

        if (Clock.UtcNow >= deadline)
            Utils.CrashReportLog("[Server table] load timeout");
        else if (IRVManager.Instance.IsOffline)
            Utils.CrashReportLog("[Server table] network offline");
    }

    private Routine CheckingAssets()
    {
        StartRoutine(doTextCheckingDataAnimation());

        // The first words to the servers wait for the frame after the title's first, and for the managers made in it.
        yield return Wait.Frame;
        GameDataLoadManager.Instance.StartLoadData();
        CAppEvent.ReportProgress(0);
        yield return AwaitDataCheck();

        Player.AdvanceToNewEpisode();
        doTextAnimation = false;
        initAssetBundleManager();
        yield return LoadPlayingEpisode();
    }

    private Routine doTextCheckingDataAnimation()
    {
        for (var dots = 0; doTextAnimation; dots = (dots + 1) % (MostDots + 1))
        {
            TextInfo.Text = LocalizingStringManager.Instance.GetLangValue("TITLE_CHECKING_DATA") + new string('.', dots);
            yield return Wait.Seconds(DotSeconds);
        }
    }
}
