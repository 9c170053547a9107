namespace Ostrevel.Game.KZBuildUp;

/// <summary>Plays one scene of the story, bubble by bubble, and starts what follows it.</summary>
public sealed partial class PopupDialog : Popup
{
    /// <summary>With fewer soft coins than this, a new player has to play a level to build on.</summary>
    private const int PlayHintBalance = 500;

    private const float TouchGuardSeconds = 0.5f;
    private const float BarsInSeconds = 1;
    private const float BarsOutSeconds = 0.6f;

    private List<PacketDataSpecDialog> listDialogData = [];
    private int currentSequence;
    private double startTime;
    private bool isEnd;

    public PopupDialog() => enableOpenCloseSound = ShowOpenCloseTweenEffect = false;

    public PacketDataSpecDialog currentDialogData => listDialogData[currentSequence];

    private static BuildUpManager BuildUp => BuildUpManager.Instance;

    public void Open(IEnumerable<PacketDataSpecDialog> dialogDataOfObject)
    {
        listDialogData = [.. dialogDataOfObject.OrderBy(row => row.sequence)];
        currentSequence = 0;
        BaseOpen();
    }

    /// <summary>Completes the line that is being typed, or goes on to the next.</summary>
    public void OnTouchThis()
    {
        if (isEnd || !hasBegunTyping || World.Time.UnscaledNow - startTime < TouchGuardSeconds)
            return;

        if (currentStriptTextPos < stripText.Length)
        {
            TypeUpTo(stripText.Length);
            return;
        }

        ReportRow(skip: false);
        if (currentSequence == listDialogData.Count - 1)
            Hide();
        else
            NextRow();
    }

    public void OnPressSkipButton()
    {
        if (isEnd)
            return;

        // Whatever else is moving arrives at once; killing it would strand the camera and the menu's blocker.
        Tween.CompleteAll();
        ReportRow(skip: true);
        Hide();
    }

    public override void OnEventClose()
    {
        base.OnEventClose();
        switch (currentDialogData.object_idx)
        {
            case StoryPoint.Completion:
                BuildUp.StartAnimateEpisodeEnding();
                break;
            case StoryPoint.Opening:
                PopupManager.Instance.CloseAllPopup(UseCloseEvent: false);
                BuildUp.StartAnimateEpisodeBlueprintEffect(() => BuildUp.CheckAndOpenDialog(StoryPoint.AfterBlueprint));
                break;
            case var point when BuildUpManager.EpisodeNo == BuildUpManager.TutorialEpisode:
                StartHintAfter(point);
                break;
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        startTime = dialogDurationTime = World.Time.UnscaledNow;
        Show();
    }

    private static void StartHintAfter(int point)
    {
        if (point == StoryPoint.AfterBlueprint)
        {
            BuildUp.HideAllUIInSelectObjectTime(hide: true, exceptHideBuildButton: true);
            BuildUp.SetActiveTutorial(BuildUpManager.BuildButtonHint, true);
        }
        else if (PlayerDataManager.Instance is { CurrentLevelNo: 1, SoftCoin: < PlayHintBalance } && !SaveKeys.PlayTutorialShown.Get())
        {
            SaveKeys.PlayTutorialShown.Set(true);
            BuildUp.SetActiveTutorial(BuildUpManager.PlayButtonHint, true);
        }
    }

    private void Show()
    {
        BuildUp.HideAllUIInSelectObjectTime(hide: true);
        ObjSkipButton.TweenLocalMoveY(SkipButtonOutY, 0.6f).From().SetDelay(0.2f);
        TextTouchToSkip.TweenFade(1, 1).SetDelay(2);
        MoveBars(1, BarsInSeconds);
        After(BarsInSeconds, () => AnimateDialogueBox(duplicateChar: false));
    }

    private void Hide()
    {
        isEnd = true;
        StopAllRoutines();
        ObjSkipButton.SetActive(false);
        TextTouchToSkip.SetActive(false);
        if (currentDialogData.object_idx is not (StoryPoint.Opening or StoryPoint.Completion))
            BuildUp.HideAllUIInSelectObjectTime(hide: false);

        DismissSpeaker();
        DialogTweening(show: false);
        MoveBars(0, BarsOutSeconds);
        StartRoutine(CloseBehindBars());
    }

    private Routine CloseBehindBars()
    {
        using (Input.Hold())
            yield return Wait.Seconds(BarsOutSeconds);
        OnEventClose();
    }

    private void ReportRow(bool skip) => AppEventManager.Instance.SendAppEventUserStoryFlow(
        BuildUpManager.EpisodeNo, currentDialogData.object_idx, currentSequence, (float)(World.Time.UnscaledNow - dialogDurationTime), skip);
}
