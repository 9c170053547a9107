namespace Ostrevel.Game.KZBuildUp;

// The picture behind a level.
public sealed partial class BuildUpManager
{
    private const float GameBackgroundBlur = 7;

    private static readonly WorldLocal<Texture?> GameBackground = new();

    /// <summary>The blurred scenery behind a level, once it has been rendered.</summary>
    public static ref Texture? textureGameBG => ref GameBackground.Value;

    /// <summary>Renders the scenery, blurred, into <see cref="textureGameBG"/>.</summary>
    public Texture? CreateGameBackgroundTexture() =>
        LoadedScenery()?.GetHalfWidthByDataType() is { } width
            ? textureGameBG = EpisodeCamera.Snapshot(width, width * Screen.Height / Screen.Width, GameBackgroundBlur)
            : null;
}
