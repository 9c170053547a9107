/*
 * Shows two odds tables that read the level through lambdas, so Reset can display another level's
 * odds without a rebuild.
 */
namespace Ostrevel.Game.Editor;

/// <summary>The level's odds of the bring-down kinds, and of what a boss throws.</summary>
public sealed class MapToolMainMenuMode : Component
{
    private OddsTable bringDown = null!;
    private OddsTable bossThrows = null!;

    private static MapData Level => MapToolManager.Instance.Level;

    /// <summary>
    /// The rows of the boss table are named from the level present at this call; Reset fetches odds
    /// only, not names.
    /// </summary>
    public Node Build() => ToolKit.Stack(
        ToolKit.Heading("Bring-down kinds, in percent", 400),
        bringDown = OddsTable.Create("Bring-down", Enumerable.Repeat("N0D", MapData.MaxKindOfBringDown), () => Level.dropBringDownProb),
        Layout.Gap(0, 16),
        ToolKit.Heading("What a boss throws", 400),
        bossThrows = OddsTable.Create("Throw", Level.bossThrowObsLists.Select(MapData.GetBlockJsonFormat), () => Level.bossThrowObsProbs, hasTotal: false)).Having(this);

    public void Reset()
    {
        bringDown.Refresh();
        bossThrows.Refresh();
    }
}
