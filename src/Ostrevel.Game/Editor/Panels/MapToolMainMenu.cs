/*
 * Builds the editor's main tab panel: seven pages, made in tab order, of which a shared toggle
 * group shows the chosen one. Pages that keep state, such as goals and odds, are built by
 * components that the manager holds, so that others can refresh them later.
 */
namespace Ostrevel.Game.Editor;

/// <summary>The row of tabs at the left, and the page of the chosen one.</summary>
public sealed class MapToolMainMenu : Component
{
    public const float PageWidth = 542;

    public enum MenuType
    {
        Drop,
        Slot,
        Direction,
        Block,
        Obstacle,
        Mode,
        Collect,
    }

    public Node Build(float height)
    {
        var editor = MapToolManager.Instance;
        (string Title, Node Page)[] tabs =
        [
            ("Cells", new MapToolSelectObjectTabSlot().Build()),
            ("Flow", new MapToolSelectObjectTabDirection().Build()),
            ("Pieces", MapToolSelectObject.Create(MenuType.Block, "Pieces", BrushKeys.Pieces, columns: MapData.MaxBlockColor)),
            ("Obstacles", new MapToolSelectObjectObstacle().Build()),
            ("Goals", editor.mainMenuCollect.Build()),
            ("Colours", editor.mainMenuDrop.Build()),
            ("Odds", editor.mainMenuMode.Build()),
        ];

        var group = new ToggleGroup();
        // Seven tabs come to (542 + 2) / 7 - 2, about 75.7 each, which with six gaps of 2 fills
        // 542. ToList matters: a lazy query would make new toggles each time it is read.
        var toggles = tabs.Select(tab => ToolKit.Toggle(tab.Title, (PageWidth + 2) / tabs.Length - 2, tab.Page.Hidden().SetActive, group)).ToList();
        toggles[0].Value = true;
        return ToolKit.Panel(PageWidth + 20, height, [Layout.Row(2, toggles.Select(toggle => toggle.Node)), .. tabs.Select(tab => tab.Page)]).Having(this);
    }
}
