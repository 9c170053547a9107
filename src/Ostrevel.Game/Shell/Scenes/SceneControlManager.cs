namespace Ostrevel.Game;

/// <summary>The state machine over the application's scenes. One change runs at a time, behind a transition and with input blocked.</summary>
public sealed class SceneControlManager : MonoSingleton<SceneControlManager>
{
    public SceneClass? CurrentScene;
    public SceneType CurrentSceneType = SceneType.None;
    public SceneClass? OldScene;
    public SceneType OldSceneType = SceneType.None;

    private readonly Dictionary<SceneType, SceneClass> dicAllSceneClass = [];
    private bool isLoadGamePool;

    public bool IsLoadingScene { get; private set; }

    public UISceneLoading sceneChangeLoading => field ??= Canvas.Create("Transition", CanvasDepth.Transition, Node).Hidden().Node.Add<UISceneLoading>();

    /// <summary>The level in play was started from the editor.</summary>
    public bool IsEditorTestPlay => OldSceneType == SceneType.MapTool;

    /// <summary>Starts a change, unless that scene is current or another change runs. The default colour stands for black.</summary>
    public void LoadScene(SceneType newSceneType, SceneChangeEffect sceneChangeEffect, Color fadeColor = default)
    {
        if (newSceneType != CurrentSceneType)
            RunAlone(ChangeScene(newSceneType, sceneChangeEffect, fadeColor == Color.Clear ? Color.Black : fadeColor));
    }

    public void ReloadGameScene() => RunAlone(ReloadGame());

    /// <summary>
    /// Behind the transition is the one moment at which a collection cannot be seen. By now the scene that went is
    /// garbage, and so are the files of the pictures that the new one decoded for its first frame: they lie among the
    /// large objects until a full collection, which a game at rest allocates too little to cause. A level's play then
    /// starts from a heap whose oldest generation was just weighed, so that what the levels before it left there does
    /// not call for a collection in the middle of its play.
    /// </summary>
    public static void CollectBehindTheCover() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);

    public void LoadTitleScene()
    {
        CurrentSceneType = SceneType.Title;
        Templates.Scenes.Build(SeasonEventData.GetSeasonEventTitleSceneName());
    }

    public void SetFirstMapToolSet(SceneClass mapToolSceneClass)
    {
        CurrentScene = dicAllSceneClass[SceneType.MapTool] = mapToolSceneClass;
        CurrentSceneType = SceneType.MapTool;
    }

    /// <summary>Loads the pools that every level draws on, once; entering a level does it if nobody has.</summary>
    public void LoadGamePools()
    {
        if (!isLoadGamePool)
            Templates.Scenes.Build(SceneList.GamePool);
        isLoadGamePool = true;
    }

    /// <summary>Leaves the current scene, and makes the one before it current again.</summary>
    public void RemoveCurrentScene()
    {
        Leave(CurrentScene, CurrentSceneType);
        (CurrentScene, CurrentSceneType) = (OldScene, OldSceneType);
    }

    private void RunAlone(Routine change)
    {
        if (!IsLoadingScene)
            StartRoutine(Blocking());

        Routine Blocking()
        {
            using var hold = Input.Hold();
            IsLoadingScene = true;
            yield return StartRoutine(change);
            IsLoadingScene = false;
        }
    }

    private Routine ReloadGame()
    {
        PopupManager.Instance.CloseAllPopup(false);
        yield return sceneChangeLoading.StartSceneChangeEffect(SceneChangeEffect.Color, Color.Black);
        RemoveCurrentScene();
        yield return ChangeScene(SceneType.Game, SceneChangeEffect.None, Color.Black);
    }

    private Routine ChangeScene(SceneType newSceneType, SceneChangeEffect effect, Color fadeColor)
    {
        (OldScene, OldSceneType) = (CurrentScene, CurrentSceneType);
        PopupManager.Instance.CloseAllPopup(false);
        PopupManager.Instance.DestroyUnopened();

        // A coin shop that was closed without its events has not given the bar's button back.
        UIManager.Existing?.OffPopupShopCoin();

        // The popups that are closed take their pictures with them before the cover brings its own.
        World.ReleaseUnusedTextures();
        yield return sceneChangeLoading.StartSceneChangeEffect(effect, fadeColor);

        // Behind the cover, the scene that goes and the one that comes each have frames of their own, so that no
        // frame of the change bears all of it.
        Leave(OldScene, OldSceneType);
        if (OldSceneType == SceneType.Lobby && newSceneType == SceneType.Game)
            BuildUpManager.UnloadCachedBundle();
        yield return Wait.Frame;

        Enter(newSceneType);
        World.ReleaseUnusedTextures();
        if (CurrentScene.Exists())
        {
            dicAllSceneClass[newSceneType] = CurrentScene;
            CurrentSceneType = newSceneType;

            // The scene's start hooks run before its show. A show that fails must not leave the screen covered.
            yield return Wait.Frame;
            CollectBehindTheCover();
            yield return StartRoutine(CurrentScene.OnSceneShow());
        }

        yield return effect == SceneChangeEffect.Curtain ? sceneChangeLoading.FadeOutForCurtain() : sceneChangeLoading.FadeOut();
    }

    private void Leave(SceneClass? scene, SceneType type)
    {
        scene.OrNull()?.OnSceneHideStart();
        if (type == SceneType.Game)
            LevelScheduler.KillAll();
        if (!scene.Exists())
            return;

        scene.OnSceneHideEnd();
        if (scene.DontDestroyAtSceneChange)
        {
            scene.Node.SetActive(false);
            return;
        }

        dicAllSceneClass.Remove(type);
        scene.Node.DestroyNow();
    }

    private void Enter(SceneType type)
    {
        if (dicAllSceneClass.GetValueOrDefault(type).OrNull() is { } kept)
        {
            (CurrentScene, CurrentSceneType) = (kept, type);
            kept.Node.SetActive(true);
        }
        else if (type == SceneType.Lobby)
        {
            SoundManager.StopEffects();
            Templates.Scenes.Build(SceneList.Lobby);
        }
        else if (type == SceneType.Game)
        {
            LoadGamePools();
            Templates.Scenes.Build(SceneList.Game);
        }
    }
}
