namespace Ostrevel.Game.KZBuildUp;

// What the build-up adds to the lobby's canvas, back to front.
public sealed partial class BuildUpManager
{
    /// <summary>Keeps the build buttons clear of the currency bar and the lobby's own buttons.</summary>
    private static readonly Rect BuildButtonSafeArea = new(-420, -160, 840, 365);

    private Node ObjViewBuildButtons = null!;

    public UIEpisodeSelectObjectMenu episodeSelectObjectMenu { get; private set; } = null!;

    public Node PanelMessage { get; private set; } = null!;

    private void BuildView()
    {
        BuildEffects.CreatePool().Under(Node);
        ObjViewBuildButtons = new Node("Build buttons", LobbyCanvas).Filling();
        ObjTutorials = new Node("Hints", LobbyCanvas).Filling();
        episodeSelectObjectMenu = new Node("Variant menu", LobbyCanvas).Filling().Add<UIEpisodeSelectObjectMenu>();
        PanelMessage = new Node("Messages", LobbyCanvas);
    }
}
