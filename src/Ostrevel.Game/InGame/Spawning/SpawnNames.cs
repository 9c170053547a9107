using System.Collections.Frozen;

namespace Ostrevel.Game;

/// <summary>The template names of one pool, by spawn type.</summary>
internal sealed class SpawnNames<TType>(IEnumerable<(TType First, string[] Names)> runs)
    where TType : struct, Enum
{
    private readonly FrozenDictionary<int, string> dicSpawnStringType =
        runs.SelectMany(run => run.Names.Select((name, i) => KeyValuePair.Create(Convert.ToInt32(run.First) + i, name))).ToFrozenDictionary();

    /// <summary>The name that the table gives a type; empty when it gives none.</summary>
    public string Get(int type) => dicSpawnStringType.GetValueOrDefault(type, "");

    /// <summary>A type that the table does not name has a template named after itself.</summary>
    public string TemplateOf(int type) => dicSpawnStringType.GetValueOrDefault(type) ?? Enum.GetName(typeof(TType), type) ?? "";
}
