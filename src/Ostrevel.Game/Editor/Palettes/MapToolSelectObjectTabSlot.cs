namespace Ostrevel.Game.Editor;

/// <summary>The page of cells and floor layers, with the sub-menus of the two kinds of region.</summary>
public sealed class MapToolSelectObjectTabSlot() : MapToolSelectObject(MapToolMainMenu.MenuType.Slot)
{
    public Node Build() => ToolKit.Stack(Section("Cells and floors", BrushKeys.Cells), Editor.slotMovingMenu.Build(), Editor.slotRotationMenu.Build()).Hidden().Having(this);

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        Editor.slotMovingMenu.Node.SetActive(IsBrush("Moving"));
        Editor.slotRotationMenu.Node.SetActive(IsBrush("Rotation"));
    }
}
