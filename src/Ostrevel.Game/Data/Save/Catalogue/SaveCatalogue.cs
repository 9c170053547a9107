using System.Reflection;

namespace Ostrevel.Game;

/// <summary>Looks a stored key up among <see cref="SaveKeys"/>, for the checks that a save holds nothing unknown.</summary>
public static class SaveCatalogue
{
    public static readonly ImmutableArray<SaveKey> Keys = [.. Members<SaveKey>()];

    public static readonly ImmutableArray<SaveKeyFamily> Families = [.. Members<SaveKeyFamily>()];

    /// <summary>The type and owner of a stored key, or null for a key that the game does not write.</summary>
    public static (SaveType Type, string Owner)? Find(string name) =>
        Keys.FirstOrDefault(key => key.Name == name) is { } single ? (single.Type, single.Owner)
        : Families.FirstOrDefault(family => family.Names(name)) is { } family ? (family.Type, family.Owner)
        : null;

    /// <summary>
    /// False when an entry names the key and cannot read the stored text; true too for a key that no entry names. A
    /// text's form is read as its owner reads it, which takes a world.
    /// </summary>
    public static bool Reads(string name, string stored) =>
        Keys.FirstOrDefault(key => key.Name == name) is { } single ? single.Holds(stored)
        : Families.FirstOrDefault(family => family.Names(name)) is not { } family || SaveKey.Holds(family.Type, stored);

    /// <summary>Each stored key that no entry names, or whose value its entry cannot read, with the reason.</summary>
    public static IEnumerable<string> Strangers(ISettingsStore store) =>
        store.Keys.Select(key => (Key: key, Value: store.Get(key) ?? "")).Select(pair => Find(pair.Key) switch
        {
            null => $"\"{pair.Key}\" is in no entry of the save's keys",
            var (type, owner) when !SaveKey.Holds(type, pair.Value) => $"\"{pair.Key}\" of {owner} holds \"{pair.Value}\", which is no {type}",
            _ => null,
        }).OfType<string>();

    private static IEnumerable<T> Members<T>() =>
        typeof(SaveKeys).GetFields(BindingFlags.Public | BindingFlags.Static).Select(field => field.GetValue(null)).OfType<T>();
}
