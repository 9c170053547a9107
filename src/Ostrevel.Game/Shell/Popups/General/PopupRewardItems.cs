/*
 * Presents rewards in a grid of slots and celebrates them; apart from the video bonus, crediting
 * them is left to the caller. The Open methods fill the shared items list, and OnStart reads it to
 * send coins flying from the slots, so the list must be filled before OnStart runs. Watching a
 * video credits the first item again and presents it in a second popup of the same kind.
 */
using static Ostrevel.Game.AppEventManager;

namespace Ostrevel.Game;

/// <summary>Shows up to three items that have been granted, with fireworks, and lets their coins fly to the bar.</summary>
public sealed class PopupRewardItems : Popup
{
    private const int MostItems = 3;
    private const int NoLevel = -1;

    /// <summary>
    /// Each reward is kept with its slot, so that OnStart knows where its coins take off and a
    /// later Open can destroy the old slots.
    /// </summary>
    private readonly List<(RewardItemData Reward, Node Slot)> items = [];
    private Node gridRoot = null!;
    private Label TextUserCSRewardMessage = null!;
    private Node ObjButtonRewardVideoAD = null!;

    public void Open(ServerItemIndex item_index, int value, bool enalbeRewardVideoAD)
    {
        Open([new RewardItemData(item_index, value)]);
        // Must follow the array overload, which hides the video button.
        ObjButtonRewardVideoAD.SetActive(enalbeRewardVideoAD);
    }

    public void Open(RewardItemData[] data)
    {
        BaseOpen();
        TextUserCSRewardMessage.Node.SetActive(false);
        ObjButtonRewardVideoAD.SetActive(false);
        // Opening again replaces the slots instead of adding to them. Items after the third are
        // dropped from view: of five, three are shown.
        items.ForEach(item => item.Slot.DestroyNow());
        items.Clear();
        items.AddRange(data.Take(MostItems).Select(reward => (reward, Slot(reward).Under(gridRoot))));
    }

    /// <summary>A gift from customer support, with its message.</summary>
    public void OpenUserCSReward(ServerItemIndex item_index, int value, string csRewardMessage)
    {
        Open(item_index, value, enalbeRewardVideoAD: false);
        // The inner Open hides the message, so it is turned on only afterwards.
        TextUserCSRewardMessage.Node.SetActive(true);
        TextUserCSRewardMessage.Text = csRewardMessage;
    }

    public void OnPressClaim() => OnEventClose();

    /// <summary>
    /// Doubles by granting the same amount once more: 200 coins bring another 200. Only the first
    /// item counts, which suffices because the button is offered only by the single-item Open. If
    /// watched is false, nothing changes and the popup stays.
    /// </summary>
    public void OnPressDoubleRewardForWatchAD() => AdNetworkManager.Instance.ShowRewardAVIAd(watched =>
    {
        if (!watched)
            return;

        var reward = items[0].Reward;
        AppEventManager.Instance.SendAppEventAdCompleteSimple(AdAccessedBy.DailySpin);
        PlayerDataManager.Instance.RewardServerItem(reward.item_index, reward.value, ItemEarnedBy.Daily_Bonus_Double_Watch_AD, NoLevel);
        OnEventClose();

        var again = PopupManager.Instance.Create<PopupRewardItems>(PopupType.PopupRewardItems);
        again.SetBlocking(false, true);
        // The array overload keeps the video button hidden, so the doubled reward cannot be
        // doubled again.
        again.Open([reward]);
    });

    public override void OnEventClose()
    {
        base.OnEventClose();
        // Releases all three coin holds, whichever code had set them.
        UIManager.holdOnUpdateCoin = UIManager.holdOnUpdateSoftCoin = UIManager.holdOnUpdateSeasonEventCoin = false;
    }

    protected override Node BuildView() => Kit.Dialog("POPUP_REWARD_TITLE", null,
    [
        gridRoot = Kit.Row([], spacing: 10),
        TextUserCSRewardMessage = Kit.Paragraph("", size: 24),
        Kit.Row([ObjButtonRewardVideoAD = PopupParts.AdButton("POPUP_REWARD_DOUBLE", OnPressDoubleRewardForWatchAD), Kit.Button("POPUP_REWARD_CLAIM", Tone.Go, OnPressClaim)]),
    ], spacing: 12).At(0, -26);

    protected override void OnStart()
    {
        enableOpenCloseSound = false;
        SoundSFX.Play(SFXIndex.DailyBonusGet);
        UIOverlayEffectManager.Instance.ShowEffectRibbonFireworks();
        foreach (var (reward, slot) in items)
        {
            // Only these two kinds fly; any other item just stays in its slot.
            if (reward.item_index == ServerItemIndex.SoftCoin)
                UIManager.Instance.ShowGetSoftCoinEffect(slot, Vector2.Zero, null, reward.value);
            else if (reward.item_index == ServerItemIndex.Coin)
                UIManager.Instance.ShowGetCoinEffect(slot, Vector2.Zero, null, reward.value);
        }
    }

    private static Node Slot(RewardItemData reward) => Kit.Box(190, 210,
        PopupParts.Glory(260).At(0, 20),
        Kit.Picture(UIManager.Instance.GetServerRewardItemTypeSprite(reward.item_index), 136).At(0, 20).Having(Animator.Playing(PopupParts.Floating)),
        Kit.Number(PlayerDataManager.Instance.GetRewardCountValue(reward.item_index, reward.value), 42, 184).At(0, -76));
}
