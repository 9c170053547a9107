/*
 * Builds the view of the popup in three variants, picked by popupType: the first offer, the streak
 * warning and the advertisement offer. Each is a dialog with a figure on its left, and its buttons
 * call OnEventOK, OnPressAD or OnEventClose in the other half of the class. Only the first offer
 * creates the refill badge and the season hint, so both fields stay null in the other variants and
 * the other half tests them before use.
 */
namespace Ostrevel.Game;

public sealed partial class PopupGameOver
{
    private const float InnerWidth = 520;

    private Node? ObjHeartRefillChance;
    private SeasonHint? seasonHint;

    protected override Node BuildView() => Kit.Box(Screen.Width, Screen.Height, popupType switch
    {
        PopupType.PopupWinningStreakGameOver => StreakWarning(),
        PopupType.PopupGameOverAdView => AdvertisementOffer(),
        _ => FirstOffer(),
    });

    /// <summary>
    /// Both extras start hidden: OnStart decides on the badge, and the first attempt to close may
    /// show the hint.
    /// </summary>
    private Node[] FirstOffer() =>
    [
        .. Beside(1, "sad", Dialog("POPUP_GAME_OVER_TITLE", MissingGoals(), Offer("UI/Booster/Move5", "POPUP_GAME_OVER_DESC"), BuyButton())),
        ObjHeartRefillChance = RefillBadge().At(462, -50).Hidden(),
        seasonHint = SeasonHint.Create(),
    ];

    /// <summary>
    /// The sprite number is held at 1 or above, so a streak count of 0 still shows the first open
    /// box.
    /// </summary>
    private Node[] StreakWarning() =>
    [
        .. Beside(2, "surprised", Dialog("WINNING_STREAK_EVENT_FAIL_TITLE",
            PopupParts.Showpiece($"UI/Streak/open{Math.Max(1, Player.WinningStreakCount)}", 160, 150),
            Offer("UI/Booster/Move5", "WINNING_STREAK_EVENT_FAIL_DESC"),
            BuyButton())),
    ];

    private Node[] AdvertisementOffer() =>
    [
        .. Beside(2, "thinking", Dialog("POPUP_GAME_OVER_AD_TITLE",
            MissingGoals(),
            Offer("UI/Item/PreBoosterPlusMove", "POPUP_GAME_OVER_AD_DESC"),
            PopupParts.AdButton("POPUP_THREE_MOVES", OnPressAD, 300))),
    ];

    private Node Dialog(string title, params IEnumerable<Node?> rows) => Kit.Dialog(title, OnEventClose, rows, spacing: 10).At(0, -26);

    /// <summary>The figure stands left of the dialog, clear of its frame.</summary>
    private static Node[] Beside(int charNo, string expression, Node dialog) =>
        [PopupParts.FigureBeside(dialog, -1, new MainCharInPopup { MainCharNo = charNo, Expression = expression }), dialog];

    /// <summary>
    /// The showpiece sits in a box 124 wide, so taking 144 off InnerWidth leaves the text 376 and
    /// 20 to spare.
    /// </summary>
    private static Node Offer(Sprite icon, string key) => Kit.Row([PopupParts.Showpiece(icon, 112, 124), Kit.Paragraph(key, InnerWidth - 144)]);

    /// <summary>
    /// The counts are indexed by the goal type's number. Goals with nothing left to collect are
    /// dropped, so a level with two goals, one of them met, lists one block.
    /// </summary>
    private Node MissingGoals()
    {
        var missing = GameMain.main.countOfEachTargetCount;
        return Kit.Well(InnerWidth, 132, Kit.Row(LevelGoals.All().Where(goal => missing[(int)goal.Type] > 0).Select(goal =>
        {
            var block = CollectBlockByGameOver.Create();
            block.SetData(goal.Type, missing[(int)goal.Type], goal.Count, goal.Icon);
            return Listed(block.Node);
        }), spacing: 8));
    }

    /// <summary>
    /// The label shows the same Price constant that OnEventOK charges.
    /// </summary>
    private Node BuyButton() => Kit.Button(
        Kit.Row([Kit.Text("POPUP_GAME_OVER_CONTINUE", Lettering.Outlined(32, Tone.Go), 190, 52), Kit.Picture("UI/Item/Coin", 54), Kit.Number($"{Price}", 36, 56, Tone.Go)], spacing: 4),
        Tone.Go, OnEventOK, 380, 88).Named("Continue").Having(Animator.Playing(PopupParts.Beckoning));

    private static Node RefillBadge() => Kit.Panel(280, 340,
        Kit.Heading("POPUP_GAME_OVER_REFILL_TITLE", 200).At(0, 108),
        PopupParts.Showpiece("UI/Item/Heart", 124, 124).At(0, 26).With(Kit.Number($"+{PlayerDataManager.MaxHeartCount}", 42, 90).At(0, 4)),
        Kit.Paragraph("POPUP_GAME_OVER_REFILL_DESC", 200, size: 20).At(0, -82)).Named("Heart refill");
}
