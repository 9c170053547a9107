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
    /// Pays each gift once. A gift is marked paid in the frame that pays it, and the server hears that it was read only
    /// once that frame is saved, or not at all if the program stops first; the server is then told again, or, when a
    /// full disk kept the gift from the save, offers it again. The marks are kept after the server has heard, as a
    /// server that lost what it heard, or a stale answer, offers the gift again.
    /// </summary>
    private static Routine HandOut(PackageDataUserCSRewardData[] notices)
    {
        var paid = (Json.TryRead<int[]>(SaveKeys.PaidNotices.Get()) ?? []).ToHashSet();
        foreach (var notice in notices)
        {
            if (paid.Contains(notice.nid) || !IsGift(notice))
            {
                if (paid.Add(notice.nid))
                    SavePaidNotices(paid);
                UIManager.Instance.StartRoutine(ConfirmOnceSaved(notice.nid));
                continue;
            }

            yield return Wait.Until(() => Popups.CurrentPopupType == PopupType.PopupNone && !SceneControlManager.Instance.IsLoadingScene);

            var item = (ServerItemIndex)notice.item_idx;
            Player.RewardServerItem(item, notice.item_count, AppEventManager.ItemEarnedBy.CS_Reward, gid: -1, holdOnUpdateCoin: true);
            paid.Add(notice.nid);
            SavePaidNotices(paid);
            Popups.Create<PopupRewardItems>(PopupType.PopupRewardItems).OpenUserCSReward(item, notice.item_count, notice.message);
            UIManager.Instance.StartRoutine(ConfirmOnceSaved(notice.nid));
        }
    }

    private static Routine ConfirmOnceSaved(int nid)
    {
        // The frame's writes are committed as it ends.
        yield return Wait.Frame;
        yield return Wait.Until(() => !World.Current.Ports.Store.IsFailing);
        NetRequestUserCSReward.RequestRewarded(nid);
    }

    /// <summary>A notice that grants nothing, or a wrong amount, is marked and confirmed with no popup, as if paid.</summary>
    private static bool IsGift(PackageDataUserCSRewardData notice)
    {
        if (notice.item_count > 0)
            return true;

        Log.Warning($"Notice {notice.nid} from the server grants {notice.item_count} of item {notice.item_idx}, and was passed over.");
        return false;
    }

    private static void SavePaidNotices(HashSet<int> paid) => SaveKeys.PaidNotices.Set(Json.Write(paid.Order().ToArray()));

    private void AnnounceNewEpisodes()
    {
        var strings = LocalizingStringManager.Instance;
        Popups.OpenCommonPopup(PopupType.PopupCommonInfo, strings.GetLangValue("POPUP_NEWS_TITLE"), strings.GetLangValue("POPUP_NEWS_DESC"))
            ?.SetOKEvent(() => PopupSelectEpisode.OpenOn(SelectEpisodeType.Normal, nextPanel: true));
    }
}
