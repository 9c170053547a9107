namespace Ostrevel.Game;

public sealed partial class UIManager
{
    private const float PillWidth = 200;
    private const float PillHeight = 52;
    private const float BarIconSize = 72;

    /// <summary>Where a pill has its icon, and where coins land.</summary>
    private static readonly Vector2 BarIconPlace = new(-90, 4);

    private static readonly AnimationClip Bob = new AnimationClip(1.4f, loop: true).Track("", Channel.Y, 0, -5, 0);

    public Canvas CoinCurrencyCamera { get; private set; } = null!;

    public Node ObjCoinCurrencyPanel { get; private set; } = null!;

    public Button ButtonCoin { get; private set; } = null!;

    public Node ObjSoftCoin { get; private set; } = null!;

    public Image ObjSeasonEventCoin { get; private set; } = null!;

    public Node ObjAdViewByCoinShopTag { get; private set; } = null!;

    public UpdateHeart ObjTopBarHeart { get; private set; } = null!;

    public UpdateCoin updateCoin { get; } = new();

    public UpdateSoftCoin updateSoftCoin { get; } = new();

    public UpdateSeasonEventCoin updateSeasonEventCoin { get; } = new();

    private void BuildBar()
    {
        CoinCurrencyCamera = Canvas.Create("Currency bar", CanvasDepth.BarBelowPopups, Node).OnLayer(SortingLayer.Overlay);
        ObjCoinCurrencyPanel = Kit.Row([HeartPill(), CoinPill(), SoftCoinPill(), SeasonPill()], spacing: 48)
            .Hidden().Under(CoinCurrencyCamera).At(Anchors.Top, 0, BarOutY);
    }

    private Node HeartPill()
    {
        var count = Kit.Number("", 28, 44).At(0, 3);
        var endless = Kit.Picture("UI/Item/Endless", 46).At(0, 3).Hidden();
        var icon = BarIcon("UI/Item/Heart").With(count, endless);
        var refill = BarFigure();
        var plus = PlusButton(OnPressHeartShop).Named("Add hearts").Hidden();
        var pill = Pill("Hearts", refill, icon, plus).Having(new Button(OnPressHeartShop));
        ObjTopBarHeart = pill.Add(new UpdateHeart(icon, count, refill, endless, plus));
        return pill;
    }

    private Node CoinPill()
    {
        ButtonCoin = PlusButton(() => OnPopupShopCoin(ButtonCoin)).Named("Add coins");
        ObjAdViewByCoinShopTag = Kit.Picture("UI/Notice/AdTag").At(Anchors.Right, -14, -48).Having(Animator.Playing(Bob)).Hidden();
        return Pill("Coins", BarFigure().Having(updateCoin), BarIcon("UI/Item/Coin"), ButtonCoin, ObjAdViewByCoinShopTag);
    }

    private Node SoftCoinPill() => ObjSoftCoin = Pill("Sweets", BarFigure(x: 16).Having(updateSoftCoin), BarIcon("UI/Item/SoftCoin"));

    private Node SeasonPill() =>
        Pill("Season coins", BarFigure().Having(updateSeasonEventCoin), ObjSeasonEventCoin = BarIcon("UI/Item/SeasonEventCoin"), PlusButton(updateSeasonEventCoin.OnPressButton));

    private static Node Pill(string name, params Node[] parts) => Kit.Picture("UI/Notice/Pill", PillWidth, PillHeight).Named(name).Solid().With(parts);

    private static Image BarIcon(Sprite icon) => Kit.Picture(icon, BarIconSize).At(BarIconPlace);

    private static Label BarFigure(float x = 3) => Kit.Text("", Lettering.Strong(26), 112).At(x, 2);

    private static SkinnedButton PlusButton(Action onClick) => Kit.IconButton("UI/Glyph/Plus", Tone.Go, onClick, 56).At(Anchors.Right, -14, 0);
}
