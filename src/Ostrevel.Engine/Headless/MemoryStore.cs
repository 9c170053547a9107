namespace Ostrevel.Engine;

/// <summary>A settings store that lasts as long as the object; hand it to a second world to "start the game again".</summary>
public sealed class MemoryStore : ISettingsStore
{
    public Dictionary<string, string> Values { get; } = [];

    public string? Get(string key) => Values.GetValueOrDefault(key);

    public IReadOnlyCollection<string> Keys => Values.Keys;

    public void Set(string key, string value) => Values[key] = value;

    public void Delete(string key) => Values.Remove(key);

    public void DeleteAll() => Values.Clear();

    public void Commit() { }
}
