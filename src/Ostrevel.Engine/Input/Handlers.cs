namespace Ostrevel.Engine;

/// <summary>The pointer as a handler sees it. Points are screen points.</summary>
/// <param name="Hit">The hit target under the pointer, if any.</param>
/// <param name="Dragged">The node whose drag handler has the gesture, if any.</param>
public readonly record struct PointerEvent(Vector2 Point, Vector2 Delta, Vector2 PressPoint, PointerButton Button, Node? Hit, Node? Dragged);

/// <summary>Takes presses of either button on its node or below it. A click is a press and release on the same handler with no drag between.</summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer) { }

    void OnPointerUp(PointerEvent pointer) { }

    void OnClick(PointerEvent pointer) { }
}

/// <summary>Is told when the pointer comes over its node or leaves it, also while a button is held.</summary>
public interface IHoverHandler
{
    void OnPointerEnter(PointerEvent pointer) { }

    void OnPointerExit(PointerEvent pointer) { }
}

/// <summary>Takes drags of the left button that begin on its node or below it.</summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer) { }

    void OnEndDrag(PointerEvent pointer) { }
}

/// <summary>Is told of a drag that ends over its node, before the dragged node is.</summary>
public interface IDropHandler
{
    void OnDrop(PointerEvent pointer);
}

/// <summary>Takes the wheel while the pointer is over its node.</summary>
public interface IScrollHandler
{
    void OnScroll(float notches);
}

/// <summary>Takes the keyboard while it has the focus.</summary>
internal interface IKeyboardHandler
{
    void OnKey(Key key);

    void OnTyped(string text);
}
