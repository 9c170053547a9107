using System.Collections.Frozen;

namespace Ostrevel.Game;

/// <summary>Looks kinds up by what no two of them may share.</summary>
public static class KindIndex
{
    /// <summary>
    /// Indexes entries by a key that each kind must hold alone. Two kinds with the same key would leave the game
    /// guessing which one a level means, so the clash stops the start and names both kinds and what they share.
    /// </summary>
    public static FrozenDictionary<TKey, TEntry> Of<TEntry, TKey>(IEnumerable<TEntry> entries, Func<TEntry, TKey> key, Func<TEntry, object> kind, string what)
        where TKey : notnull
    {
        var index = new Dictionary<TKey, TEntry>();
        foreach (var entry in entries)
        {
            if (!index.TryAdd(key(entry), entry))
                throw new InvalidOperationException($"{Name(index[key(entry)])} and {Name(entry)} share the {what} \"{key(entry)}\"");
        }

        return index.ToFrozenDictionary();

        string Name(TEntry entry) => kind(entry).GetType().Name;
    }
}
