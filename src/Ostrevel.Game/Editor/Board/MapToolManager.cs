namespace Ostrevel.Game.Editor;

/// <summary>The editor's controller: it holds the level being edited, and keeps the cells and the panels in step with it.</summary>
public sealed partial class MapToolManager : MonoSingleton<MapToolManager>
{
    private const float MessageSeconds = 4;

    /// <summary>The cell (x, y) is entry y · 9 + x.</summary>
    public readonly ImmutableArray<MapToolSlot> SlotsInfo = [.. MapBoardData.Positions.OrderBy(cell => cell.y).Select(cell => new MapToolSlot(cell))];

    /// <summary>The edited level, while a copy of it is being played.</summary>
    private MapData? setAside;

    public MapData Level => setAside ?? MapData.main;

    /// <summary>What playing the boards of each level found, so that a save after a change of moves or goals plays nothing again.</summary>
    public PlayCheck Plays { get; } = new();

    public MapBoardData Map => Level.CurrentMapBoardData;

    public bool ShowsDirections => ToggleDirectionLayer.Value;

    public bool ShowsFigures => ToggleRescueBearLayer.Value;

    public string Message => TextMessageLog.Text;

    public MapToolSlot SlotAt(int x, int y) => SlotsInfo[y * MapData.MaxWidth + x];

    /// <summary>Shows a level that has just become the edited one.</summary>
    public void Reset()
    {
        OnSelectItem(SelectedMenuType, "");
        topMenu.Reset();
        mainMenuCollect.Reset();
        ResetCurrentBoardData();
    }

    /// <summary>Replaces the edited level's content by that of a new level.</summary>
    public void MapDataReset()
    {
        Level.Reset();
        Level.MapToolReset();
        Reset();
    }

    /// <summary>Shows the current sub-map from scratch.</summary>
    public void ResetCurrentBoardData()
    {
        WaitingRail = null;
        generatorMenu.Reset();
        generatorSpecialMenu.Reset();
        modeParamMenu.Refresh();
        mainMenuDrop.Refresh();
        mainMenuMode.Reset();
        layerToggles.ForEach(toggle => toggle.Value = true);
        RefreshBoard();
        CheckCollectCount(successPopup: false);
    }

    /// <summary>Draws what has changed in the sub-map.</summary>
    public void RefreshBoard()
    {
        generatorMenu.RefreshGenerator();
        generatorSpecialMenu.RefreshGenerator();
        foreach (var slot in SlotsInfo)
            slot.Refresh();
        movingOverlay.Refresh();
        rotationOverlay.Refresh();
        ShowBrush();
    }

    public (int Number, bool IsHighlighted) GeneratorLabelOf(MapToolSlot slot) =>
        slot.isGenerator ? (generatorMenu.NumberOf(slot), generatorMenu.Highlighted == slot) : (generatorSpecialMenu.NumberOf(slot), false);

    public void ToggleShowRescueBearLayer(bool on) => ToggleRescueBearLayer.Value = on;

    public void OnPressOptionAllBackTile()
    {
        foreach (var (x, y) in MapBoardData.Positions.Where(cell => Map.slots[cell.x, cell.y]))
            Map.rockCandyTile[x, y] = 2;
        RefreshBoard();
    }

    /// <summary>Names the first goal that asks for more than the boards in play hold; a goal may leave some of them over.</summary>
    public void CheckCollectCount(bool successPopup)
    {
        var saved = LevelChecks.Saved(Level);
        foreach (var (index, goal) in Level.collectBlocks.Index())
        {
            if (LevelCheck.CountOnBoards(goal.GetCollectBlockType(), saved) is > 0 and var count && count < goal.count)
            {
                Inform("FixME", $"{goal.GetCollectBlockType()}/{index} mismatch - {count} in board.");
                return;
            }
        }

        if (successPopup)
            Inform("OK", "OK");
    }

    /// <summary>Play changes a level in many ways, so the game gets a copy, made as a save would make it.</summary>
    public void InitTestGamePlay()
    {
        setAside = Level;
        MapData.main = LevelChecks.Saved(setAside).ToMapData();
    }

    public void EndTestGamePlay() => (MapData.main, setAside) = (Level, null);

    public void SetMessageLog(string text)
    {
        TextMessageLog.Text = text;
        TextMessageLog.KillTweens();
        TextMessageLog.Faded(1).TweenFade(0, MessageSeconds).SetEase(Ease.Linear);
    }

    /// <summary>Says what the pointer is on.</summary>
    public void Describe(string text) => TextStatus.Text = text;

    public static Popup? Inform(string title, string message) => PopupManager.Instance.OpenCommonPopup(PopupType.PopupCommonInfo, title, message);
}
