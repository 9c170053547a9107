namespace Ostrevel.Game.Editor;

/// <summary>A page of brushes. A click chooses one; with Shift or Control it searches the levels for it instead.</summary>
public class MapToolSelectObject(MapToolMainMenu.MenuType menuType) : Component
{
    protected const int Columns = 10;

    private readonly List<PictureTile> tiles = [];

    protected static MapToolManager Editor => MapToolManager.Instance;

    /// <summary>A page of one grid.</summary>
    public static Node Create(MapToolMainMenu.MenuType menuType, string title, IEnumerable<string> keys, int columns = Columns)
    {
        var page = new MapToolSelectObject(menuType);
        return page.Section(title, keys, columns).Having(page);
    }

    protected Node Section(string title, IEnumerable<string> keys, int columns = Columns) =>
        ToolKit.Stack(ToolKit.Heading(title, 240), Layout.Grid(columns, ToolKit.Gap, keys.Select(key => Tile(key).Node)));

    protected PictureTile Tile(string key)
    {
        tiles.Add(PictureTile.Create(key, OnPointerClick));
        return tiles[^1];
    }

    protected bool IsBrush(string key) => Editor.SelectedMenuType == menuType && Editor.SelectedItem == key;

    protected virtual void SelectItem(string key) => Editor.OnSelectItem(menuType, key);

    /// <summary>Puts a small arrow on the items that open a list.</summary>
    protected void MarkOpeners(Dictionary<string, Node> subLists)
    {
        foreach (var tile in tiles.Where(tile => subLists.ContainsKey(tile.Key)))
            tile.With(ToolKit.Plate(ToolKit.Accent, 16, 14).At(Anchors.BottomRight, -8, 7).With(Image.Create("UI/Glyph/Down", 12)));
    }

    /// <summary>Opens or closes the list that belongs to the chosen item, and closes the others.</summary>
    protected static void ToggleSubList(Dictionary<string, Node> subLists, string chosen)
    {
        foreach (var (key, list) in subLists)
            list.SetActive(key == chosen && !list.ActiveSelf);
    }

    protected override void OnLateUpdate()
    {
        foreach (var tile in tiles)
            tile.IsMarked = IsBrush(tile.Key);
    }

    private void OnPointerClick(PictureTile tile)
    {
        if (Input.IsHeld(Key.Shift))
            BlockSearch.Open("obs", tile.Key);
        else if (Input.IsHeld(Key.Control))
            BlockSearch.Open("drop", tile.Key);
        else
            SelectItem(tile.Key);
    }
}
