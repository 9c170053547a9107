namespace Ostrevel.Game;

/// <summary>
/// The keys' way to the store. A stored value that this build cannot read, as a later build or a hand may have written
/// it, is logged once with its key and left as it is: the game plays as if it were not saved, and what it sets under that
/// key in the meantime is kept in memory until it quits, so that no default that nobody chose takes the value's place.
/// </summary>
public static class SavedValues
{
    private static readonly WorldLocal<Unreadable> unreadable = new(() => new());

    /// <summary>True once a value that cannot be read has been met in this run.</summary>
    public static bool IsAnyUnreadable => unreadable.Value.Reported.Count > 0;

    private static ISettingsStore Store => World.Current.Ports.Store;

    /// <summary>Logs each stored value that its key cannot read, before the game reads any of them.</summary>
    public static void ReportUnreadable()
    {
        foreach (var key in Store.Keys.Order(StringComparer.Ordinal))
        {
            if (Store.Get(key) is { } stored && SaveCatalogue.Find(key) is var (type, _) && !SaveCatalogue.Reads(key, stored))
                Report(key, type, stored);
        }
    }

    internal static string? Read(SaveKey key)
    {
        if (unreadable.Value.InPlace.TryGetValue(key.Name, out var inPlace))
            return inPlace;
        var stored = Store.Get(key.Name);
        if (stored is null || key.Holds(stored))
            return stored;
        Report(key.Name, key.Type, stored);
        return null;
    }

    internal static void Write(SaveKey key, string value)
    {
        var inPlace = unreadable.Value.InPlace;
        if (inPlace.ContainsKey(key.Name) || Store.Get(key.Name) is { } stored && !key.Holds(stored))
        {
            inPlace[key.Name] = value;
            return;
        }

        // The one write of the store in the game, which the keys make for all.
#pragma warning disable RS0030
        Store.Set(key.Name, value);
#pragma warning restore RS0030
    }

    private static void Report(string key, SaveType type, string stored)
    {
        if (unreadable.Value.Reported.Add(key))
            Log.Warning($"The saved \"{key}\" holds \"{Shortened(stored)}\", which this version cannot read as {type}. It is left as it is, and this run plays as if it were not saved.");
    }

    private static string Shortened(string stored) => stored.Length <= 40 ? stored : $"{stored[..40]}…";

    private sealed class Unreadable
    {
        public readonly HashSet<string> Reported = [];

        /// <summary>What the game set, in this run, under keys whose stored value it cannot read.</summary>
        public readonly Dictionary<string, string> InPlace = [];
    }
}
