namespace Ostrevel.Game.KZBuildUp;

// From an episode's number to its scenery on the screen.
public sealed partial class BuildUpManager
{
    private const string LobbyMusic = "Lobby_1";

    private RoutineHandle? setUp;

    private static bool IsLeavingLobby => SceneControlManager.Instance is { IsLoadingScene: true, OldSceneType: SceneType.Lobby };

    /// <summary>When the package cannot be had, the player is told and the scenery stays as it is.</summary>
    public Routine ReloadEpisodeBundle(int episodeNo)
    {
        Utils.CrashReportLog($"ReloadEpisodeBundle : {episodeNo}");
        var name = GetEpisodeBundleName(episodeNo);
        AssetBundleAsync? download = null;
        if (!IsLocalEpisode(episodeNo))
        {
            yield return BehindOverlay(StartRoutine(InitializeAbm()));
            yield return BehindOverlay(download = Abm!.GetBundleAsync(name));
            UIManager.Instance.HideLoading();
        }

        if ((download is null ? StreamingAssets.Load(name) : download.AssetBundle) is { } package)
            Enter(episodeNo, package);
        else
            PopupManager.Instance.Open(PopupType.PopupConnectionLost);
    }

    /// <summary>Makes an episode the one that is played, and its package the one that is held.</summary>
    public void Enter(int episodeNo, AssetBundle package)
    {
        if (package.Name != cachedAssetbundle?.Name)
            UnloadCachedBundle();
        Player.PlayingEpisodeNo = episodeNo;
        LoadEpisodeDataFromAssetBundle(episodeNo, cachedAssetbundle = package);
    }

    /// <summary>Without a package, it is fetched first.</summary>
    public void LoadEpisodeDataFromAssetBundle(int episodeNo, AssetBundle? bundle)
    {
        Utils.SetCustomKeyForCrashReport(nameof(LoadEpisodeDataFromAssetBundle), episodeNo);
        if (bundle is null)
        {
            StartRoutine(ReloadEpisodeBundle(episodeNo));
        }
        else if (EpisodePrefab.Instantiate(bundle, GetEpisodeBundleName(episodeNo)) is { } scenery)
        {
            setUp?.Stop();
            setUp = StartRoutine(LoadEpisodeData(episodeNo, scenery));
        }
        else
        {
            Utils.CrashReportLog($"episodeNo (loadasset null) = {episodeNo}/{bundle.Name}, {SceneControlManager.Instance.OldSceneType}");
            Log.Warning($"The package {bundle.Name} holds no scenery for episode {episodeNo}.");
        }
    }

    /// <summary>A scene change covers the screen itself, and needs no overlay.</summary>
    private static Routine BehindOverlay(IWaitable work)
    {
        while (!work.IsDone)
        {
            if (!SceneControlManager.Instance.IsLoadingScene)
                UIManager.Instance.ShowLoading();
            yield return Wait.Frame;
        }
    }

    private Routine LoadEpisodeData(int episodeNo, EpisodePrefab objCurrentEpisode)
    {
        if (EpisodeTable.ContainsKey(episodeNo))
            SoundManager.PlayMusic(LobbyMusic);
        else
            Utils.CrashReportLog($"[LoadEpisodeData] {episodeNo} : dicTableEpisode not contain");

        ClearEpisode();
        EpisodeNo = episodeNo;
        ShowSavedState(episodePrefab = objCurrentEpisode.Under(Node));
        yield return Wait.Frame;

        CreateBuildButtons(objCurrentEpisode);
        LoadClientPictures();
        ShowEventControls();
        if (SaveKeys.EpisodeStarted.Of(episodeNo).Get())
            yield return OpenStory();
    }

    /// <summary>The popups of the lobby's entry come first. If one leads to a level or another episode, the story keeps for the next visit.</summary>
    private Routine OpenStory()
    {
        yield return Wait.Frame;
        yield return Wait.Until(() => PopupManager.Instance.CurrentPopup is null && !IsLeavingLobby);
        MarkOpened(EpisodeNo);
        CheckAndOpenDialog(StoryPoint.Opening);
    }

    private void ClearEpisode()
    {
        // Left open, the menu would apply its variant to an object of the next episode.
        episodeSelectObjectMenu.HideMenu();
        EpisodeCamera.KillTweens(complete: true);
        SetActiveTutorial(PlayButtonHint, false);
        DestroyBuildButtons();
        dicUserEpisodeData.Clear();
        episodePrefab?.Node.DestroyNow();
    }

    private void ShowSavedState(EpisodePrefab scenery)
    {
        scenery.SetMainCameraSize();
        foreach (var data in scenery.listDatas)
        {
            var look = dicUserEpisodeData[data.index] = GetSavedBuildIndex(EpisodeNo, data.index);
            data.WrapInHolder();
            ChangeObject(data.index, look, tweening: false);
            RefreshObjectCollider(data.index, look);
        }

        removeObject = IsBuilt(CleanUp) ? null : scenery.AddDebris();
    }
}
