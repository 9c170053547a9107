namespace Ostrevel.Game.KZBuildUp;

// The picture behind a level.
public sealed partial class BuildUpManager
{
    private const float GameBackgroundBlur = 7;

    /// <summary>
    /// How much smaller than half the scenery the backdrop is rendered. Blurred this much, a larger picture holds no
    /// detail that this one loses when it is stretched over the screen, and it is far quicker to render and blur.
    /// </summary>
    private const int GameBackgroundShrink = 2;

    private static readonly WorldLocal<Texture?> GameBackground = new();

    /// <summary>The blurred scenery behind a level, once it has been rendered.</summary>
    public static ref Texture? textureGameBG => ref GameBackground.Value;

    /// <summary>Renders the scenery, blurred, into <see cref="textureGameBG"/>.</summary>
    public Texture? CreateGameBackgroundTexture() =>
        LoadedScenery()?.GetHalfWidthByDataType() / GameBackgroundShrink is { } width
            ? textureGameBG = EpisodeCamera.Snapshot(width, width * Screen.Height / Screen.Width, GameBackgroundBlur)
            : null;
}
