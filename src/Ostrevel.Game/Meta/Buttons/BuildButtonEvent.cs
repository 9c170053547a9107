namespace Ostrevel.Game.KZBuildUp;

/// <summary>An object's build button: a bobbing badge, which a press turns into an icon to drag and a target to drop it on.</summary>
public sealed partial class BuildButtonEvent(EpisodePrefabData episodePrefabData) : Component
{
    private const float OpenSeconds = 0.3f;
    private const float ShrinkSeconds = 0.2f;
    private const float DragHintDelay = 0.6f;

    public int objectIndex => episodePrefabData.index;

    /// <summary>The drag panel is shown.</summary>
    public bool IsOpen => ObjStep2.ActiveSelf;

    private static BuildUpManager BuildUp => BuildUpManager.Instance;

    private int Price => EpisodePrefab.GetProbPrice(BuildUpManager.EpisodeNo, objectIndex);

    /// <param name="step">False for the badge, true for the drag panel.</param>
    public void SetActive(bool step)
    {
        Node.Scaled(1);
        ObjStep1.SetActive(!step);
        ObjStep2.SetActive(step);
        ObjBlocker.SetActive(step);
        EffDragOK.SetActive(false);
        ObjStep2.KillTweens();
        if (step)
            ObjStep2.Scaled(0).TweenScale(1, OpenSeconds).SetEase(Ease.OutBack);
    }

    public void OnPressBuildButton()
    {
        SoundSFX.Play(SFXIndex.EpisodeObjectSelect);
        SetActive(true);
        BuildUp.HideOtherBuildButton(this);
        BuildUp.HideUIButtons(true);
        FaceScreenCentre();
        if (BuildUpManager.EpisodeNo == BuildUpManager.TutorialEpisode && objectIndex == BuildUpManager.CleanUp)
        {
            BuildUp.SetActiveTutorial(BuildUpManager.BuildButtonHint, false);
            StartRoutine(waitFrameTutorial2());
        }
    }

    /// <summary>The icon was dropped on the target. The coins are only counted here; the first variant pays.</summary>
    public void Install()
    {
        if (BuildUp.isActiveTutorial)
            BuildUp.SetActiveTutorial(BuildUpManager.DragHint, false);

        if (PlayerDataManager.Instance.SoftCoin < Price)
        {
            EffDragOK.SetActive(false);
            NeedSoftCoinMessage.Create(Price);
            AppEventManager.Instance.SendAppEventBuildProbFailed(BuildUpManager.EpisodeNo, objectIndex, Price, AppEventManager.BuildFailedReason.InsufficientSoftCoin);
            return;
        }

        SoundSFX.Play(SFXIndex.EpisodeObjectInstall);
        BuildUp.ShowBuildEffect(objectIndex, BuildUpEffectType.Install);
        StartRoutine(BuildCompleteEvent());
    }

    /// <summary>The open panel takes the back key also while a hint keeps it open, so that the lobby does not quit.</summary>
    protected override void OnUpdate()
    {
        if (IsOpen && PopupManager.Instance.CurrentPopup is null && Input.Take(Key.Escape))
            CloseDragPanel();
    }

    private void CloseDragPanel()
    {
        if (BuildUp.isActiveTutorial)
            return;

        SetActive(false);
        BuildUp.ShowActivedBuildButton();
        BuildUp.HideUIButtons(false);
    }

    private Routine BuildCompleteEvent()
    {
        using (Input.Hold())
            yield return Node.TweenScale(0, ShrinkSeconds).SetEase(Ease.OutQuart);
        SetActive(false);
        BuildUp.CompleteBuild(objectIndex);
    }

    private Routine waitFrameTutorial2()
    {
        using (Input.Hold())
            yield return Wait.Seconds(DragHintDelay);
        BuildUp.SetActiveTutorial(BuildUpManager.DragHint, true);
    }
}
