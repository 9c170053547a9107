namespace Ostrevel.Game;

/// <summary>The first scene: it reads the build's configuration and hands over to the title.</summary>
public sealed class SceneFirstLoad : SceneClass
{
    protected override void OnStart()
    {
        Time.TargetFrameRate = GlobalSetting.FPS;
        GlobalSetting.LoadConfigData();
        SceneControlManager.Instance.CurrentSceneType = SceneType.FirstLoad;
        UIManager.Instance.HideCoinCurrencyMenuLayer(true);
        SceneControlManager.Instance.LoadTitleScene();
    }
}
