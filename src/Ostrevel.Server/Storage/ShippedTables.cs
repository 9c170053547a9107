using System.Collections.Concurrent;

namespace Ostrevel.Server;

/// <summary>The tables as the build baked them.</summary>
internal sealed class ShippedTables(ServerOptions options)
{
    private readonly Lock turn = new();
    private readonly Dictionary<string, string> jsonByTable = [];
    private readonly ConcurrentDictionary<(string Table, Type Row), object> rowsByTable = [];

    /// <summary>A table's text, read once; the worker that makes the tables and the requests may ask at the same time.</summary>
    public string JsonOf(string table)
    {
        lock (turn)
            return jsonByTable.TryGetValue(table, out var json) ? json : jsonByTable[table] = Decrypt(table);
    }

    /// <summary>A table's rows, read once for all the callers, which share them and so change none.</summary>
    public T[] Rows<T>(string table) => (T[])rowsByTable.GetOrAdd((table, typeof(T)), _ => Json.TryRead<T[]>(JsonOf(table)) ?? []);

    private string Decrypt(string table) =>
        LocalDataManager.ReadShippedTable(options.Content, table, options.Settings.GetValueOrDefault(SettingNames.CipherKey));
}
