namespace Ostrevel.Game.KZBuildUp;

// The lobby's controls for an event episode, its countdown and its expiry.
public sealed partial class BuildUpManager
{
    /// <summary>The time that the running event episode has left, as its countdowns show it.</summary>
    public static string EventTimeLeftText => Utils.ConvertToTimeFormatString2((int)EventTimeLeft.TotalSeconds);

    private static TimeSpan EventTimeLeft => Player.CurrentEventEpisodeEndDateTime - Clock.Now;

    public static bool IsRunningEventEpisode(int episodeNo) => Player.IsPlayingEventEpisode && episodeNo == Player.CurrentEventEpisodeNo;

    public void OnEventExpireEventEpisode()
    {
        Player.PlayingEpisodeNo = Player.CurrentEpisodeNo;
        StartRoutine(ReloadEpisodeBundle(Player.PlayingEpisodeNo));
    }

    private void ShowEventControls()
    {
        ButtonEnterEventEpisode.SetActive(Player.IsPlayingEventEpisode && !IsEventEpisode(EpisodeNo));
        ButtonExitEventEpisode.SetActive(IsEventEpisode(EpisodeNo));
        ObjEventEpisodeProgress.SetActive(IsRunningEventEpisode(EpisodeNo));
        ShowEventProgress();
    }

    private void ShowEventProgress() => SliderEventEpisodeRemainTime.Value = (float)dicUserEpisodeData.Keys.Count(IsBuilt) / Math.Max(1, dicUserEpisodeData.Count);

    private void WatchEventEpisode()
    {
        if (!Player.IsPlayingEventEpisode)
            return;

        TextEventEpisodeRemainTime.Text = EventTimeLeftText;
        TextEnterButtonEventEpisodeRemainTime.Text =
            EventTimeLeft.Days > 0 ? LocalizingStringManager.Instance.GetLangValue("EVENT_EPISODE_BUTTON_1") : TextEventEpisodeRemainTime.Text;

        // A scene change, a sequence or a dialog runs to its end first; the lobby's entry has its own check.
        if (Player.IsExpiredEventEpisode() && !Input.IsBlocked && !IsTellingStory)
            ExpireEventEpisode();
    }

    private void ExpireEventEpisode()
    {
        Player.EndEventEpisode(isCleared: false);
        ShowEventControls();
        if (EpisodeNo != Player.CurrentEventEpisodeNo)
            return;

        ButtonExitEventEpisode.SetActive(false);
        var notice = PopupManager.Instance.Create<PopupEventEpisodeInfo>(PopupType.PopupEventEpisodeInfoExpired);
        notice.SetOKEvent(OnEventExpireEventEpisode).SetCloseEvent(OnEventExpireEventEpisode);
        notice.Open(EpisodeNo);
    }
}
