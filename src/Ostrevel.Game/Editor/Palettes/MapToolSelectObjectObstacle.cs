/*
 * Lays out the obstacle tiles with hidden lists beneath them, one for each key in subLists.
 * Choosing a tile makes it the brush and then opens its list or closes the others. The family
 * lists are pages of their own, so a click inside one picks a brush without closing the list.
 */
using MenuType = Ostrevel.Game.Editor.MapToolMainMenu.MenuType;

namespace Ostrevel.Game.Editor;

/// <summary>The page of obstacles and walls. The large families open lists of their own.</summary>
public sealed class MapToolSelectObjectObstacle() : MapToolSelectObject(MenuType.Obstacle)
{
    private readonly Dictionary<string, Node> subLists = [];

    public Node Build()
    {
        // Each key must equal a tile's key, for both the arrow and the opening go by it. The
        // dictionary is filled before this component is attached, as OnCreate reads it.
        subLists["O6"] = ToolKit.Stack(Parameter("Turn Count"), Parameter("Num Count"), ToolKit.Hint("For your own notes: a saved pastry bag keeps no parameters.", 500));
        subLists["O8"] = Create(MenuType.Obstacle, "Digging blocks", BrushKeys.DiggingBlocks, columns: 9);
        subLists["O11"] = Create(MenuType.Obstacle, "Drinks", BrushKeys.Drinks, columns: 9);
        subLists["O13"] = Create(MenuType.Obstacle, "Number chocolates", BrushKeys.NumberChocolates);
        return ToolKit.Stack([Section("Obstacles and walls", BrushKeys.Obstacles), .. subLists.Values.Select(list => list.Hidden())]).Having(this);
    }

    protected override void OnCreate() => MarkOpeners(subLists);

    protected override void SelectItem(string key)
    {
        base.SelectItem(key);
        // A second click on the same family closes its list; a key without a list closes them all.
        ToggleSubList(subLists, key);
    }

    private static Node Parameter(string title) => ToolKit.Row(ToolKit.Text(title, 110), ToolKit.Field(title, 70, _ => { }));
}
