/*
 * Ends, promotes and starts event episodes as steps of OnSceneShow. An expired event is closed
 * before the scenery loads; the next one starts after it, and only becomes available to enter.
 * Both announcements go through QueueEventInfo, which reads CurrentEventEpisodeNo at that moment.
 */
namespace Ostrevel.Game;

// Event episodes begin and end when the lobby is entered.
public sealed partial class SceneLobby
{
    private static void EndExpiredEventEpisode()
    {
        if (!Player.IsPlayingEventEpisode || !Player.IsExpiredEventEpisode())
            return;

        Player.EndEventEpisode(isCleared: false);
        QueueEventInfo(PopupType.PopupEventEpisodeInfoExpired);
        Player.PlayingEpisodeNo = Player.CurrentEpisodeNo;
        // The cached package belongs to the ended event, and the regular episode is shown next.
        BuildUpManager.UnloadCachedBundle();
    }

    private static void QueueEventCoinPack()
    {
        // Days drops the part of a day: 23 hours left gives 0 and queues the pack, 25 hours gives
        // 1 and does not.
        if (Player is { IsPlayingEventEpisode: true, IsShowedEventCoinPack: false }
            && BuildUpManager.IsEventEpisode(BuildUpManager.EpisodeNo)
            && (Player.CurrentEventEpisodeEndDateTime - Clock.Now).Days <= 0)
            Queue(PopupType.PopupEventEpisodeCoinPack);
    }

    private static void StartNextEventEpisode()
    {
        // Zero means no event has been started yet, so the first number is looked up instead of
        // counted on.
        var isFirst = Player.CurrentEventEpisodeNo == 0;
        var next = isFirst ? BuildUpManager.GetEventEpisodeNo(1) : Player.CurrentEventEpisodeNo + 1;
        // Needs a regular episode beyond the first, leave to go on from the previous event, and a
        // table entry for the next.
        if (Player.CurrentEpisodeNo <= 1 || !(isFirst || Player.CanPlayNextEpisode()) || !ServerDataTable.Instance.m_dicTableEpisode.ContainsKey(next))
            return;

        // Set before the popup is queued, so the popup names the new event.
        Player.CurrentEventEpisodeNo = next;
        Player.StartEventEpisode();
        BuildUpManager.Instance.ButtonEnterEventEpisode.SetActive(true);
        QueueEventInfo(PopupType.PopupEventEpisodeInfoEnter).SetOKEvent(() => PopupSelectEpisode.OpenOn(SelectEpisodeType.Event));
    }

    private static Popup QueueEventInfo(PopupType type)
    {
        var info = Popups.Create<PopupEventEpisodeInfo>(type, checkingLobbyPriority: true);
        info.Open(Player.CurrentEventEpisodeNo);
        return info;
    }
}
