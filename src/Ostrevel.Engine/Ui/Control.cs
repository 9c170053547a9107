namespace Ostrevel.Engine;

public enum ControlState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}

/// <summary>Something in its node's box that the left button works. It has no look of its own: a skin follows <see cref="StateChanged"/>.</summary>
public abstract class Control : Component, IPressHandler, IHoverHandler
{
    private bool isHovered;
    private bool isPressed;

    public event Action<ControlState>? StateChanged;

    public ControlState State { get; private set; }

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            RefreshState();
        }
    } = true;

    public virtual void OnPointerEnter(PointerEvent pointer) => Set(hovered: true, isPressed);

    public virtual void OnPointerExit(PointerEvent pointer) => Set(hovered: false, isPressed);

    public virtual void OnPointerDown(PointerEvent pointer) => Set(hovered: true, pointer.Button == PointerButton.Left);

    public virtual void OnPointerUp(PointerEvent pointer) => Set(isHovered, pressed: false);

    public virtual void OnClick(PointerEvent pointer)
    {
        if (Interactable && IsLive && pointer.Button == PointerButton.Left)
            Activate();
    }

    protected internal override void OnCreate() => Node.IsHitTarget = true;

    protected internal override void OnDisable() => Set(hovered: false, pressed: false);

    protected virtual void Activate() { }

    private void Set(bool hovered, bool pressed)
    {
        (isHovered, isPressed) = (hovered, pressed);
        RefreshState();
    }

    private void RefreshState()
    {
        var state = !Interactable ? ControlState.Disabled : !isHovered ? ControlState.Normal : isPressed ? ControlState.Pressed : ControlState.Hovered;
        if (state == State)
            return;
        State = state;
        StateChanged?.Invoke(state);
    }
}

/// <summary>A control that holds a value. Setting it runs the handlers at once, and only on a change.</summary>
public abstract class ValueControl<T>(T initial) : Control
{
    private T value = initial;

    public event Action<T>? Changed;

    /// <summary>For skins: raised by the silent setter too.</summary>
    public event Action<T>? Shown;

    public T Value
    {
        get => value;
        set
        {
            if (SetSilently(value))
                Changed?.Invoke(this.value);
        }
    }

    /// <summary>Sets the value without <see cref="Changed"/>, and tells whether it differed.</summary>
    public bool SetSilently(T newValue)
    {
        newValue = Constrain(newValue);
        if (EqualityComparer<T>.Default.Equals(newValue, value))
            return false;
        value = newValue;
        Show();
        return true;
    }

    protected virtual T Constrain(T wanted) => wanted;

    protected virtual void Show() => Shown?.Invoke(value);
}
