namespace Ostrevel.Game.KZBuildUp;

// The parts of the lobby that the build-up works; the lobby's layout hands them over.
public sealed partial class BuildUpManager
{
    public Camera EpisodeCamera = null!;
    public Canvas LobbyCanvas = null!;
    public Node HideAllUIInSelectObjectTimeCanvasGroup = null!;
    public Node AnchorTopLeft = null!;
    public Node AnchorTopRight = null!;
    public Node AnchorBottomLeft = null!;
    public Node AnchorBottomRight = null!;
    public Node AnchorBottomCenter = null!;
    public Node ButtonPlayGame = null!;
    public Node ButtonEnterEventEpisode = null!;
    public Node ButtonExitEventEpisode = null!;
    public Label TextEnterButtonEventEpisodeRemainTime = null!;

    /// <summary>Holds the event's bar and countdown.</summary>
    public Node ObjEventEpisodeProgress = null!;

    public ProgressBar SliderEventEpisodeRemainTime = null!;
    public Label TextEventEpisodeRemainTime = null!;
}
