namespace Ostrevel.Game.KZBuildUp;

/// <summary>The keys under which the settings store keeps an episode.</summary>
public static class EpisodeKeys
{
    public static string Look(int episode, int objectIndex) => Of(episode, objectIndex);

    /// <summary>True once the episode's completion has been handled.</summary>
    public static string End(int episode) => Of(episode, "End");

    /// <summary>Despite its name, true (or absent) until the episode is first opened.</summary>
    public static string Started(int episode) => Of(episode, "Started");

    private static string Of(int episode, object subject) => FormattableString.Invariant($"{BuildUpManager.GetEpisodeFormatStringName(episode)}-{subject}");
}
