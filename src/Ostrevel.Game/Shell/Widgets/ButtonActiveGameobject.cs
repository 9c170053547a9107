namespace Ostrevel.Game;

/// <summary>A button with two faces: one for when it can be pressed, and one for when it cannot.</summary>
public sealed class ButtonActiveGameobject(Node? ObjNormalState, Node? ObjDisabledState, Action? onClick = null) : Button(onClick)
{
    protected override void OnStart()
    {
        StateChanged += ShowFace;
        ShowFace(State);
    }

    private void ShowFace(ControlState state)
    {
        ObjNormalState?.SetActive(state != ControlState.Disabled);
        ObjDisabledState?.SetActive(state == ControlState.Disabled);
    }
}
