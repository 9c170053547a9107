/*
 * Holds the settings for the next moving region and builds the controls that change them. The
 * moving overlay reads them to decide where a region fits and what to add on a click, so a change
 * of direction or number is stored first and then refreshes the overlay.
 */
namespace Ostrevel.Game.Editor;

/// <summary>Direction, size and distance of a moving region.</summary>
public sealed class MapToolMainMenuSlotSubMenuMoving : RegionMenu
{
    public MovingDirection direction { get; private set; } = MovingDirection.Right;

    public int sizeWidth { get; private set; } = 1;

    public int sizeHeight { get; private set; } = 1;

    public int movingCount { get; private set; } = 2;

    /// <summary>Kept, but not part of a region.</summary>
    public int turnCount { get; private set; } = 3;

    /// <summary>
    /// The shift in cells from start to target, with Y growing upwards: Left with a count of 2
    /// gives (-2, 0). The default arm serves the remaining direction, down; None is never offered
    /// as a toggle.
    /// </summary>
    public (int X, int Y) Way => direction switch
    {
        MovingDirection.Right => (movingCount, 0),
        MovingDirection.Up => (0, movingCount),
        MovingDirection.Left => (-movingCount, 0),
        _ => (0, -movingCount),
    };

    protected override RegionOverlay Overlay => MapToolManager.Instance.movingOverlay;

    public Node Build()
    {
        var group = new ToggleGroup();
        var directions = Enum.GetValues<MovingDirection>().Where(way => way != MovingDirection.None).Select(way => DirectionToggle(way, group).Node);
        return ToolKit.Stack(
            ToolKit.Heading("Moving region", 300),
            ToolKit.Row([ToolKit.Text("Direction", 110), .. directions]),
            NumberRow("Width", 1, MapData.MaxWidth, sizeWidth, value => sizeWidth = value),
            NumberRow("Height", 1, MapData.MaxHeight, sizeHeight, value => sizeHeight = value),
            NumberRow("Distance", 1, MapData.MaxWidth - 1, movingCount, value => movingCount = value),
            NumberRow("Turn count", 1, 9, turnCount, value => turnCount = value)).Hidden().Having(this);
    }

    private Toggle DirectionToggle(MovingDirection way, ToggleGroup group)
    {
        var toggle = ToolKit.Toggle($"{way}", 88, on =>
        {
            // A toggle going off keeps the direction, so only the one going on decides it.
            direction = on ? way : direction;
            Overlay.Refresh();
        }, group);
        // Marks the initial choice without running the handler, which would refresh the overlay
        // during the build.
        toggle.SetSilently(way == direction);
        return toggle;
    }
}
