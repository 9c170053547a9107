namespace Ostrevel.Desktop;

/// <summary>Keeps what is being drawn, and frees what has not been asked for within its lifetime, counted in frames.</summary>
internal sealed class IdleCache<TKey, TValue>(Func<TKey, TValue> create, Func<TKey, TValue, int> lifetime) : IDisposable
    where TKey : notnull
    where TValue : IDisposable?
{
    private const int FramesBetweenSweeps = 30;

    private readonly Dictionary<TKey, Entry> entries = [];
    private long frame;

    public int Count => entries.Count;

    public IEnumerable<TValue> Values => entries.Values.Select(entry => entry.Value);

    public bool Contains(TKey key) => entries.ContainsKey(key);

    /// <summary>Keeps what is kept under the key, if anything is, as if it had been asked for.</summary>
    public void KeepAlive(TKey key)
    {
        if (entries.TryGetValue(key, out var entry))
            entry.LastUsed = frame;
    }

    public TValue this[TKey key]
    {
        get
        {
            if (!entries.TryGetValue(key, out var entry))
                entries[key] = entry = new Entry(create(key));
            entry.LastUsed = frame;
            return entry.Value;
        }
    }

    /// <summary>The value kept under the key, if any, without counting as a use of it.</summary>
    public bool TryPeek(TKey key, out TValue? value)
    {
        value = entries.TryGetValue(key, out var entry) ? entry.Value : default;
        return entry is not null;
    }

    /// <summary>Shows each key and value to <paramref name="visit"/>, which must not add or remove any.</summary>
    public void Visit(Action<TKey, TValue> visit)
    {
        foreach (var (key, entry) in entries)
            visit(key, entry.Value);
    }

    public void EndFrame()
    {
        if (++frame % FramesBetweenSweeps != 0)
            return;

        foreach (var (key, entry) in entries)
        {
            if (frame - entry.LastUsed > lifetime(key, entry.Value) && entries.Remove(key))
                entry.Value?.Dispose();
        }
    }

    /// <summary>Frees at once what is kept under the keys that are not wanted.</summary>
    public void FreeWhere(Func<TKey, bool> unwanted)
    {
        foreach (var (key, entry) in entries)
        {
            if (unwanted(key) && entries.Remove(key))
                entry.Value?.Dispose();
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            entry.Value?.Dispose();
        entries.Clear();
    }

    private sealed class Entry(TValue value)
    {
        public TValue Value { get; } = value;

        public long LastUsed { get; set; }
    }
}
