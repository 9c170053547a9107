using System.Collections.Frozen;

namespace Ostrevel.Game;

/// <summary>The template names of one pool, by spawn type.</summary>
internal sealed class SpawnNames<TType>
    where TType : struct, Enum
{
    private readonly FrozenDictionary<int, string> dicSpawnStringType;

    /// <summary>
    /// Each type's template, the table's name for it or else its own, found as the pool is made. A type's own name
    /// is read from the runtime's names of the type, which it holds only as long as a collection leaves them: read as
    /// an effect was taken, they were made again, 6 to 13 KB, in whichever frame of a cascade came after such a
    /// collection, in one run and not the next.
    /// </summary>
    private readonly FrozenDictionary<int, string> templates;

    public SpawnNames(IEnumerable<(TType First, string[] Names)> runs)
    {
        dicSpawnStringType = runs.SelectMany(run => run.Names.Select((name, i) => KeyValuePair.Create(Convert.ToInt32(run.First) + i, name))).ToFrozenDictionary();
        var templatesByType = new Dictionary<int, string>(dicSpawnStringType);
        foreach (var type in Enum.GetValues<TType>().Select(type => Convert.ToInt32(type)))
            templatesByType.TryAdd(type, Enum.GetName(typeof(TType), type) ?? "");
        templates = templatesByType.ToFrozenDictionary();
    }

    /// <summary>The name that the table gives a type; empty when it gives none.</summary>
    public string Get(int type) => dicSpawnStringType.GetValueOrDefault(type, "");

    /// <summary>A type that the table does not name has a template named after itself.</summary>
    public string TemplateOf(int type) => templates.GetValueOrDefault(type, "");
}
