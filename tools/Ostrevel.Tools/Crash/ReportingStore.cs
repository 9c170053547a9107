namespace Ostrevel.Tools;

/// <summary>
/// Stands between the world and its store, and says on standard output, before each commit that writes, the
/// fingerprint of the whole save that the commit makes, with what the frame did and what the player then owns.
/// A process killed at any moment leaves one of the last two saves that it named.
/// </summary>
public sealed class ReportingStore(ISettingsStore inner, Dictionary<string, string> values) : ISettingsStore
{
    private bool isDirty;

    /// <summary>Makes the line of the frame that is being committed, from the fingerprint of its save.</summary>
    public Func<string, CrashFrame>? Describe { get; set; }

    public string? Get(string key) => inner.Get(key);

    public IReadOnlyCollection<string> Keys => inner.Keys;

    public void Set(string key, string value)
    {
        inner.Set(key, value);
        isDirty |= !values.TryGetValue(key, out var old) || old != value;
        values[key] = value;
    }

    public void Delete(string key)
    {
        inner.Delete(key);
        isDirty |= values.Remove(key);
    }

    public void DeleteAll()
    {
        inner.DeleteAll();
        isDirty |= values.Count > 0;
        values.Clear();
    }

    public void Commit()
    {
        if (isDirty)
        {
            var digest = SaveDigest.Of(values);
            Console.Out.WriteLine(Describe?.Invoke(digest).ToString() ?? digest);
            Console.Out.Flush();
        }

        isDirty = false;
        inner.Commit();
    }
}
