namespace Ostrevel.Game.Editor;

// Loading and saving, each behind the loading overlay, and one chain after another, as they share the exchange's answers.
public sealed partial class MapToolTopMenu
{
    private readonly LevelExchange exchange = new();
    private readonly Question question = new();
    private bool isExchanging;

    /// <summary>A close may ask to save while a save waits for an answer, so two can be under way.</summary>
    private int savesUnderWay;

    /// <summary>The server's levels have arrived.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>From the press of save until it has gone through, failed, or the designer chose not to go on.</summary>
    public bool IsSaving => savesUnderWay > 0;

    /// <summary>A question about the server's copy of the level is on show.</summary>
    public bool IsAsking => question.IsAsking;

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

        savesUnderWay++;
        StartRoutine(Saving(Level));
    }

    /// <summary>Looks at the server's copy first: one that changed since this editor read it is not overwritten without asking.</summary>
    private Routine Saving(MapData level)
    {
        try
        {
            yield return Behind(exchange.ReadLevel(level.gid));
            if (exchange.Failure is not null)
                yield break;

            var held = exchange.Fresh;
            if (exchange.IsChangedSinceRead(level.gid, held))
            {
                var overwrites = false;
                AskAboutTheirs(level.gid, held, () => overwrites = true);
                yield return Wait.Until(() => !question.IsAsking);
                if (!overwrites)
                    yield break;
            }

            yield return Behind(exchange.Save(level, held));
            if (exchange.Failure is not null)
                yield break;

            Editor.unsavedChanges.Remember();
            RefreshLists();
            Editor.SetMessageLog("MapData Saved");
        }
        finally
        {
            savesUnderWay--;
        }
    }

    private static void Confirm(string title, string question, Action onYes) =>
        PopupManager.Instance.OpenCommonPopup(PopupType.PopupCommonYesNo, title, question)?.SetOKEvent(onYes);

    private void OnPressButtonSaveMobile() => Confirm("Save", "[Mobile] Save ?", OnPressButtonSave);

    private void OnPressNewEpisodeYes() => Exchange(exchange.AddEpisode(), WaitLoadData);

    private void ShowLoadedLevels()
    {
        IsLoaded = true;
        var isThere = MapData.GetEpsidoeNoByLevel(Level.gid) <= MapData.MaxEpisode;
        var gid = isThere ? Level.gid : 1;
        Open(gid);
        if (!isThere)
            MapToolManager.Inform("Error", "해당 에피소드가 없어 1 에피소드로 이동합니다.");
        TellOfUnfinishedSaves(gid, exchange.ReadCopyOf(gid));
    }

    /// <summary>Shows the level as the server has it now, unless it was changed in the meantime: changes are kept.</summary>
    private void ShowAfresh(int gid)
    {
        if (Level.gid != gid || Editor.unsavedChanges.IsDirty)
            return;
        if (UnsavedChanges.TextOf(Level) != UnsavedChanges.TextOf(new MapData(gid)))
            Open(gid);
        TellOfUnfinishedSaves(gid, exchange.Fresh);
    }

    private void Exchange(Routine chain, Action onSuccess, Action? afterError = null)
    {
        StartRoutine(Run());

        Routine Run()
        {
            yield return Behind(chain, afterError);
            if (exchange.Failure is null)
                onSuccess();
        }
    }

    /// <summary>Runs the chain behind the overlay, after any other, and tells the reason when it fails.</summary>
    private Routine Behind(Routine chain, Action? afterError = null)
    {
        yield return Wait.Until(() => !isExchanging);
        isExchanging = true;
        UIManager.Instance.ShowLoading();
        try
        {
            yield return chain;
        }
        finally
        {
            isExchanging = false;
            UIManager.Instance.HideLoading();
        }

        if (exchange.Failure is { } reason)
            MapToolManager.Inform("Error", reason)?.SetOKEvent(afterError).SetCloseEvent(afterError);
    }
}
