/*
 * Prepares a machine so that a run begins at a chosen stage of the game. Install sets the clock,
 * starts the machine to get a player, changes and saves that player's progress, and starts again
 * so that the game launches on the result. Build fills in the scenery of the episodes.
 */
namespace Ostrevel.Monkey;

/// <summary>A stage of the game and a date to begin at, so that short runs reach what takes a player weeks.</summary>
internal sealed record StartingSave(string Name, int Level, int Episode, bool IsEpisodeAlmostBuilt = false, (int Month, int Day)? Date = null)
{
    /// <summary>
    /// Install cuts this down to ServerDataTable.MAX_LEVEL.
    /// </summary>
    private const int Last = int.MaxValue;
    private const int ObjectsPerEpisode = 15;

    /// <summary>
    /// Order counts: a run takes its save by seed modulo the length of this list, and the editor
    /// takes the first. Adding or moving an entry changes what existing seeds play.
    /// </summary>
    public static readonly IReadOnlyList<StartingSave> All =
    [
        new("a new player", Level: 1, Episode: 1),
        new("the first streak and advertisements", Level: 15, Episode: 1),
        new("the first ending and the starter pack", Level: 21, Episode: 1, IsEpisodeAlmostBuilt: true),
        new("the event episode and the piggy bank", Level: 27, Episode: 2),
        new("Halloween", Level: 30, Episode: 1, Date: (10, 20)),
        new("the last day of Halloween", Level: 48, Episode: 2, IsEpisodeAlmostBuilt: true, Date: (10, 31)),
        new("the special offers, at the year's end", Level: 101, Episode: 3, Date: (12, 31)),
        new("the last level and the last ending", Level: Last, Episode: 3, IsEpisodeAlmostBuilt: true),
        new("the eve of Halloween", Level: 70, Episode: 2, Date: (10, 18)),
    ];

    public void Install(Machine machine, Random random)
    {
        if (Date is var (month, day))
            machine.Clock.Now = new DateTimeOffset(machine.Clock.Now.Year, month, day, 23, 50, 0, TimeSpan.Zero);
        machine.Start();
        // The new player needs no changes, and so has one launch where the others have two.
        if (Level == 1)
            return;

        var player = machine.App.Player;
        player.CurrentLevelNo = Math.Min(Level, ServerDataTable.MAX_LEVEL);
        player.CurrentEpisodeNo = Episode;
        player.SetCoin(random.Pick([0, 100, 5000]));
        player.SetSoftCoin(random.Pick([0, 3000, 40_000]));
        player.HeartCount = random.Pick([0, 1, PlayerDataManager.MaxHeartCount]);
        player.SaveHeartData();
        player.SaveCurrentLevel();
        player.SaveCurrentEpisodeNo();

        // Earlier episodes are complete: for episode 3, episodes 1 and 2 get all 15 objects.
        for (var episode = 1; episode < Episode; episode++)
            Build(episode, ObjectsPerEpisode);
        // Builds 14 of 15, indices 0 to 13, leaving one object to end the episode.
        if (IsEpisodeAlmostBuilt)
            Build(Episode, ObjectsPerEpisode - 1);
        machine.Start();
    }

    private static void Build(int episode, int objects)
    {
        for (var index = 0; index < objects; index++)
            SaveKeys.SceneryLooks.Of(episode, index).Set(1);
        BuildUpManager.MarkOpened(episode);
        // True only for a full set, so an almost built episode is opened but not ended.
        SaveKeys.EpisodeEnded.Of(episode).Set(objects == ObjectsPerEpisode);
    }
}
