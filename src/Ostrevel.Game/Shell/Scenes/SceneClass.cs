namespace Ostrevel.Game;

/// <summary>The component on a scene's root, through which the scene is told that it is shown or left.</summary>
public abstract class SceneClass : Component
{
    /// <summary>The root is only deactivated when the scene is left, and comes back as it was.</summary>
    public bool DontDestroyAtSceneChange { get; init; }

    /// <summary>Runs behind the transition, which lifts when it ends.</summary>
    public virtual Routine OnSceneShow()
    {
        yield return Wait.Frame;
    }

    public virtual void OnSceneHideStart() { }

    public virtual void OnSceneHideEnd() { }

    /// <summary>The back key was pressed with no popup, overlay or scene change in the way.</summary>
    public virtual void OnBackKey() { }

    /// <summary>An override calls this first.</summary>
    protected override void OnCreate() => SceneControlManager.Instance.CurrentScene = this;
}
