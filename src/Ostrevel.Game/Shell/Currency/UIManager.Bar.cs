namespace Ostrevel.Game;

// The currency bar: whether it is in, and whether it is above the popups.
public sealed partial class UIManager
{
    private const float BarInY = -45;
    private const float BarOutY = 80;
    private const float BarSlideSeconds = 0.5f;

    private bool isBarOverPopups;

    /// <summary>Coins that are flying keep the bar in and on top; it goes where it was told to when they have landed.</summary>
    private int flightsUnderWay;

    public bool IsActiveCoinCurrencyMenuLayer { get; private set; }

    public bool IsCoinCurrencyMenuLayerOverPopup => CoinCurrencyCamera.Depth == CanvasDepth.BarAbovePopups;

    public void SetCoinCurrencyMenuLayer(bool isPopupOverLayer)
    {
        if (SceneControlManager.Instance.IsEditorTestPlay)
            return;

        (IsActiveCoinCurrencyMenuLayer, isBarOverPopups) = (true, isPopupOverLayer);
        MoveBar();
    }

    public void HideCoinCurrencyMenuLayer(bool doTween)
    {
        if (!IsActiveCoinCurrencyMenuLayer)
            return;

        IsActiveCoinCurrencyMenuLayer = false;
        MoveBar();
        if (!doTween)
            ObjCoinCurrencyPanel.KillTweens(complete: true);
    }

    public void ShakeStartTopBarHeartIcon() => ObjTopBarHeart.ShakeStartIcon();

    public void ShakeStopTopBarHeartIcon() => ObjTopBarHeart.ShakeStopIcon();

    private void MoveBar()
    {
        var isReceiving = flightsUnderWay > 0 && !SceneControlManager.Instance.IsEditorTestPlay;
        ObjCoinCurrencyPanel.KillTweens();
        if (IsActiveCoinCurrencyMenuLayer || isReceiving)
        {
            CoinCurrencyCamera.Depth = isBarOverPopups || isReceiving ? CanvasDepth.BarAbovePopups : CanvasDepth.BarBelowPopups;
            ObjCoinCurrencyPanel.SetActive(true);
            ObjCoinCurrencyPanel.TweenLocalMoveY(BarInY, BarSlideSeconds);
        }
        else
        {
            ObjCoinCurrencyPanel.TweenLocalMoveY(BarOutY, BarSlideSeconds).SetEase(Ease.InQuad);
        }
    }
}
