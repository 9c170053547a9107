/*
 * Takes an object from its dropped button to its saved state, its payment and the end of the
 * episode. CompleteBuild either sweeps the debris away and saves at once, or previews the first
 * variant and opens the menu. UpdateUserEpisodeData then saves the chosen look, builds linked
 * objects, and opens either the object's dialog or the episode's completion before it takes the
 * price. It relies on dicUserEpisodeData, which holds the look of each object in the loaded
 * episode and must be filled first.
 */
namespace Ostrevel.Game.KZBuildUp;

// From the drop of a build button to the saved and paid object.
public sealed partial class BuildUpManager
{
    private const int FirstVariant = 1;
    private const float SweepSeconds = 0.6f;
    private const float PauseAfterSweep = 0.5f;

    /// <summary>The debris, until it is cleared away.</summary>
    private Node? removeObject;

    private static bool IsTellingStory => PopupManager.Instance.CurrentPopupType == PopupType.PopupEpisodeDialog;

    /// <summary>Ends a drop. Nothing is saved or paid until a variant is applied.</summary>
    public void CompleteBuild(int objectIndex)
    {
        // Leaving the list as well as being hidden keeps ShowActivedBuildButton from showing the
        // used button again.
        if (dicBuildButtons.TryGetValue(objectIndex, out var button))
            listActivedButtons.Remove(button.Hidden());

        if (objectIndex == CleanUp)
        {
            StartRoutine(processCleanAnimate());
            return;
        }

        episodeSelectObjectMenu.ShowMenu(objectIndex, FirstVariant, defaultValue: true);
        ChangeObject(objectIndex, FirstVariant, tweening: true);
    }

    /// <summary>Saves a variant. Only an object's first is paid for and moves the story on.</summary>
    public void UpdateUserEpisodeData(int objectIndex, int subIndex)
    {
        // Must be read before SaveLook, which overwrites the entry that tells a first build from a
        // change of variant.
        var isFirstBuild = !IsBuilt(objectIndex);
        SaveLook(objectIndex, subIndex);
        // Comes before the check for completion, because a linked object may be the last one that
        // was unbuilt.
        BuildLinkedObjects(objectIndex, subIndex);
        ShowEventProgress();

        var isAllBuilt = !dicUserEpisodeData.ContainsValue(Unbuilt);
        // The saved flag keeps a later change of variant in a finished episode from completing it,
        // and rewarding the player, again.
        var completesEpisode = isAllBuilt && !SaveKeys.EpisodeEnded.Of(EpisodeNo).Get();
        // The build that finishes the episode opens the completion scene in place of the object's
        // own, so the two dialogs do not compete.
        if (completesEpisode)
            CompleteEpisode();
        else if (isFirstBuild && !isAllBuilt)
            CheckAndOpenDialog(objectIndex);

        var (price, balance) = (EpisodePrefab.GetProbPrice(EpisodeNo, objectIndex), Player.SoftCoin);
        if (isFirstBuild)
        {
            Player.DecreaseSoftCoin(price);
            AppEventManager.m_TempBox.continuousBuildCount++;
        }

        // Sent for a change of variant too. The price is then still reported though nothing was
        // deducted, and isFirstBuild tells the two cases apart.
        AppEventManager.Instance.SendAppEventFirstTimeBuildProb(EpisodeNo, objectIndex, subIndex, price, balance, Player.SoftCoin, isFirstBuild, completesEpisode);
    }

    /// <summary>Opens the story's scene for an object or a <see cref="StoryPoint"/>, and tells whether there is one.</summary>
    public bool CheckAndOpenDialog(int objectIndex)
    {
        var rows = ServerDataTable.Instance.m_listTableEpisodeDialog.FindAll(row => row.episode == EpisodeNo && row.object_idx == objectIndex);
        if (rows.Count == 0)
            return false;

        var dialog = PopupManager.Instance.Create<PopupDialog>(PopupType.PopupEpisodeDialog);
        dialog.SetBlocking(false, false);
        dialog.Open(rows);
        return true;
    }

    /// <summary>
    /// Input is held for 0.6 + 0.5 = 1.1 seconds, the length of the sweep clip in BuildEffects. The
    /// debris is destroyed only after its fade, and the save comes before the pause, so a dialog
    /// may already be open when the interface would return.
    /// </summary>
    private Routine processCleanAnimate()
    {
        UpdateButtonObject(hide: true);
        using (Input.Hold())
        {
            removeObject?.TweenFade(0, SweepSeconds).SetEase(Ease.InQuad);
            yield return Wait.Seconds(SweepSeconds);
            removeObject?.Destroy();
            removeObject = null;
            UpdateUserEpisodeData(CleanUp, FirstVariant);
            yield return Wait.Seconds(PauseAfterSweep);
        }

        // A dialog brings the interface back itself, when it closes.
        if (!IsTellingStory)
            HideAllUIInSelectObjectTime(hide: false);
    }

    /// <summary>
    /// Writes the loaded state and the saved one in a single step, so that they cannot drift apart.
    /// The assignment's value is what gets saved.
    /// </summary>
    private void SaveLook(int objectIndex, int look) => SaveKeys.SceneryLooks.Of(EpisodeNo, objectIndex).Set(dicUserEpisodeData[objectIndex] = look);

    /// <summary>They come free of charge, and with no dialog of their own.</summary>
    private void BuildLinkedObjects(int objectIndex, int variant)
    {
        var links = episodePrefab?.GetData(objectIndex)?.table.listBundleProbIndex ?? [];
        // The filter runs as the loop advances, after each SaveLook, so an index listed twice is
        // built once. Links of a linked object are not followed.
        foreach (var linked in links.Where(index => index != CleanUp && !IsBuilt(index)))
        {
            ChangeObject(linked, variant, tweening: false);
            ObjectSelectTweening(linked, hardTween: true);
            // Needs ChangeObject to have run, since the outline comes from the image that is
            // shown.
            RefreshObjectCollider(linked, variant);
            SaveLook(linked, variant);
        }
    }

    private void CompleteEpisode()
    {
        if (IsEventEpisode(EpisodeNo))
        {
            Player.EndEventEpisode(isCleared: true);
            ObjEventEpisodeProgress.SetActive(false);
        }
        else
        {
            // Only finishing the current episode moves progress on: with 7 as the current one,
            // completing 7 makes it 8, while completing 5 leaves it at 7. The last episode sets a
            // flag instead, as there is no next number.
            if (EpisodeNo >= ServerDataTable.MAX_EPISODE)
                Player.AllClearedEpisode = true;
            else if (EpisodeNo == Player.CurrentEpisodeNo)
                Player.CurrentEpisodeNo++;
            Player.SaveCurrentEpisodeNo();
        }

        // Set for event episodes as well, since UpdateUserEpisodeData checks this flag before it
        // completes any episode.
        SaveKeys.EpisodeEnded.Of(EpisodeNo).Set(true);
        foreach (var (item, count) in AnimateEpisodeEnding.RewardsFor(EpisodeNo))
            Player.RewardServerItem(item, count, AppEventManager.ItemEarnedBy.EpisodeClear, gid: -1, holdOnUpdateCoin: true);
        CheckAndOpenDialog(StoryPoint.Completion);
    }
}
