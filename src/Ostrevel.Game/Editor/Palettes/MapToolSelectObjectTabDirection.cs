/*
 * Lays out the direction tiles with their lock toggles, the fittings, and a hidden panel for each
 * fitting that has more to choose. Choosing a key hands it to the editor together with its lock,
 * then opens or closes the panels. The two generator menus belong to the editor, which this page
 * asks to build them; the picture lists are pages of their own.
 */
using MenuType = Ostrevel.Game.Editor.MapToolMainMenu.MenuType;

namespace Ostrevel.Game.Editor;

/// <summary>The page of everything that guides pieces: directions, generators, rails, tunnels and threads.</summary>
public sealed class MapToolSelectObjectTabDirection() : MapToolSelectObject(MenuType.Direction)
{
    /// <summary>
    /// Holds a toggle only for the drop directions; any other key finds none and counts as
    /// unlocked.
    /// </summary>
    private readonly Dictionary<string, Toggle> locks = [];
    private readonly Dictionary<string, Node> subPanels = [];

    public Node Build()
    {
        subPanels["G"] = Editor.generatorMenu.Build();
        subPanels["GS"] = Editor.generatorSpecialMenu.Build();
        subPanels["ImgRail"] = Create(MenuType.Direction, "Rail pictures", BrushKeys.Rails, columns: 8);
        subPanels["ImgTunnel"] = Create(MenuType.Direction, "Tunnels", BrushKeys.Tunnels);
        subPanels["ImgRibbon"] = Create(MenuType.Direction, "Ribbons and knots", BrushKeys.Ribbons, columns: 7);
        subPanels["ImgYarn"] = Create(MenuType.Direction, "Yarn and buttons", BrushKeys.Yarn);
        return ToolKit.Stack(
        [
            ToolKit.Heading("Drop directions", 240),
            Layout.Row(18, BrushKeys.Directions.Select(GroupDirection)),
            Section("Fittings", [.. BrushKeys.Fittings, "ImgRail", "ImgTunnel", "ImgRibbon", "ImgYarn", BrushKeys.Eraser]),
            .. subPanels.Values.Select(panel => panel.Hidden()),
        ]).Having(this);
    }

    protected override void OnCreate() => MarkOpeners(subPanels);

    protected override void SelectItem(string key)
    {
        // Replaces the base call instead of adding to it, because the base passes no lock.
        Editor.OnSelectItem(MenuType.Direction, key, isLocked: locks.GetValueOrDefault(key)?.Value == true);
        ToggleSubList(subPanels, key);
    }

    private Node GroupDirection(string key)
    {
        locks[key] = ToolKit.Toggle($"Lock {key}", 60, _ => OnValueChangedDropLock(key), face: ToolKit.Text("Lock", 52, TextAlign.Center, 14));
        return ToolKit.Row(Tile(key), locks[key]);
    }

    /// <summary>
    /// The editor is given the lock only when a key is selected, so a change to the current brush
    /// must select it again. For another direction nothing is done: its toggle is read when it is
    /// chosen.
    /// </summary>
    private void OnValueChangedDropLock(string key)
    {
        if (IsBrush(key))
            SelectItem(key);
    }
}
