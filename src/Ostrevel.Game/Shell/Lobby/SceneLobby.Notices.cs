namespace Ostrevel.Game;

// Word from the server: gifts to this player, and new episodes.
public sealed partial class SceneLobby
{
    public static void WaitNetworkUserCSReward(ResPacketUserCSReward? res)
    {
        // On the UI manager, so that the gifts still come if the player has left the lobby by then.
        if (res is { error_code: 0, data.user_notice: { } notices })
            UIManager.Instance.StartRoutine(HandOut(notices));
    }

    /// <summary>
    /// Pays each gift once. A gift is marked paid in the frame that pays it, as the server hears that it was read only
    /// later, or not at all if the program stops first; the server is then told again.
    /// </summary>
    private static Routine HandOut(PackageDataUserCSRewardData[] notices)
    {
        var paid = (Json.TryRead<int[]>(SaveKeys.PaidNotices.Get()) ?? []).Intersect(notices.Select(notice => notice.nid)).ToHashSet();
        SavePaidNotices(paid);
        foreach (var notice in notices)
        {
            if (paid.Contains(notice.nid))
            {
                NetRequestUserCSReward.RequestRewarded(notice.nid);
                continue;
            }

            yield return Wait.Until(() => Popups.CurrentPopupType == PopupType.PopupNone && !SceneControlManager.Instance.IsLoadingScene);

            var item = (ServerItemIndex)notice.item_idx;
            Player.RewardServerItem(item, notice.item_count, AppEventManager.ItemEarnedBy.CS_Reward, gid: -1, holdOnUpdateCoin: true);
            paid.Add(notice.nid);
            SavePaidNotices(paid);
            Popups.Create<PopupRewardItems>(PopupType.PopupRewardItems).OpenUserCSReward(item, notice.item_count, notice.message);
            NetRequestUserCSReward.RequestRewarded(notice.nid);
        }
    }

    private static void SavePaidNotices(HashSet<int> paid) => SaveKeys.PaidNotices.Set(Json.Write(paid.Order().ToArray()));

    private void AnnounceNewEpisodes()
    {
        var strings = LocalizingStringManager.Instance;
        Popups.OpenCommonPopup(PopupType.PopupCommonInfo, strings.GetLangValue("POPUP_NEWS_TITLE"), strings.GetLangValue("POPUP_NEWS_DESC"))
            ?.SetOKEvent(() => PopupSelectEpisode.OpenOn(SelectEpisodeType.Normal, nextPanel: true));
    }
}
