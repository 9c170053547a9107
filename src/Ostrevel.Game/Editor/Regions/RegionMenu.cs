namespace Ostrevel.Game.Editor;

/// <summary>The settings of the next region to be placed. Its overlay offers places while it is shown.</summary>
public abstract class RegionMenu : Component
{
    protected abstract RegionOverlay Overlay { get; }

    protected override void OnEnable() => Overlay.Offer(true);

    protected override void OnDisable()
    {
        if (Overlay.Exists())
            Overlay.Offer(false);
    }

    /// <summary>A number that can be chosen from a list or slid to.</summary>
    protected Node NumberRow(string title, int least, int most, int initial, Action<int> store)
    {
        Slider slider = null!;
        var list = ToolKit.Dropdown(title, 70, index => slider.Value = least + index);
        list.Options = [.. Enumerable.Range(least, most - least + 1).Select(number => $"{number}")];
        slider = ToolKit.Slider($"{title} slider", 280, least, most, value =>
        {
            list.SetSilently(value - least);
            store(value);
            Overlay.Refresh();
        });
        list.SetSilently(initial - least);
        slider.SetSilently(initial);
        return ToolKit.Row(ToolKit.Text(title, 110), list, Layout.Gap(10, 0), slider);
    }
}
