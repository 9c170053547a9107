/*
 * Fills the sliding banner with the level's goals and, where it is due, an offer of extra moves
 * for a video. OnStart lets the base class begin the show, then lengthens the hold and slides the
 * offer out from under the panel. A watched video sets GetMoveCountByAD and sends the banner away.
 */
namespace Ostrevel.Game;

/// <summary>The banner that opens a level: its goals, and for a player who is stuck, three moves for an advertisement.</summary>
public sealed class PopupGameMessageStart : PopupGameMessage
{
    private const int FirstLevelWithOffer = 300;
    private const float OfferExtraHold = 2, OfferSlideSeconds = 0.5f;
    private const float OfferTuckedY = -22, OfferY = -170;

    private static readonly WorldLocal<bool> EarnedMoves = new();

    private Node ObjAddMoveCountByAD = null!;

    /// <summary>The player has earned the extra moves for this level.</summary>
    public static ref bool GetMoveCountByAD => ref EarnedMoves.Value;

    protected override float ShowDelay => UISceneLoading.FadeOutDefaultTimes;

    /// <summary>
    /// Needs a failed streak, no payments, level 300 or above, and a map that is the player's
    /// current level, so a replayed older level gets no offer.
    /// </summary>
    private static bool IsOfferDue => PlayerDataManager.Instance is { lastLevelStreakFailCount: > 0, PayCount: 0, CurrentLevelNo: >= FirstLevelWithOffer and var level }
        && MapData.main.gid == level;

    public void OnPressButtonAddMoveCountByAD() => AdNetworkManager.Instance.ShowRewardAVIAd(watched =>
    {
        if (!watched)
            return;

        GetMoveCountByAD = true;
        AppEventManager.Instance.SendAppEventAdCompleteSimple(AppEventManager.AdAccessedBy.PreMoveBooster);
        Hide();
    });

    /// <summary>
    /// The button comes before the panel and so lies behind it; at -22 it is covered, at -170 it
    /// shows below.
    /// </summary>
    protected override IEnumerable<Node?> BuildBanner() =>
    [
        ObjAddMoveCountByAD = PopupParts.AdButton("POPUP_THREE_MOVES", OnPressButtonAddMoveCountByAD, 280).At(0, OfferTuckedY).Hidden(),
        Kit.Picture("UI/Panel/Frame", 680, 250).With(
            Kit.Ribbon("POPUP_GAME_MESSAGE_START_TITLE", 500).At(Anchors.Top, 0, -20),
            Kit.Row(LevelGoals.All().Select(Icon)).Scaled(1.55f).At(0, -14)),
    ];

    protected override void OnStart()
    {
        base.OnStart();
        // Cleared for each banner, so that moves earned earlier do not carry over.
        GetMoveCountByAD = false;
        if (!IsOfferDue)
            return;

        // Still in time after base.OnStart, because Show reads the value only once the banner has
        // slid in; the hold becomes 4 seconds.
        tweenValueShowingTime += OfferExtraHold;
        ObjAddMoveCountByAD.SetActive(true);
        // The delay adds the banner's own wait and slide, so the offer moves when the banner has
        // come to rest.
        ObjAddMoveCountByAD.TweenLocalMoveY(OfferY, OfferSlideSeconds).SetEase(Ease.InOutBack).SetDelay(ShowDelay + tweenValueInTime);
    }

    private static Node Icon((CollectBlockType Type, int Count, Sprite Icon) goal)
    {
        var icon = CollectBlockOnlyIcon.Create();
        icon.SetData(goal.Type, goal.Icon);
        return icon.Having(Animator.Playing(PopupParts.Floating));
    }
}
