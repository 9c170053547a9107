using System.Text;
using Ostrevel.Game.halvorin;

namespace Ostrevel.Server;

/// <summary>The tables as the build baked them.</summary>
internal sealed class ShippedTables(ServerOptions options)
{
    private readonly Dictionary<string, string> jsonByTable = [];

    public string JsonOf(string table) => jsonByTable.TryGetValue(table, out var json) ? json : jsonByTable[table] = Decrypt(table);

    public T[] Rows<T>(string table) => Json.TryRead<T[]>(JsonOf(table)) ?? [];

    private string Decrypt(string table)
    {
        var file = options.Content.Read(LocalDataManager.ResourceOf(LocalDataManager.FileNameByTable[table])) ?? [];
        var key = DataEncryption.KeyOf(options.Settings.GetValueOrDefault(SettingNames.CipherKey));
        return DataEncryption.DecryptString(Encoding.ASCII.GetString(file), key) is ['[', ..] json
            ? json
            : throw new InvalidDataException($"The table \"{table}\" is missing, or was baked with another cipher key.");
    }
}
