namespace Ostrevel.Game.Editor;

/// <summary>The top bar: which level is edited, its goal, moves and stars, and test play. Showing a level never writes to it.</summary>
public sealed partial class MapToolTopMenu : Component
{
    private const int LevelsPerEpisode = MapData.LEVEL_NORMAL_COUNT_PER_EPISODE;
    private const int ListedMoves = 50;
    private const int MostListedMoves = 999;

    private static MapToolManager Editor => MapToolManager.Instance;

    private static MapData Level => Editor.Level;

    /// <summary>
    /// Opens a level, and reads it afresh from the server, as another editor may have saved it since. Whatever the level
    /// had in the editor is gone: ask first with <see cref="UnsavedChanges.AskBefore"/>.
    /// </summary>
    public void ChangeLevel(int gid)
    {
        Open(gid);
        Exchange(exchange.Reread(gid), () => ShowAfresh(gid));
    }

    /// <summary>Opens a level as the cached records have it now, which after a paste are not those it was loaded from.</summary>
    public void ShowLevel(int gid) => Show(new MapData(gid));

    /// <summary>Opens a level as this editor last read it from the server.</summary>
    private void Open(int gid)
    {
        ShowLevel(gid);
        Editor.unsavedChanges.Remember();
    }

    private void Show(MapData level)
    {
        Editor.testPlayReport.Hide();
        MapData.main = level;
        RefreshLists();
        Editor.Reset();
    }

    public bool CanSave => ButtonSaveMobile.Interactable;

    /// <summary>Shows the level's goal, moves and star scores.</summary>
    public void Reset()
    {
        DropDownGameMode.SetSilently((int)Level.target + 1);
        DropDownMoveCount.Options = [.. Enumerable.Range(1, Math.Clamp(Level.moveCount, ListedMoves, MostListedMoves)).Select(moves => $"{moves} MOVE")];
        DropDownMoveCount.SetSilently(Level.moveCount - 1);
        foreach (var (input, score) in InputTextScore.Zip(Level.scorePoint))
            input.Show(score);
        RefreshSaveAndPlayButtonInteractive();
    }

    public void RefreshCollect()
    {
        foreach (var ((info, picture, count), goal) in collectInfos.Zip(Level.collectBlocks))
        {
            (picture.Sprite, count.Text) = (BrushPictures.Find(goal.blockType), $"{goal.count}");
            info.SetActive(goal.count != 0 && picture.Sprite is not null);
        }
    }

    /// <summary>Before the first load the level on show is nobody's, and saving it would overwrite a real one.</summary>
    private void RefreshSaveAndPlayButtonInteractive()
    {
        ButtonPlay.Interactable = Level.target != GoalTarget.NotAssign;
        ButtonSaveMobile.Interactable = ButtonPlay.Interactable && IsLoaded;
    }

    private void RefreshLists()
    {
        var episode = MapData.GetEpsidoeNoByLevel(Level.gid) - 1;
        DropDownEpisode.Options = [.. Enumerable.Range(0, MapData.MaxEpisode).Select(e => $"{e + 1} ({e * LevelsPerEpisode + 1}~{(e + 1) * LevelsPerEpisode})")];
        DropDownEpisode.SetSilently(episode);
        DropDownLevel.Options = [.. Enumerable.Range(episode * LevelsPerEpisode + 1, LevelsPerEpisode)
            .Select(gid => $"LEVEL {gid}{(MapData.GetGoalTarget(gid) == GoalTarget.NotAssign ? " X" : "")}")];
        DropDownLevel.SetSilently((Level.gid - 1) % LevelsPerEpisode);
    }

    private void OnSelectDropDownEpisode(int index) => ChangeLevelAsking(index * LevelsPerEpisode + 1);

    private void OnSelectDropDownLevel(int index) => ChangeLevelAsking(DropDownEpisode.Value * LevelsPerEpisode + index + 1);

    /// <summary>While the editor asks, the lists show the level that is asked about.</summary>
    private void ChangeLevelAsking(int gid)
    {
        Editor.unsavedChanges.AskBefore(() => ChangeLevel(gid));
        RefreshLists();
    }

    private void OnPressButtonPrevLevel() => DropDownLevel.Value--;

    private void OnPressButtonNextLevel() => DropDownLevel.Value++;

    private void OnSelectDropDownGameMode(int index)
    {
        Level.target = (GoalTarget)(index - 1);
        Editor.modeParamMenu.Refresh();
        Editor.RefreshBoard();
        RefreshSaveAndPlayButtonInteractive();
    }

    private static void OnSelectDropDownMoveCount(int index) => Level.moveCount = Level.orgMoveCount = index + 1;

    private static void OnValueChangedInputScore(int index, string text)
    {
        if (text != "")
            Level.scorePoint[index] = Math.Max(0, ToolKit.Number(text) ?? 0);
    }

    private static bool CheckTestPlay()
    {
        if (LevelChecks.TestPlayRefusal(Level) is not { } reason)
            return true;
        MapToolManager.Inform("Error", reason);
        return false;
    }

    private static void OnPressButtonGamePlay()
    {
        SoundSFX.Play(SFXIndex.ButtonClick);
        if (!CheckTestPlay())
            return;

        Editor.InitTestGamePlay();
        SceneControlManager.Instance.LoadScene(SceneType.Game, SceneChangeEffect.Color);
    }
}
