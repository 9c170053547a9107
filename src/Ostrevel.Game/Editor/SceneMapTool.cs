namespace Ostrevel.Game.Editor;

/// <summary>The level editor's scene. It is only hidden during a test play, and comes back as it was.</summary>
public sealed class SceneMapTool : SceneClass
{
    /// <summary>Brings up the editor as the current world's first scene.</summary>
    public static void Open()
    {
        Log.Info("Starting the editor.");
        Boot.Prepare();
        GlobalSetting.LoadConfigData();
        UIManager.Instance.HideCoinCurrencyMenuLayer(doTween: false);
        MapData.main = new MapData();

        var root = new Node("MapTool").Add(new SceneMapTool { DontDestroyAtSceneChange = true });
        Canvas.Create("Editor", CanvasDepth.Scene, root).Node.Add<MapToolManager>().BuildView();
    }

    public override Routine OnSceneShow()
    {
        MapToolManager.Instance.EndTestGamePlay();
        MapToolManager.Instance.testPlayReport.Show(TestPlayResult.Take());
        SoundManager.StopMusic();
        Time.TargetFrameRate = GlobalSetting.FPS;
        return base.OnSceneShow();
    }

    protected override void OnStart()
    {
        var editor = MapToolManager.Instance;
        SceneControlManager.Instance.SetFirstMapToolSet(this);
        _ = DebugConsole.Instance;
        MapData.SubMapsLost += () => MapToolManager.Inform("Error", "Sorry, Map board data is lost");
        MapData.LevelReloadRequested += editor.topMenu.ShowLevel;
        editor.MapDataReset();
        editor.topMenu.WaitLoadData();
    }
}
