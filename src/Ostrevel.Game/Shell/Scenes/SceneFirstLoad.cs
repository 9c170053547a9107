namespace Ostrevel.Game;

/// <summary>
/// The first scene: it reads the build's configuration, hands over to the title, and makes the rest of the managers
/// in the frame after the title's first.
/// </summary>
public sealed class SceneFirstLoad : SceneClass
{
    protected override void OnStart()
    {
        Time.TargetFrameRate = GlobalSetting.FPS;
        GlobalSetting.LoadConfigData();
        SceneControlManager.Instance.CurrentSceneType = SceneType.FirstLoad;
        UIManager.Instance.HideCoinCurrencyMenuLayer(true);
        SceneControlManager.Instance.LoadTitleScene();
        StartRoutine(PrepareBehindTitle());
    }

    /// <summary>Started before the title's routines, so that it goes before them in the next frame.</summary>
    private static Routine PrepareBehindTitle()
    {
        yield return Wait.Frame;
        Boot.PrepareBehindTitle();
    }
}
