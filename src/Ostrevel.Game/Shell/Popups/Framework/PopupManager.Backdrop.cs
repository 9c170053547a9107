namespace Ostrevel.Game;

// The dark sheet behind the top popup, which keeps the pointer from the scene.
public sealed partial class PopupManager
{
    private const float BackdropAlpha = 0.3f;
    private const float BackdropInSeconds = 0.2f;
    private const float BackdropOutSeconds = 0.3f;

    private bool backdropTakesTaps;

    public Node ObjBackBlocking { get; private set; } = null!;

    /// <summary>Whether a tap on the backdrop reaches a popup, and whether there is a backdrop at all, while that popup is on top.</summary>
    public void SetBlocking(Popup? popupData, bool touchBlock, bool show)
    {
        if (!popupData.Exists())
            return;

        (popupData.enabledTouchBlock, popupData.enabledBackBlocking) = (touchBlock, show);
        if (popupData == CurrentPopup)
            FollowTopPopup();
    }

    public void EnableBackCloseEvent() => backdropTakesTaps = true;

    public void DisableBackCloseEvent() => backdropTakesTaps = false;

    /// <summary>
    /// A tap while the popup slides in belongs to the clicks that opened it, as a double click on the button under the
    /// backdrop: it does not close what the player has not yet seen.
    /// </summary>
    public void OnPressBlocker()
    {
        if (backdropTakesTaps && CurrentPopup is { UseClosingByBlocker: true, IsClosing: false, IsOpening: false } popup)
            popup.OnEventClose();
    }

    private Node BuildBackdrop() => Fill.Create(Color.Black).Named("Backdrop").Filling().Faded(0).Hidden().Having(new Button(OnPressBlocker));

    private void FollowTopPopup()
    {
        ObjBackBlocking.KillTweens();
        ObjBackBlocking.IgnoresPointer = CurrentPopup is null;
        if (CurrentPopup is not { } top)
        {
            // It fades, but the click after the last popup goes to the scene.
            ObjBackBlocking.TweenFade(0, BackdropOutSeconds).OnComplete(() => ObjBackBlocking.SetActive(false));
            return;
        }

        ObjBackBlocking.SetAsLastSibling();
        top.Node.SetAsLastSibling();
        backdropTakesTaps = top.enabledTouchBlock;
        ObjBackBlocking.SetActive(top.enabledBackBlocking);
        ObjBackBlocking.TweenFade(top.enabledBackBlocking ? BackdropAlpha : 0, BackdropInSeconds);
    }
}
