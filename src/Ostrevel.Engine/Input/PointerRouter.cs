/*
 * Turns pointer moves, presses, releases and scrolls into calls on handler components. Most entry
 * points first aim, which refreshes the hit node and the hover, then look from that node up
 * through its parents for a live handler. One press is followed at a time: its state lasts from
 * Press until EndPress, and may turn from a possible click into a drag on the way.
 */
namespace Ostrevel.Engine;

/// <summary>Finds what lies under the pointer and tells the nearest handler on it or above it.</summary>
internal sealed class PointerRouter(World world)
{
    private const float DragThreshold = 8;

    private PointerEvent pointer;
    private IHoverHandler? hovered;
    private IPressHandler? pressed;
    private IDragHandler? dragCandidate;
    private IDragHandler? dragging;
    private bool isDown;

    /// <summary>
    /// Starts below any real key, so the first node hit is taken and later ones must match or beat
    /// it.
    /// </summary>
    public Node? HitTest(Vector2 point)
    {
        (Node? Node, long Key) front = (null, long.MinValue);
        var root = Placement.Root;
        foreach (var node in world.RootList)
            Probe(node, root, point, ref front);
        return front.Node;
    }

    public void Move(Vector2 point, bool isBlocked)
    {
        Aim(point, isBlocked);
        // With a press at (0, 0), a move to (5, 6) is about 7.8 away and starts nothing; (6, 6) is
        // about 8.5 and starts the drag. While input is blocked the candidate is kept.
        if (dragCandidate is { } candidate && !isBlocked && Vector2.Distance(point, pointer.PressPoint) >= DragThreshold)
        {
            (dragging, dragCandidate) = (candidate, null);
            pointer = pointer with { Dragged = ((Component)candidate).Node };
            // A handler that takes both press and drag stays pressed until the release; any other
            // is let go of now.
            if (!ReferenceEquals(pressed, candidate))
                LetGo();
            Tell(dragging, static (handler, e) => handler.OnBeginDrag(e));
        }

        // The move that begins a drag also sends its first OnDrag.
        Tell(dragging, static (handler, e) => handler.OnDrag(e));
    }

    public void Press(Vector2 point, PointerButton button)
    {
        // A second button is ignored until the first is released.
        if (isDown)
            return;
        isDown = true;
        pointer = pointer with { PressPoint = point, Button = button };
        Aim(point, isBlocked: false);
        pressed = Nearest<IPressHandler>(pointer.Hit);
        dragCandidate = button == PointerButton.Left ? Nearest<IDragHandler>(pointer.Hit) : null;
        // The field that loses the focus ends its edit before the new handler hears of the press.
        if (world.Input.Focus is InputField field && !ReferenceEquals(field, pressed))
            Log.Guard(field.EndEdit);
        Tell(pressed, static (handler, e) => handler.OnPointerDown(e));
    }

    public void Release(Vector2 point, PointerButton button, bool isBlocked)
    {
        if (!isDown || button != pointer.Button)
            return;
        Aim(point, isBlocked);
        // Worked out before LetGo clears the pressed handler. Blocked input leaves no hit, so the
        // press is released without a click.
        var clicked = dragging is null && pressed == Nearest<IPressHandler>(pointer.Hit) ? pressed : null;
        LetGo();
        Tell(clicked, static (handler, e) => handler.OnClick(e));
        // The drop comes before EndPress, while the event still names the dragged node.
        if (dragging is not null)
            Tell(Nearest<IDropHandler>(pointer.Hit), static (handler, e) => handler.OnDrop(e));
        EndPress();
    }

    /// <summary>A press whose release will not come ends where it is: what it pressed is let go of, and a drag ends on nothing.</summary>
    public void Abandon()
    {
        if (!isDown)
            return;
        LetGo();
        EndPress();
    }

    /// <summary>
    /// Makes its own hit test and leaves the hover and the stored event as they are.
    /// </summary>
    public void Scroll(Vector2 point, float notches) => Tell(Nearest<IScrollHandler>(HitTest(point)), (handler, _) => handler.OnScroll(notches));

    private static void Probe(Node node, Placement outer, Vector2 point, ref (Node? Node, long Key) front)
    {
        if (!node.ActiveSelf || node.IgnoresPointer || node.IsCollapsed)
            return;
        var placement = outer.Of(node);
        if (!placement.Camera.IsLive)
            return;

        if (node.IsHitTarget || node.Mask is not null)
        {
            var local = node.WorldToLocal(placement.Camera.ScreenToWorld(point));
            // On equal keys the node visited later wins, so a child beats its parent and a later
            // sibling an earlier one.
            if (node.IsHitTarget && node.LocalRect.Contains(local) && placement.Key(0) >= front.Key)
                front = (node, placement.Key(0));
            // A point outside the mask rules out the children, but the node itself has already
            // been tested.
            if (node.Mask?.Contains(local) == false)
                return;
        }

        foreach (var child in node.ChildList)
            Probe(child, placement, point, ref front);
    }

    private static T? Nearest<T>(Node? node)
        where T : class
    {
        for (; node is not null; node = node.Parent)
        {
            foreach (var component in node.Components)
            {
                if (component is T handler && component.IsLive)
                    return handler;
            }
        }

        return null;
    }

    private void Aim(Vector2 point, bool isBlocked)
    {
        // Delta is measured from the previous point, as the field is replaced only once the new
        // value is complete.
        pointer = pointer with { Point = point, Delta = point - pointer.Point, Hit = isBlocked ? null : HitTest(point) };
        var (left, entered) = (hovered, Nearest<IHoverHandler>(pointer.Hit));
        if (left == entered)
            return;
        // Stored before the handlers run, so a nested call would compare with the new hover.
        hovered = entered;
        Tell(left, static (handler, e) => handler.OnPointerExit(e));
        Tell(entered, static (handler, e) => handler.OnPointerEnter(e));
    }

    private void EndPress()
    {
        // Told first, since the next line clears the dragged node from the event.
        Tell(dragging, static (handler, e) => handler.OnEndDrag(e));
        (isDown, dragging, dragCandidate, pointer) = (false, null, null, pointer with { Dragged = null });
    }

    private void LetGo()
    {
        Tell(pressed, static (handler, e) => handler.OnPointerUp(e));
        // Keeps a press let go of at the start of a drag from getting a second OnPointerUp at the
        // release.
        pressed = null;
    }

    /// <summary>
    /// Skips a null or destroyed handler, and logs what a handler throws so that the caller can
    /// finish updating its state.
    /// </summary>
    private void Tell<T>(T? handler, Action<T, PointerEvent> message)
    {
        try
        {
            if (handler is Component { IsDestroyed: false })
                message(handler, pointer);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
