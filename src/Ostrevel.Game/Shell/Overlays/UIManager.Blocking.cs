namespace Ostrevel.Game;

// The two ways to keep the player from acting: the loading overlay, and a bare hold on the input.
public sealed partial class UIManager
{
    private IDisposable? currentEventSystem;

    public bool IsModalLoading { get; private set; }

    private UIModalLoading modalLoading => field ??= Canvas.Create("Loading", CanvasDepth.Loading, Node).Node.Add<UIModalLoading>();

    public void ShowLoading()
    {
        if (!IsModalLoading)
            modalLoading.FadeIn(null);
        IsModalLoading = true;
    }

    public void HideLoading()
    {
        if (IsModalLoading)
            modalLoading.FadeOut(null);
        IsModalLoading = false;
    }

    public void DisableEventSystem() => currentEventSystem ??= Input.Hold();

    public void EnableEventSystem()
    {
        currentEventSystem?.Dispose();
        currentEventSystem = null;
    }
}
