namespace Ostrevel.Game;

/// <summary>A modal window. Its opener sets the callbacks and opens it; a callback runs once, after the popup has left the stack.</summary>
public abstract partial class Popup : Component
{
    /// <summary>In the lobby's queue, lower values are chosen first.</summary>
    public int PriorityAtLobby;

    /// <summary>The lobby's queue never drops it.</summary>
    public bool ImportantPriorityAtLobby = true;

    public bool UseClosingByBlocker = true;
    public bool ShowOpenCloseTweenEffect = true;
    public bool DisableBackKey;
    public bool enableOpenCloseSound = true;
    public PopupType popupType = PopupType.PopupNone;

    protected Action? eventOK;
    protected Action? eventNegative;
    protected Action? eventClose;

    /// <summary>What is still to be done when the slide-out ends.</summary>
    private Action? pendingClose;

    /// <summary>The visible body; hidden while another popup lies on top.</summary>
    public Node MainView { get; private set; } = null!;

    /// <summary>It has been answered, and takes no more presses.</summary>
    public bool IsClosing { get; private set; }

    /// <summary>A tap on the backdrop reaches this popup.</summary>
    public bool enabledTouchBlock { get; internal set; } = true;

    /// <summary>The backdrop is shown behind this popup.</summary>
    public bool enabledBackBlocking { get; internal set; } = true;

    public Popup SetOKEvent(Action? action) => Chain(eventOK = action);

    public Popup SetNegativeEvent(Action? action) => Chain(eventNegative = action);

    public Popup SetCloseEvent(Action? action) => Chain(eventClose = action);

    public Popup SetDisableBackKey() => Chain(DisableBackKey = true);

    public Popup SetBlocking(bool touchBlock, bool show)
    {
        PopupManager.Instance.SetBlocking(this, touchBlock, show);
        return this;
    }

    /// <summary>Puts the popup on top and plays its entrance.</summary>
    public void BaseOpen()
    {
        SoundPlayShow();
        PopupManager.Instance.AddOpenedPopup(this);
        Node.SetActive(true);
        MainView.SetActive(true);
        StartPopupTween();
        StartTweeningObjects();
        Node.Get<UITweenList>()?.PlayTweenListOpen();
    }

    public virtual void SoundPlayShow()
    {
        if (enableOpenCloseSound)
            SoundSFX.Play(SFXIndex.ZoomPopupShow);
    }

    public virtual void SoundPlayHide() { }

    public virtual void OnEventOK() => Answer(() => eventOK?.Invoke(), ShowOpenCloseTweenEffect);

    public virtual void OnEventNegative() => Answer(() => eventNegative?.Invoke(), slide: false);

    public virtual void OnEventClose()
    {
        if (enableOpenCloseSound && !IsClosing)
            SoundSFX.Play(SFXIndex.PopupHideAfterClick);
        Answer(() => eventClose?.Invoke(), ShowOpenCloseTweenEffect);
    }

    /// <summary>Ends a slide-out that is under way: the popup closes now and its callback runs.</summary>
    internal void FinishClosing()
    {
        if (pendingClose is not { } callback)
            return;

        pendingClose = null;
        PopupManager.Instance.Close(this);
        callback();
    }

    internal void RaiseCloseEvent() => eventClose?.Invoke();

    /// <summary>Builds the body, once, when the popup is created.</summary>
    protected abstract Node BuildView();

    /// <summary>An override calls this first.</summary>
    protected override void OnCreate()
    {
        MainView = BuildView().Under(Node);
        StageButtons();
    }

    private void Answer(Action callback, bool slide)
    {
        if (IsClosing || IsDestroyed)
            return;

        Node.IgnoresPointer = IsClosing = true;
        pendingClose = callback;
        if (slide)
        {
            // The clicks made during the slide-out wait until the popup has closed and answered, and at worst a moment more.
            var due = World.Time.UnscaledNow + tweenTimeToClose + 1;
            Input.DeferWhile(() => pendingClose is not null && IsLive && World.Time.UnscaledNow < due);
            SlideOut();
        }
        else
            FinishClosing();
    }

    private Popup Chain<T>(T _) => this;
}
