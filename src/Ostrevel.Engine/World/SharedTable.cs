using System.Collections.Concurrent;

namespace Ostrevel.Engine;

/// <summary>
/// Makes the tables of values that are made once and shared by every world and thread, such as a wait's length or a
/// score's text. A concurrent dictionary with a lock for each core grows as soon as one lock's share of the entries
/// passes its budget, and it then makes every entry again. Where a key falls among the locks follows its hash, which
/// for strings and tuples is seeded anew in each process: a cascade that added one wait's length to a table of some
/// hundreds made 20 KB of it again in one run and nothing in the next. With one lock it grows with its count alone,
/// at the same entry in every run, and a table with a bound is made at that size and never grows.
/// </summary>
public static class SharedTable
{
    /// <summary>The entries that a table without a bound has room for before it first grows.</summary>
    private const int FirstRoom = 64;

    public static ConcurrentDictionary<TKey, TValue> Make<TKey, TValue>(int room = FirstRoom, IEqualityComparer<TKey>? comparer = null)
        where TKey : notnull => new(concurrencyLevel: 1, room, comparer);
}
