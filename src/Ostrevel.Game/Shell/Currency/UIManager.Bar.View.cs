/*
 * Builds the currency bar on the first request for one of its parts, and hands the parts out from
 * a single record. The coin counters are made with the manager instead, and are put on their
 * labels' nodes when the bar is built. The panel starts hidden above the top edge; MoveBar shows
 * it and slides it in.
 */
namespace Ostrevel.Game;

public sealed partial class UIManager
{
    private const float PillWidth = 200;
    private const float PillHeight = 52;
    private const float BarIconSize = 72;

    /// <summary>Where a pill has its icon, and where coins land.</summary>
    private static readonly Vector2 BarIconPlace = new(-90, 4);

    private static readonly AnimationClip Bob = new AnimationClip(1.4f, loop: true).Track("", Channel.Y, 0, -5, 0);

    public Canvas CoinCurrencyCamera => Bar.Camera;

    public Node ObjCoinCurrencyPanel => Bar.Panel;

    public Button ButtonCoin => Bar.CoinButton;

    public Node ObjSoftCoin => Bar.SoftCoin;

    public Image ObjSeasonEventCoin => Bar.SeasonEventCoin;

    public Node ObjAdViewByCoinShopTag => Bar.AdViewTag;

    public UpdateHeart ObjTopBarHeart => Bar.Heart;

    /// <summary>
    /// The counters exist before the bar does, so reading one does not build it. Each writes to the
    /// label on the node that BuildBar adds it to.
    /// </summary>
    public UpdateCoin updateCoin { get; } = new();

    public UpdateSoftCoin updateSoftCoin { get; } = new();

    public UpdateSeasonEventCoin updateSeasonEventCoin { get; } = new();

    /// <summary>
    /// The title does not show the bar, so the start builds it after the title's first frame; whatever asks for a part
    /// of it before then has it built at once.
    /// </summary>
    private CurrencyBar Bar => field ??= BuildBar();

    /// <summary>Builds the bar, unless something has asked for it already.</summary>
    public void PrepareBar() => _ = Bar;

    private CurrencyBar BuildBar()
    {
        var camera = Canvas.Create("Currency bar", CanvasDepth.BarBelowPopups, Node).OnLayer(SortingLayer.Overlay);
        var heart = HeartPill();
        // ButtonCoin is read when the button is pressed. Reading it here would ask for the bar
        // while it is still being built, and so build it again without end.
        var coinButton = PlusButton(() => OnPopupShopCoin(ButtonCoin)).Named("Add coins");
        var adViewTag = Kit.Picture("UI/Notice/AdTag").At(Anchors.Right, -14, -48).Having(Animator.Playing(Bob)).Hidden();
        var softCoins = Pill("Sweets", BarFigure(x: 16).Having(updateSoftCoin), BarIcon("UI/Item/SoftCoin"));
        var seasonCoin = BarIcon("UI/Item/SeasonEventCoin");
        // The row starts at 80, out of view, so the first MoveBar that brings the bar in slides it
        // down to -45.
        var panel = Kit.Row(
            [
                heart.Node,
                Pill("Coins", BarFigure().Having(updateCoin), BarIcon("UI/Item/Coin"), coinButton, adViewTag),
                softCoins,
                Pill("Season coins", BarFigure().Having(updateSeasonEventCoin), seasonCoin, PlusButton(updateSeasonEventCoin.OnPressButton)),
            ],
            spacing: 48).Hidden().Under(camera).At(Anchors.Top, 0, BarOutY);
        return new(camera, panel, coinButton, softCoins, seasonCoin, adViewTag, heart);
    }

    private UpdateHeart HeartPill()
    {
        // The count and the endless sign share one place on the icon; UpdateHeart shows one and
        // hides the other.
        var count = Kit.Number("", 28, 44).At(0, 3);
        var endless = Kit.Picture("UI/Item/Endless", 46).At(0, 3).Hidden();
        var icon = BarIcon("UI/Item/Heart").With(count, endless);
        var refill = BarFigure();
        // UpdateHeart shows the plus only at zero hearts without unlimited time. The whole pill is
        // a button to the same shop, so the way in stays when the plus is hidden.
        var plus = PlusButton(OnPressHeartShop).Named("Add hearts").Hidden();
        // UpdateHeart notes the icon's position as it is made and returns the icon there after a
        // shake, so the icon must have its place by now.
        return Pill("Hearts", refill, icon, plus).Having(new Button(OnPressHeartShop)).Add(new UpdateHeart(icon, count, refill, endless, plus));
    }

    private static Node Pill(string name, params Node[] parts) => Kit.Picture("UI/Notice/Pill", PillWidth, PillHeight).Named(name).Solid().With(parts);

    private static Image BarIcon(Sprite icon) => Kit.Picture(icon, BarIconSize).At(BarIconPlace);

    private static Label BarFigure(float x = 3) => Kit.Text("", Lettering.Strong(26), 112).At(x, 2);

    private static SkinnedButton PlusButton(Action onClick) => Kit.IconButton("UI/Glyph/Plus", Tone.Go, onClick, 56).At(Anchors.Right, -14, 0);

    private sealed record CurrencyBar(Canvas Camera, Node Panel, Button CoinButton, Node SoftCoin, Image SeasonEventCoin, Node AdViewTag, UpdateHeart Heart);
}
