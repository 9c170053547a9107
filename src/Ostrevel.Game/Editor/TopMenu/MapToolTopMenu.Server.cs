namespace Ostrevel.Game.Editor;

// Loading and saving, each behind the loading overlay, which keeps a second chain from starting.
public sealed partial class MapToolTopMenu
{
    private readonly LevelExchange exchange = new();

    /// <summary>The server's levels have arrived.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>Loads all levels, and opens the one that was open before. It is tried until it works, since a stale list would have levels overwritten.</summary>
    public void WaitLoadData() => Exchange(exchange.LoadAll(), ShowLoadedLevels, afterError: WaitLoadData);

    /// <summary>The edited level is opened again from the server afterwards.</summary>
    public void OnPressButtonNewEpisode() => Editor.unsavedChanges.AskBefore(() => Confirm("Really?", "Makes 45Level. Proces ?", OnPressNewEpisodeYes));

    public void OnPressButtonSave() => CheckBeforeSave(Store);

    private void Store()
    {
        if (!LevelChecks.HasSubMaps(Level.target))
            Level.SetCurrentOneMap();

        // Half a taught swap is not stored, so it is not shown either.
        foreach (var map in Level.listBoardData.Where(map => !map.HasTutorialCells))
            map.tutorial1X = map.tutorial1Y = map.tutorial2X = map.tutorial2Y = MapBoardData.Unset;
        Editor.modeParamMenu.Refresh();
        Editor.RefreshBoard();

        Exchange(exchange.Save(Level), () =>
        {
            Editor.unsavedChanges.Remember();
            RefreshLists();
            Editor.SetMessageLog("MapData Saved");
        });
    }

    private static void Confirm(string title, string question, Action onYes) =>
        PopupManager.Instance.OpenCommonPopup(PopupType.PopupCommonYesNo, title, question)?.SetOKEvent(onYes);

    private void OnPressButtonSaveMobile() => Confirm("Save", "[Mobile] Save ?", OnPressButtonSave);

    private void OnPressNewEpisodeYes() => Exchange(exchange.AddEpisode(), WaitLoadData);

    private void ShowLoadedLevels()
    {
        IsLoaded = true;
        var isThere = MapData.GetEpsidoeNoByLevel(Level.gid) <= MapData.MaxEpisode;
        ChangeLevel(isThere ? Level.gid : 1);
        if (!isThere)
            MapToolManager.Inform("Error", "해당 에피소드가 없어 1 에피소드로 이동합니다.");
    }

    private void Exchange(Routine chain, Action onSuccess, Action? afterError = null)
    {
        StartRoutine(Run());

        Routine Run()
        {
            UIManager.Instance.ShowLoading();
            yield return chain;
            UIManager.Instance.HideLoading();
            if (exchange.Failure is not { } reason)
                onSuccess();
            else
                MapToolManager.Inform("Error", reason)?.SetOKEvent(afterError).SetCloseEvent(afterError);
        }
    }
}
