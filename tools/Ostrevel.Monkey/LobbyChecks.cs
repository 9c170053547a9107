namespace Ostrevel.Monkey;

/// <summary>What must hold of a lobby that has been left alone for some seconds.</summary>
internal static class LobbyChecks
{
    public static IEnumerable<string> Faults(Launch app, FlakyNetwork network)
    {
        if (Time.Scale != 1)
            yield return $"time runs at {Time.Scale}";

        foreach (var counter in app.World.FindAll<CurrencyCounter>().Where(counter => counter.Hold || counter.Shown != counter.Balance))
            yield return $"{counter.GetType().Name} is held at {counter.Shown}, of {counter.Balance}";

        // The hint at the play button lets nothing else be pressed.
        if (BuildUpManager.Instance.isActiveTutorial)
            yield break;

        foreach (var button in ((string[])["Options", "Shop", "Episodes", "Add coins"]).Where(name => app.Offered(name) is null))
            yield return $"\"{button}\" cannot be pressed";

        if (!SaveKeys.EpisodeEnded.Of(BuildUpManager.EpisodeNo).Get() && app.Offered("Build") is null && !IsWithheld(BuildUpManager.EpisodeNo, network))
            yield return $"episode {BuildUpManager.EpisodeNo} offers nothing to build";
    }

    /// <summary>The server spoiled the download of the episode's package, and no copy of it is held: the lobby can show no scenery.</summary>
    private static bool IsWithheld(int episodeNo, FlakyNetwork network) =>
        BuildUpManager.GetEpisodeBundleName(episodeNo) is var name && network.HasSpoiled(name) && BuildUpManager.Abm?.IsLoaded(name) != true;
}
