namespace Ostrevel.Tests;

public sealed class SharedTableTests
{
    private const int Entries = 200;

    /// <summary>
    /// A concurrent dictionary of the usual kind grew when the keys that fell to one of its locks passed their share,
    /// and the hashes of a wait's length or a score's colour are seeded anew in each process: the same cascade grew a
    /// table in one run and not in the next. Keys that all fall on one stride of the cores must cost what spread ones do.
    /// </summary>
    [Theory]
    [InlineData(Entries)]
    [InlineData(8)]
    public void A_table_grows_with_its_count_alone_wherever_its_keys_fall(int room)
    {
        Fill(room, key => key);
        var spread = ThreadAllocation.During(() => Fill(room, key => key));
        var gathered = ThreadAllocation.During(() => Fill(room, key => key * Environment.ProcessorCount));

        Assert.Equal(spread, gathered);
    }

    private static void Fill(int room, Func<int, int> hash)
    {
        var table = SharedTable.Make<int, string>(room, new Hashing(hash));
        for (var key = 0; key < Entries; key++)
            table.GetOrAdd(key, "made");
    }

    private sealed class Hashing(Func<int, int> hash) : IEqualityComparer<int>
    {
        public bool Equals(int x, int y) => x == y;

        public int GetHashCode(int key) => hash(key);
    }
}
