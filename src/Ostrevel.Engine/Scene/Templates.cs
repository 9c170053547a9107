namespace Ostrevel.Engine;

/// <summary>Objects that are built by name: a pool's stock, or the scenes of a world.</summary>
public sealed class Templates
{
    private static readonly WorldLocal<Templates> WorldScenes = new(() => new Templates());

    private readonly Dictionary<string, Func<Node>> builders = [];

    /// <summary>A scene is a root node; loading one builds it beside those that are already there.</summary>
    public static Templates Scenes => WorldScenes.Value;

    public IReadOnlyCollection<string> Names => builders.Keys;

    public void Register(string name, Func<Node> build) => builders.Add(name, build);

    public bool Has(string name) => builders.ContainsKey(name);

    public Node Build(string name) =>
        builders.TryGetValue(name, out var build) ? build().Named(name) : throw new KeyNotFoundException($"There is no template \"{name}\".");
}
