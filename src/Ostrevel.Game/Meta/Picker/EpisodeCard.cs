/*
 * Fills a card from an episode's data row and takes the player into that episode. SetItem stores
 * the number that the later steps read. OnPressEnter then takes one of three ways: it closes the
 * popup if the episode is already shown, loads a local episode directly, or starts
 * checkEpisodeBundleFile for one that comes as a package. The isFetching flag keeps a card from
 * starting that routine twice.
 */
namespace Ostrevel.Game.KZBuildUp;

/// <summary>What the picker's two kinds of card share: an episode's pictures and texts, and the way into it.</summary>
public abstract partial class EpisodeCard : Component
{
    private const string EnterKey = "SELECT_EPISODE_BUTTON_ENTER";
    private const string DownloadKey = "BUTTON_DOWNLOAD";

    private bool isFetching;

    public int episodeNo { get; private set; }

    protected static PlayerDataManager Player => PlayerDataManager.Instance;

    public virtual void SetItem(int episodeNo)
    {
        this.episodeNo = episodeNo;
        // While Abm is null or not initialized, the caption stays on Enter; pressing the button
        // initializes it.
        var needsDownload = !BuildUpManager.IsLocalEpisode(episodeNo) && BuildUpManager.Abm is { Initialized: true } && !BuildUpManager.IsPackageAtHand(episodeNo);
        // Set before the row is looked up, so that an episode without a row still gets its
        // caption.
        LabelButton(needsDownload ? DownloadKey : EnterKey);
        if (!ServerDataTable.Instance.m_dicTableEpisode.TryGetValue(episodeNo, out var row))
            return;

        (TextTitle.Text, TextDesc.Text, TextCity.Text) = (row.GetLocalizedTitle(), row.GetLocalizedDesc(), row.GetLocalizedCity());
        portraitGround.Color = row.GetCharColor();
        BuildUpManager.Instance.LoadEpisodeImage(ImageBG, episodeNo, DownloadEpisodeImageType.TitleImage);
        BuildUpManager.Instance.LoadEpisodeImage(ImageChar, episodeNo, DownloadEpisodeImageType.CharImage);
    }

    public void OnPressEnter()
    {
        Utils.CrashReportLog($"SelectEpisodeMenu : {episodeNo}");
        // The number alone is not enough: without a loaded scenery the press goes on to load the
        // episode.
        if (episodeNo == BuildUpManager.EpisodeNo && BuildUpManager.Instance.episodePrefab is not null)
        {
            PopupManager.Instance.Close();
        }
        else if (BuildUpManager.IsLocalEpisode(episodeNo))
        {
            PopupManager.Instance.Close();
            BuildUpManager.Instance.LoadEpisodeDataFromAssetBundle(episodeNo, null);
        }
        else if (!isFetching)
        {
            // On the picker, whose routines go on while the other tab or another popup hides this card.
            Node.GetInParent<Popup>()!.StartRoutine(checkEpisodeBundleFile());
        }
    }

    private void LabelButton(string key) => ButtonText.Text = LocalizingStringManager.Instance.GetLangValue(key);

    /// <summary>Enters an episode whose package is at hand. A fresh download only makes it ready for the next press.</summary>
    private Routine checkEpisodeBundleFile()
    {
        isFetching = true;
        yield return BuildUpManager.InitializeAbm();
        // Read before the request, because afterwards a package that was just downloaded could not
        // be told from one that was there already.
        var cached = BuildUpManager.IsPackageAtHand(episodeNo);
        var request = BuildUpManager.Abm!.GetBundleAsync(BuildUpManager.GetEpisodeBundleName(episodeNo));
        while (!request.IsDone)
        {
            // The cast cuts off the fraction, so a progress of 0.429 shows as 42%. A package at
            // hand keeps its caption.
            if (!cached)
                ButtonText.Text = $"{(int)(request.Progress * 100)}%";
            yield return Wait.Frame;
        }

        // Cleared before the outcome is handled, so that the button works again after a failure
        // too.
        isFetching = false;
        LabelButton(request.Failed ? DownloadKey : EnterKey);
        if (request.AssetBundle is not { } package)
        {
            PopupManager.Instance.Open(PopupType.PopupConnectionLost);
        }
        else if (cached)
        {
            // Names the picker, because another popup may have opened while the routine was
            // running.
            PopupManager.Instance.Close(Node.GetInParent<Popup>());
            BuildUpManager.Instance.Enter(episodeNo, package);
        }
    }
}
