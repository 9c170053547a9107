/*
 * Reads the dragged node off the pointer, lights the target while a build button's icon hovers
 * over it, and starts that button's installation on a drop.
 */
namespace Ostrevel.Game.KZBuildUp;

/// <summary>The place on which a build button's icon is dropped.</summary>
public sealed class BuildButtonDropEvent(Node EffDragOK) : Component, IDropHandler, IHoverHandler
{
    public void OnPointerEnter(PointerEvent pointer) => EffDragOK.SetActive(DraggedButton(pointer) is not null);

    public void OnPointerExit(PointerEvent pointer) => EffDragOK.SetActive(false);

    public void OnDrop(PointerEvent pointer) => DraggedButton(pointer)?.Install();

    /// <summary>
    /// Null when nothing is dragged or the dragged node carries no BuildButtonDragEvent, so such a
    /// pointer neither lights the target nor installs.
    /// </summary>
    private static BuildButtonEvent? DraggedButton(PointerEvent pointer) => pointer.Dragged?.Get<BuildButtonDragEvent>()?.Button;
}
