namespace Ostrevel.Game;

public sealed partial class SceneGame
{
    private const int EffectCameraDepth = 5;

    /// <summary>Shown where there is no episode's scenery to blur, as in a test play.</summary>
    private const string PlainBackground = "Level/Background";

    /// <summary>Keeps the background's edges out of sight while the camera shakes.</summary>
    private const float BackgroundOverscan = 1.04f;

    /// <summary>The scene "Game". It needs the pools of <see cref="GamePools"/>.</summary>
    public static Node Build()
    {
        var root = new Node("Game");
        var camera = new Node("Main Camera", root).Add(new Camera { IsMain = true });
        var effectCamera = new Node("Effect Camera", camera).Add(new Camera { Depth = EffectCameraDepth });
        effectCamera.Node.Camera = effectCamera;
        var background = Image.Create(PlainBackground, Screen.Width, Screen.Height).Scaled(BackgroundOverscan).OnLayer(SortingLayer.Background).Under(root);

        new Node("Board", root).Having(new ContentAssistant()).Having(new AnimationController()).Having(new BoardManager());
        var hud = CPanelGameUI.Create(root);
        new Node("Controller", root)
            .Having(new GameMain { UIGameCamera = hud.Node.Viewer, GameEffectCamera = effectCamera, ImageBG = background, Enabled = false })
            .Having(new AnimationAssistant())
            .Having(new ControlAssistant { controlCamera = camera });
        return root.Having(new SceneGame());
    }
}
