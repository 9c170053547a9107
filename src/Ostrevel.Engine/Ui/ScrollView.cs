namespace Ostrevel.Engine;

/// <summary>A window onto a larger node, moved by dragging or by the wheel, that glides on when it is let go.</summary>
public class ScrollView(Node content, bool horizontal = false) : Component, IDragHandler, IScrollHandler, ITellsDue
{
    private const float WheelStep = 60;
    private const float Friction = 4;
    private const float RestSpeed = 5;

    private float lastOffset;

    /// <summary>As the last frame found it, to tell when the content or the window has changed its size.</summary>
    private float fittedOverhang;

    public event Action? DragBegan;

    public event Action? DragEnded;

    public Node Content { get; } = content;

    /// <summary>How far the content is scrolled from its top, or from its left.</summary>
    public float Offset
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, MaxOffset);
            var fromCentre = field - Overhang / 2;
            Content.LocalPosition = horizontal ? new Vector2(-fromCentre, 0) : new Vector2(0, fromCentre);
        }
    }

    public float MaxOffset => Math.Max(0, Overhang);

    /// <summary>The change of <see cref="Offset"/> a second.</summary>
    public float Velocity { get; set; }

    public bool IsDragging { get; private set; }

    private float Overhang => horizontal ? Content.Size.X - Node.Size.X : Content.Size.Y - Node.Size.Y;

    public static ScrollView Create(Node content, float width, float height, bool horizontal = false) =>
        new Node("Scroll view").Sized(width, height).Add(new ScrollView(content, horizontal));

    public void OnBeginDrag(PointerEvent pointer)
    {
        (IsDragging, Velocity, lastOffset) = (true, 0, Offset);
        DragBegan?.Invoke();
    }

    public void OnDrag(PointerEvent pointer)
    {
        var moved = Node.ScreenToLocal(pointer.Point) - Node.ScreenToLocal(pointer.Point - pointer.Delta);
        Offset += horizontal ? -moved.X : moved.Y;
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        IsDragging = false;
        DragEnded?.Invoke();
    }

    public virtual void OnScroll(float notches) => (Offset, Velocity) = (Offset - notches * WheelStep, 0);

    protected internal override void OnCreate()
    {
        Node.Solid().With(Content).Add<Mask>();
        Offset = 0;
    }

    protected internal override void OnLateUpdate()
    {
        var seconds = World.Time.UnscaledDelta;
        if (!IsDragging)
            Velocity = Math.Abs(Velocity) < RestSpeed ? 0 : Velocity * MathF.Exp(-Friction * seconds);
        else if (seconds > 0)
            Velocity = (Velocity + (Offset - lastOffset) / seconds) / 2;

        // Set in every frame, since the content may have changed its size.
        Offset += IsDragging ? 0 : Velocity * seconds;
        (lastOffset, fittedOverhang) = (Offset, Overhang);
    }

    /// <summary>The next frame while it is dragged or glides, or its content has to be fitted again.</summary>
    double ITellsDue.SecondsUntilDue(FrameClock time) =>
        IsDragging || Velocity != 0 || Overhang != fittedOverhang ? 0 : double.PositiveInfinity;
}
