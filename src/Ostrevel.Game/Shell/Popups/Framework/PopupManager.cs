namespace Ostrevel.Game;

/// <summary>Creates popups and keeps their stack, of which only the top one is seen.</summary>
public sealed partial class PopupManager : MonoSingleton<PopupManager>
{
    /// <summary>Oldest first.</summary>
    private readonly List<Popup> listOpenedPopupObject = [];

    public Canvas PopupCamera { get; private set; } = null!;

    public Node ParentPopupGroup => PopupCamera.Node;

    public Popup? CurrentPopup => listOpenedPopupObject.FindLast(static popup => popup.Exists());

    public PopupType CurrentPopupType => CurrentPopup?.popupType ?? PopupType.PopupNone;

    /// <summary>The kind of popup that comes up when <paramref name="popup"/> has closed.</summary>
    public PopupType TypeBelow(Popup popup) => listOpenedPopupObject.FindLast(other => other != popup && other.Exists())?.popupType ?? PopupType.PopupNone;

    /// <summary>A popup that is not open yet, or the top one if it is of that kind. Null when the kind has no template.</summary>
    public Popup? Create(PopupType type, bool checkingLobbyPriority = false)
    {
        CurrentPopup?.FinishClosing();
        if (type == CurrentPopupType)
            return CurrentPopup;
        if (PopupList.GetPopup(type) is not { } template)
            return null;

        var popup = template();
        popup.popupType = type;
        new Node($"{type}", ParentPopupGroup).Sized(Screen.Size).Hidden().Add(popup);
        if (checkingLobbyPriority)
            listPriorityPopupAtLobby.Add(popup);
        return popup;
    }

    /// <summary>For a caller that needs the popup's own class.</summary>
    public T Create<T>(PopupType type, bool checkingLobbyPriority = false)
        where T : Popup => Create(type, checkingLobbyPriority) as T ?? throw new InvalidOperationException($"{type} is not a {typeof(T).Name}.");

    /// <summary>Creates and opens a popup that needs to be told nothing.</summary>
    public Popup? Open(PopupType type, bool checkingLobbyPriority = false)
    {
        var popup = Create(type, checkingLobbyPriority);
        popup?.BaseOpen();
        return popup;
    }

    public PopupCommon? OpenCommonPopup(PopupType type, string? title, string? message)
    {
        var popup = Create(type) as PopupCommon;
        popup?.Open(title, message, null);
        return popup;
    }

    public void AddOpenedPopup(Popup popupData)
    {
        listOpenedPopupObject.Remove(popupData);
        CurrentPopup?.MainView.SetActive(false);
        listOpenedPopupObject.Add(popupData);
        FollowTopPopup();
    }

    /// <summary>Closes the top popup at once, without its callbacks.</summary>
    public void Close() => Close(CurrentPopup);

    /// <summary>Closes a popup at once; if it was on top, the one below comes up again.</summary>
    public void Close(Popup? popup)
    {
        var wasOnTop = popup == CurrentPopup;
        Discard(popup);
        if (wasOnTop && CurrentPopup is { IsClosing: false } below)
            below.BaseOpen();
        else
            FollowTopPopup();
    }

    public void CloseAllPopup(bool UseCloseEvent)
    {
        foreach (var popup in Enumerable.Reverse(listOpenedPopupObject).ToList())
        {
            Log.Guard(() => Discard(popup));
            if (UseCloseEvent)
                Log.Guard(popup.RaiseCloseEvent);
        }

        FollowTopPopup();
    }

    internal void DestroyUnopened()
    {
        foreach (var popup in ParentPopupGroup.GetAllInChildren<Popup>(includeInactive: true).Except(listOpenedPopupObject))
            popup.Node.DestroyNow();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        PopupCamera = Canvas.Create("Popups", CanvasDepth.Popups, Node);
        ObjBackBlocking = BuildBackdrop().Under(ParentPopupGroup);
    }

    private void Discard(Popup? popup)
    {
        listOpenedPopupObject.RemoveAll(opened => opened == popup || opened.IsDestroyed);
        if (!popup.Exists())
            return;

        popup.SoundPlayHide();
        popup.Node.DestroyNow();
    }
}
