namespace Ostrevel.Engine;

/// <summary>Keys and values that outlive the run. A write is readable at once and durable after the next commit.</summary>
public interface ISettingsStore
{
    string? Get(string key);

    /// <summary>Every key that holds a value, as a write has left it.</summary>
    IReadOnlyCollection<string> Keys { get; }

    void Set(string key, string value);

    void Delete(string key);

    void DeleteAll();

    /// <summary>Saves all writes since the last commit as one transaction. The world calls it after every frame.</summary>
    void Commit();

    /// <summary>True while the writes since a commit that failed are kept only in memory, to be saved when the store can again.</summary>
    bool IsFailing => false;

    /// <summary>True while it fails because another copy of the program holds the place where it saves.</summary>
    bool IsHeldElsewhere => false;
}
