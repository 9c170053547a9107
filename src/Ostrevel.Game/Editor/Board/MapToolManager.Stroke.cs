namespace Ostrevel.Game.Editor;

// A press edits its cell, and then each other cell that it is dragged into.
public sealed partial class MapToolManager
{
    /// <summary>The button of the press under way.</summary>
    private PointerButton? strokeButton;

    /// <summary>A stroke that slips off its cell and back must not toggle it twice.</summary>
    private MapToolSlot? prevInputDownSlot;

    private void ContinueStroke(MapToolSlot slot)
    {
        if (strokeButton is { } button && slot != prevInputDownSlot)
            OnSelectSlot(prevInputDownSlot = slot, button);

        var (x, y) = slot.boardPosition;
        Describe($"({x},{y})  {Map.GetSlotInfoJsonFormat(x, y, Level.target)}");
    }

    private sealed class CellPointer(MapToolManager editor, MapToolSlot slot) : Component, IPressHandler, IHoverHandler
    {
        public void OnPointerDown(PointerEvent pointer)
        {
            editor.strokeButton = pointer.Button;
            editor.ContinueStroke(slot);
        }

        public void OnPointerUp(PointerEvent pointer) => (editor.strokeButton, editor.prevInputDownSlot) = (null, null);

        public void OnPointerEnter(PointerEvent pointer) => editor.ContinueStroke(slot);

        public void OnPointerExit(PointerEvent pointer) => editor.Describe("");
    }
}
