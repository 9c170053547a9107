/*
 * Lays out the reward screen as overlapping groups, most of them hidden until the sequence started
 * in OnStart reveals them one after another. The fields keep the nodes that the stages unfold,
 * count up or use as ends of a coin flight. The background hangs directly under the popup's node,
 * and a press on it speeds the sequence up.
 */
namespace Ostrevel.Game;

public sealed partial class PopupGameClear
{
    /// <summary>
    /// Where coins enter the bank, relative to its group; both the flight's target and the sparkle
    /// use it.
    /// </summary>
    private static readonly Vector2 PiggyBankSlot = new(10, 120);

    /// <summary>
    /// The bank's reaction to a coin: wider and flatter by 0.08, then back to its own shape.
    /// </summary>
    private static readonly AnimationClip Gulp = new AnimationClip(0.2f).Track("", Channel.ScaleX, 1, 1.08f, 1).Track("", Channel.ScaleY, 1, 0.92f, 1);
    /// <summary>
    /// The full bank's reaction; it ends at rotation 0, so repeated hits leave it upright.
    /// </summary>
    private static readonly AnimationClip Wobble = new AnimationClip(0.3f).Track("", Channel.Rotation, 0, 6, -6, 0);

    /// <summary>
    /// The title falls from 240 above with a bounce and grows from half size, reaching full size
    /// before the fall ends.
    /// </summary>
    private static readonly AnimationClip TitleDrop = new AnimationClip(0.7f)
        .Keys("", Channel.Y, Ease.OutBounce, (0, 240), (1, 0))
        .Keys("", Channel.Scale, Ease.OutBack, (0, 0.5f), (0.6f, 1));

    private Node ImageBG = null!;
    private Node ObjTextAnimator = null!;
    private Node ObjGroupCoin = null!;
    /// <summary>
    /// The bowl, where the soft coins' flights end.
    /// </summary>
    private Node ObjParentCoin = null!;
    private Label TextGetCoin = null!;
    private Node ObjGroupSeasonEventCoin = null!;
    private Label TextSeasonEventCoin = null!;
    private Node ObjGroupPiggyBank = null!;
    private Image piggyBank = null!;
    private Label TextPiggyBankJewel = null!;
    /// <summary>
    /// Holds ObjButtonGroup, which can be hidden by itself: PaySeasonCoins does so while this view
    /// stays active.
    /// </summary>
    private Node ObjGroupMainView = null!;
    private Node ObjButtonGroup = null!;
    private Node ObjViewRewardedAd = null!;
    /// <summary>
    /// OnStart enables it only when there is no video button, so that the two do not compete for
    /// the eye.
    /// </summary>
    private Animator TweenAnimationButtonNext = null!;
    /// <summary>
    /// An empty node marking a place; BringInFigures adds the figure to it at the end of the
    /// sequence.
    /// </summary>
    private Node PosCharLeft = null!;
    private Node PosCharRight = null!;

    /// <summary>The background is no part of the body, so that it stays behind the next level's popup and hides the emptied level.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        ImageBG = Kit.Picture("UI/Celebration/night", Screen.Width, Screen.Height).Named("Background").Having(new Button(OnPressBackPanel)).Under(Node);
        // Moved to first place so that it lies behind the body, whose buttons would otherwise be
        // covered.
        ImageBG.SetAsFirstSibling();
    }

    /// <summary>
    /// Later children lie over earlier ones, so the title and buttons come last.
    /// </summary>
    protected override Node BuildView() => Kit.Box(Screen.Width, Screen.Height,
        ObjGroupPiggyBank = PiggyBankGroup().Hidden(),
        ObjGroupCoin = CoinGroup().At(0, 10).Hidden(),
        PosCharLeft = new Node("Left figure").At(-430, -66),
        PosCharRight = new Node("Right figure").At(430, -66),
        ObjGroupSeasonEventCoin = SeasonCoinGroup().At(0, -162).Hidden(),
        ObjTextAnimator = Title().At(0, 250).Hidden(),
        ObjGroupMainView = new Node("Main view").With(ObjButtonGroup = Buttons()).Hidden());

    private static Node Title() => Kit.Picture("UI/Celebration/banner").Having(Animator.Playing(TitleDrop))
        .With(Kit.Text("POPUP_GAME_CLEAR_TITLE", Lettering.Outlined(58), 480, 84).At(0, -14));

    /// <summary>
    /// The picture starts without a sprite, and FillPiggyBank sets the full or normal one before
    /// unfolding the group. OnPiggyBankHit plays the clips by name, so the names here and there
    /// must agree.
    /// </summary>
    private Node PiggyBankGroup() => new Node("Piggy bank").With(
        PopupParts.Glory(620).At(0, 30),
        piggyBank = Kit.Picture(null, 350, 300).At(0, 30)
            .Having(new Animator().Add("Idle", AnimationClip.Still).Add("PiggyBank", Gulp).Add("PiggyBank_Full", Wobble)),
        Kit.Shade(240, 72, Kit.Picture("UI/Item/Coin", 84).At(-100, 0), TextPiggyBankJewel = Kit.Number("", 46, 160, Tone.Gold).At(22, 0)).At(0, -170));

    /// <summary>
    /// The counter starts at 0, like earnedSoftCoin, from which the first count runs.
    /// </summary>
    private Node CoinGroup() => new Node("Sweets").With(
        PopupParts.Glory(700).At(0, 40),
        ObjParentCoin = Kit.Picture("UI/Celebration/bowl").At(0, 56),
        Kit.Shade(270, 76, Kit.Picture("UI/Item/SoftCoin", 92).At(-112, 0), TextGetCoin = Kit.Number("0", 52, 180).At(26, 0)).At(0, -88));

    private Node SeasonCoinGroup() => Kit.Shade(160, 58,
        Kit.Picture(SeasonEventData.GetSeasonEventCoinSprite(), 70).At(-38, 0),
        TextSeasonEventCoin = Kit.Number("", 38, 70, Tone.Warning).At(26, 0));

    /// <summary>
    /// The close button belongs to this group too, so it also disappears while season coins are
    /// being presented.
    /// </summary>
    private Node Buttons() => new Node("Buttons").With(
        Kit.Row(
        [
            ObjViewRewardedAd = PopupParts.AdButton("POPUP_GAME_CLEAR_BONUS", OnPressAD, 240),
            Kit.Button("POPUP_GAME_CLEAR_NEXT", Tone.Go, OnPressNextLevel, 270, 92).Having(TweenAnimationButtonNext = Animator.Playing(PopupParts.Beckoning)),
        ], spacing: 14).At(0, -262).Having(Animator.Playing(PopupParts.PopIn)),
        Kit.IconButton("UI/Glyph/Close", Tone.Berry, OnEventClose, 76).Named("Close").At(576, 300).Having(Animator.Playing(PopupParts.PopIn)));
}
