namespace Ostrevel.Game;

/// <summary>The root of the scene in which every level is played. Each visit starts exactly one level.</summary>
public sealed partial class SceneGame : SceneClass
{
    public override Routine OnSceneShow()
    {
        Time.TargetFrameRate = GlobalSetting.LOW_FPS;

        // The editor's level is played as it stands in memory, saved or not.
        var level = SceneControlManager.Instance.IsEditorTestPlay ? MapData.main : new MapData(MapData.main.gid);
        foreach (var step in GameMain.main.StartSteps(level))
        {
            step();
            yield return Wait.Frame;
        }
    }

    /// <summary>On an idle board the back key does what the gear does.</summary>
    public override void OnBackKey()
    {
        if (GameMain.main is { isBonusTime: false, outOfGame: false } game && game.CanIWait())
            CPanelGameUI.Instance.ObjOptionButton.Require<UIOptionButton>().OnPressMainButton();
    }

    public override void OnSceneHideStart() => BoardManager.main.RemoveBoard();

    /// <summary>The pools outlive the scene, so whatever is still in flight would hang over the next one.</summary>
    public override void OnSceneHideEnd() => PoolManager.DespawnAll();
}
