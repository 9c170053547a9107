namespace Ostrevel.Game.Editor;

/// <summary>The odds of the six colours that the current sub-map's generators drop.</summary>
public sealed class MapToolMainMenuDrop : Component
{
    private OddsTable colours = null!;

    public Node Build() => ToolKit.Stack(
        ToolKit.Heading("Colours that fall, in percent", 400),
        colours = OddsTable.Create("Colour", LevelTables.blockListNames.Take(MapData.MaxBlockColor), () => MapToolManager.Instance.Map.dropBlockProb),
        ToolKit.Hint("Each sub-map has its own odds. Fewer colours make a level easier.", MapToolMainMenu.PageWidth)).Having(this);

    public void Refresh() => colours.Refresh();
}
