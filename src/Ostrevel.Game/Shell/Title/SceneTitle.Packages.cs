namespace Ostrevel.Game;

// Getting an episode to show: ask once more, then try the episode before, then take one that is shipped.
public sealed partial class SceneTitle
{
    /// <summary>As long as the data check may take.</summary>
    private const float PackageSeconds = DataCheckSeconds;

    /// <summary>
    /// How long the title may wait for the server, from its start, the data check included: past it the ladder goes
    /// straight to a shipped episode, so that whatever the server sends the player reaches the lobby within a minute.
    /// </summary>
    private const float ServerSeconds = 45;

    private int retryCount;
    private DateTime serverGivenUpAt;

    private static void initAssetBundleManager()
    {
        BuildUpManager.Abm = new AssetBundleManager().SetBaseUri(ServerDataTable.Instance.EpisodeBundleFilePath);
        BuildUpManager.Abm.Initialize();
    }

    private Routine LoadPlayingEpisode() => Player.PlayingEpisodeNo > ServerDataTable.MAX_LOCAL_EPISODE ? downloadAssetBundle() : loadStreamingAssetBundle();

    private Routine loadStreamingAssetBundle()
    {
        yield return Wait.Frame;
        Accept(StreamingAssets.Load(BuildUpManager.GetEpisodeBundleName(Player.PlayingEpisodeNo)));
    }

    private Routine downloadAssetBundle()
    {
        if (retryCount > 0)
        {
            Utils.CrashReportLog($"retryLoadBundle {Player.PlayingEpisodeNo} - Abm.Initialized = {BuildUpManager.Abm!.Initialized}");
            ShowProgress(0);
            if (!BuildUpManager.Abm.Initialized)
                initAssetBundleManager();
        }

        var giveUpAt = Min(Clock.UtcNow.AddSeconds(PackageSeconds), serverGivenUpAt);
        var manager = BuildUpManager.Abm!;
        yield return Wait.Until(() => !manager.IsInitializing || Clock.UtcNow >= giveUpAt);

        var name = BuildUpManager.GetEpisodeBundleName(Player.PlayingEpisodeNo);
        var request = manager.GetBundleAsync(name);
        while (!request.IsDone && Clock.UtcNow < giveUpAt)
        {
            ShowProgress(request.Progress);
            yield return Wait.Frame;
        }

        // What is still coming goes on into the cache, and another try that asks for it waits for the same download.
        if (!request.IsDone)
            Log.Warning($"The package {name} did not come in {PackageSeconds} seconds.");

        if (request is { IsDone: true, Failed: false })
            Accept(request.AssetBundle);
        else
            FallBack();
    }

    private void FallBack()
    {
        AppEventManager.Instance.SendAppEventDebugFailedLoadAssetBundleAtTitleScreen(Player.PlayingEpisodeNo, retryCount);
        switch (retryCount++)
        {
            case 0:
                PopupManager.Instance.Create(PopupType.PopupConnectionLost)?.SetOKEvent(Retry).SetCloseEvent(Retry).BaseOpen();
                return;
            case 1 when Clock.UtcNow < serverGivenUpAt:
                Player.PlayingEpisodeNo = BuildUpManager.IsEventEpisode(Player.PlayingEpisodeNo) ? Player.CurrentEpisodeNo : Player.PlayingEpisodeNo - 1;
                break;
            default:
                Player.PlayingEpisodeNo = Math.Min(Player.CurrentEpisodeNo, ServerDataTable.MAX_LOCAL_EPISODE);
                break;
        }

        Retry();

        void Retry() => StartRoutine(LoadPlayingEpisode());
    }

    private static DateTime Min(DateTime one, DateTime other) => one < other ? one : other;

    private void Accept(AssetBundle? package)
    {
        BuildUpManager.cachedAssetbundle = package;
        TextInfo.Node.SetActive(false);

        // After a failure the player has pressed a button already.
        if (retryCount > 0)
            OnPressGameStart();
        else
            GameStartButton.Node.SetActive(true);
    }

    private void ShowProgress(float progress) =>
        TextInfo.Text = LocalizingStringManager.Instance.GetLangValue("TITLE_DOWNLOADING_DATA").Replace("{0}", $"{(int)(progress * 100)}");
}
