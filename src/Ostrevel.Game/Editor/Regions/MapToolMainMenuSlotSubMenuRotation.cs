/*
 * Holds the size and sense of the next rotating region, which the rotation overlay reads when it
 * offers places and when one is clicked.
 */
namespace Ostrevel.Game.Editor;

/// <summary>Size and sense of a rotating region.</summary>
public sealed class MapToolMainMenuSlotSubMenuRotation : RegionMenu
{
    public int size { get; private set; } = 2;

    public bool isClockwise { get; private set; } = true;

    protected override RegionOverlay Overlay => MapToolManager.Instance.rotationOverlay;

    public Node Build()
    {
        // No overlay refresh is needed here: the sense doesn't affect which places fit, and it is
        // read at the click.
        var clockwise = ToolKit.Toggle("Clockwise", 120, on => isClockwise = on);
        clockwise.SetSilently(isClockwise);
        return ToolKit.Stack(
            ToolKit.Heading("Rotating region", 300),
            ToolKit.Row(ToolKit.Text("Direction", 110), clockwise),
            NumberRow("Size", 2, MapData.MaxWidth, size, value => size = value)).Hidden().Having(this);
    }
}
