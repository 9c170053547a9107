namespace Ostrevel.Game.KZBuildUp;

// Which objects can be built next.
public sealed partial class EpisodePrefab
{
    private const int MostOffers = 3;

    /// <summary>The clean-up comes alone; after it, the earliest in build order whose prerequisites stand.</summary>
    public IEnumerable<int> ChooseOffers(Predicate<int> isBuilt)
    {
        if (!isBuilt(BuildUpManager.CleanUp))
            return [BuildUpManager.CleanUp];

        var unbuilt = GetSortedDataByBuildOrder().FindAll(data => !isBuilt(data.index));
        var ready = unbuilt.FindAll(data => data.table.listPrecedBuildIndex.TrueForAll(index => GetData(index) is null || isBuilt(index)));

        // Prerequisites that wait for each other must not leave the player with nothing to build.
        return (ready.Count > 0 ? ready.Take(MostOffers) : unbuilt.Take(1)).Select(data => data.index);
    }
}
