/*
 * Shows a dialog whose button opens the fan page link and, on the first press, also grants 200
 * soft coins. The saved VisitedFanPage flag decides both whether the dialog pictures the reward
 * and whether a press pays it.
 */
namespace Ostrevel.Game;

/// <summary>Invites the player to the maker's fan page; the first visit is rewarded.</summary>
public sealed class PopupLikfeFanpage : Popup
{
    private const int RewardSoftCoin = 200;
    private const int NoLevel = -1;

    /// <summary>The reward is still to be had.</summary>
    public static bool enableReward => !SaveKeys.VisitedFanPage.Get();

    public void OnEventPressLink()
    {
        if (enableReward)
        {
            // Set before anything is shown or paid, so that a second press finds enableReward
            // false and only opens the link.
            SaveKeys.VisitedFanPage.Set(true);
            OnEventClose();
            PopupManager.Instance.Create<PopupRewardItems>(PopupType.PopupRewardItems).Open(ServerItemIndex.SoftCoin, RewardSoftCoin, enalbeRewardVideoAD: false);
            // PopupRewardItems only displays the coins here; this call is the one that credits
            // them.
            PlayerDataManager.Instance.RewardServerItem(ServerItemIndex.SoftCoin, RewardSoftCoin, AppEventManager.ItemEarnedBy.Fanpange_Reward, NoLevel);
        }

        WebLink.Open(GameConfigValue.Setting(SettingNames.FanPage));
    }

    protected override Node BuildView() => Kit.Dialog("POPUP_FAN_PAGE_TITLE", OnEventClose,
    [
        Staged(PopupParts.Showpiece("UI/Celebration/letter", 190, 160), delay: 0),
        Kit.Paragraph("POPUP_FAN_PAGE_DESC", lines: 2),
        Kit.Row(
        [
            enableReward ? Kit.Well(190, 72, Kit.Picture("UI/Item/SoftCoin", 64).At(-54, 0), Kit.Number($"+{RewardSoftCoin}", 34, 106).At(32, 0)) : null,
            Kit.Button("POPUP_FAN_PAGE_BUTTON", Tone.Go, OnEventPressLink, 270),
        ]),
    ]).At(0, -20);
}
