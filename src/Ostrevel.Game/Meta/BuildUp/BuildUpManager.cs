namespace Ostrevel.Game.KZBuildUp;

/// <summary>Builds an episode's scenery up, object by object.</summary>
public sealed partial class BuildUpManager : MonoSingleton<BuildUpManager>
{
    /// <summary>Event episodes are numbered from the one after this.</summary>
    public const int EVENT_EPISODE_STARTING_NO = 10000;

    private static readonly WorldLocal<Texture?> GameBackground = new();

    /// <summary>The blurred scenery behind a level, once it has been rendered.</summary>
    public static ref Texture? textureGameBG => ref GameBackground.Value;

    public static bool IsEventEpisode(int episodeNo) => episodeNo > EVENT_EPISODE_STARTING_NO;

    /// <summary>An episode's number as keys, packages and pictures spell it: at least three digits.</summary>
    public static string GetEpisodeFormatStringName(int episode) => FormattableString.Invariant($"{episode:000}");

    public static bool ExistNextEventEpisode() =>
        ServerDataTable.Instance.m_dicTableEpisode.ContainsKey(PlayerDataManager.Instance.CurrentEventEpisodeNo + 1);
}
