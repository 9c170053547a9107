/*
 * Holds the settings menus for regions on the board. The base class ties a menu's visibility to
 * its overlay: showing the menu makes the overlay offer places, hiding it withdraws them. The two
 * menus below keep the values for moving and rotating regions and build their number rows with
 * NumberRow, which stores a value and then refreshes the overlay. The overlay reads the values
 * back from the menu, so they must be stored before the refresh.
 */
namespace Ostrevel.Game.Editor;

/// <summary>The settings of the next region to be placed. Its overlay offers places while it is shown.</summary>
public abstract class RegionMenu : Component
{
    protected abstract RegionOverlay Overlay { get; }

    protected override void OnEnable() => Overlay.Offer(true);

    protected override void OnDisable()
    {
        // The overlay may already be destroyed when the menu is disabled, so it is checked first.
        if (Overlay.Exists())
            Overlay.Offer(false);
    }

    /// <summary>A number that can be chosen from a list or slid to.</summary>
    protected Node NumberRow(string title, int least, int most, int initial, Action<int> store)
    {
        // Declared ahead because the list's handler captures it; it is assigned below, before a
        // user can choose anything.
        Slider slider = null!;
        // A choice from the list only moves the slider, whose handler does the storing, so both
        // controls share one path. With least 2, index 3 means 5.
        var list = ToolKit.Dropdown(title, 70, index => slider.Value = least + index);
        list.Options = [.. Enumerable.Range(least, most - least + 1).Select(number => $"{number}")];
        slider = ToolKit.Slider($"{title} slider", 280, least, most, value =>
        {
            // Silent, or the list's handler would set the slider again from within the slider's
            // own handler.
            list.SetSilently(value - least);
            store(value);
            Overlay.Refresh();
        });
        // The caller already holds the initial value, so both controls are set without storing or
        // refreshing.
        list.SetSilently(initial - least);
        slider.SetSilently(initial);
        return ToolKit.Row(ToolKit.Text(title, 110), list, Layout.Gap(10, 0), slider);
    }
}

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
    /// Only one axis is ever non-zero. Up with a count of 3 gives (0, 3), and the default arm gives
    /// (0, -3).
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
        // None is left out, so a region can't be given a direction without a movement.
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
            // Runs for both toggles when the choice changes; the one going off leaves the value
            // alone.
            direction = on ? way : direction;
            Overlay.Refresh();
        }, group);
        toggle.SetSilently(way == direction);
        return toggle;
    }
}

/// <summary>Size and sense of a rotating region.</summary>
public sealed class MapToolMainMenuSlotSubMenuRotation : RegionMenu
{
    public int size { get; private set; } = 2;

    public bool isClockwise { get; private set; } = true;

    protected override RegionOverlay Overlay => MapToolManager.Instance.rotationOverlay;

    public Node Build()
    {
        // Only stores the sense, as the places offered depend on size alone.
        var clockwise = ToolKit.Toggle("Clockwise", 120, on => isClockwise = on);
        clockwise.SetSilently(isClockwise);
        return ToolKit.Stack(
            ToolKit.Heading("Rotating region", 300),
            ToolKit.Row(ToolKit.Text("Direction", 110), clockwise),
            NumberRow("Size", 2, MapData.MaxWidth, size, value => size = value)).Hidden().Having(this);
    }
}
