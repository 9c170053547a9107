/*
 * Builds the view that the base class then animates and fills. BuildView assigns the inherited
 * fields while it composes the node tree, and the base's OnCreate calls it before it reads any of
 * them. Panel gives both sides the same one-column frame, and ShowSeasonCoins later hangs a badge
 * on the information panel, outside its column.
 */
namespace Ostrevel.Game;

/// <summary>The HUD's layout: an upright panel on either side of the board.</summary>
public sealed class InGameUIOrientationPortrait : InGameUIOrientationVariable
{
    private const float PanelInset = 166;

    /// <summary>Hangs on the panel the season coins that a win would pay.</summary>
    public void ShowSeasonCoins(int count) => PositionMainInfo.With(
        Kit.Picture(UIManager.Instance.GetServerRewardItemTypeSprite(ServerItemIndex.SeasonEventCoin), 60)
            .Named("SeasonCoins").Unarranged().At(Anchors.TopRight, -18, -92)
            .With(Kit.Number($"x{count}", 22, 48).At(6, -28)));

    /// <summary>
    /// The positions given to the two panels are their resting places: the base records them, then
    /// moves the panels aside for the slide. The booster panel begins without rows, since the base
    /// adds one button for each enabled booster.
    /// </summary>
    protected override void BuildView() => Node.With(
        PositionMainInfo = Panel("Information", spacing: 2, new Insets(33, 48, 33, 34),
            Kit.Picture("Level/Hud/tab").Unarranged().At(Anchors.Top, 0, -14).With(TextLevel = Kit.Number("", 30, 140, Tone.Sky).At(0, 3)),
            Caption("HUD_MOVES"),
            throwingTarget = Kit.Box(HudLook.RowWidth, 132,
                Kit.Picture("Level/Hud/moves").At(0, 2),
                TextMoveCount = Kit.Number("", 62, 98).Named("Moves").At(0, 4).Ordered(1).Having(HudLook.PulsingNumber())),
            Caption("HUD_GOALS"),
            ObjCollectParent = Kit.Column([], spacing: 6),
            Layout.Gap(0, 4),
            Gauge = ScoreGauge.Create()).At(Anchors.Left, PanelInset, -8),
        boosterRoot = Panel("Boosters", spacing: 11, new Insets(30, 34, 30, 44)).At(Anchors.Right, -HudLook.BarInset, -36),
        BoosterGuide = InGameUIBoosterUsingGuide.Create());

    private static Node Panel(string name, float spacing, Insets padding, params IEnumerable<Node?> rows) =>
        Layout.Of(name, new Layout { Columns = 1, Spacing = new Vector2(spacing), Padding = padding }, rows).Having(new Image { Sprite = "Level/Hud/panel" });

    private static Label Caption(string key) => Kit.Heading(key, HudLook.RowWidth, size: 23);
}
