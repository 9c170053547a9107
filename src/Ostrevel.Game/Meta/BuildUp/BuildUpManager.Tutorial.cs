namespace Ostrevel.Game.KZBuildUp;

// The three hints of the first episode.
public sealed partial class BuildUpManager
{
    public const int TutorialEpisode = 1;
    public const int BuildButtonHint = 0, PlayButtonHint = 1, DragHint = 2;

    private const int FirstBuildProgressStep = 1;

    /// <summary>Holds the hint that is shown; there is one at most.</summary>
    private Node ObjTutorials = null!;

    private Vector2 buttonPlayPos;

    /// <summary>While a hint runs, neither the back key nor a blocker closes anything of the build-up.</summary>
    public bool isActiveTutorial { get; private set; }

    public void SetActiveTutorial(int index, bool active)
    {
        isActiveTutorial = active;
        ObjTutorials.DestroyChildren();
        if (active)
            CreateHint(index).Under(ObjTutorials);

        if (index == PlayButtonHint && active)
            HideUIButtons(false);
        if (index == (active ? DragHint : BuildButtonHint))
            CAppEvent.ReportProgress(FirstBuildProgressStep);
    }

    private Node CreateHint(int index) => index switch
    {
        BuildButtonHint => TutorialHints.BuildButton(dicBuildButtons[CleanUp].Node.Position),
        PlayButtonHint => TutorialHints.PlayButton(buttonPlayPos, ButtonPlayGame.Size),
        _ => TutorialHints.Drag(dicBuildButtons[CleanUp].ObjDragIcon.Position, dicBuildButtons[CleanUp].ObjTarget.Position),
    };
}
