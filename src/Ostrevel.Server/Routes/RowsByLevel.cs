namespace Ostrevel.Server;

/// <summary>
/// A table whose rows belong to levels, the saved ones over the shipped ones, joined from each level's part as the
/// serializer writes it. A part is read and written again only when its stored text changes, so that a save of one
/// level costs the making of the table one level's parse, and not one of every level.
/// </summary>
/// <param name="shipped">Each shipped level's part, as the serializer writes it.</param>
/// <param name="read">A stored text's value, and its part as the serializer writes it.</param>
internal sealed class RowsByLevel<T>(IReadOnlyDictionary<int, RowsByLevel<T>.Part> shipped, Func<string, RowsByLevel<T>.Part> read)
    where T : class
{
    /// <param name="Json">Its rows as the serializer writes them within the table's list, empty when it has none.</param>
    public sealed record Part(T Value, string Json);

    private Dictionary<int, (string Stored, Part Part)> saved = [];

    /// <summary>The table's text; a new one only when a part has changed.</summary>
    public string Json { get; private set; } = "";

    /// <summary>Every level's part, in the order of the levels.</summary>
    public KeyValuePair<int, Part>[] Parts { get; private set; } = [];

    /// <summary>
    /// Takes the stored texts of the saved levels, of all of them or of those that may have changed since, and makes
    /// the table anew if they have changed it. A saved level leaves the store only with its whole file, which is read whole.
    /// </summary>
    public void Take(IReadOnlyCollection<(int Gid, string Stored)> rows, bool isWhole)
    {
        var next = isWhole ? new Dictionary<int, (string Stored, Part Part)>(rows.Count) : new Dictionary<int, (string Stored, Part Part)>(saved);
        var changed = (isWhole && rows.Count != saved.Count) || Json.Length == 0;
        foreach (var (gid, stored) in rows)
        {
            if (saved.TryGetValue(gid, out var last) && string.Equals(last.Stored, stored, StringComparison.Ordinal))
                next[gid] = last;
            else
                (next[gid], changed) = ((stored, read(stored)), true);
        }
        saved = next;
        if (!changed)
            return;

        Parts = [.. shipped.Where(part => !saved.ContainsKey(part.Key))
            .Concat(saved.Select(row => KeyValuePair.Create(row.Key, row.Value.Part)))
            .OrderBy(part => part.Key)];
        Json = "[" + string.Join(',', Parts.Select(part => part.Value.Json).Where(json => json.Length > 0)) + "]";
    }
}
