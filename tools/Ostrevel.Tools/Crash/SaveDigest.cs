using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Ostrevel.Tools;

/// <summary>A short fingerprint of a whole save, the same whether it is read from memory or from its file.</summary>
public static class SaveDigest
{
    public static string Of(IReadOnlyDictionary<string, string> values)
    {
        var text = new StringBuilder();
        foreach (var (key, value) in values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
            text.Append(key).Append('\0').Append(value).Append('\0');
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())))[..16];
    }

    /// <summary>The keys and values of a store's file, and what the file's own check says of it.</summary>
    public static (Dictionary<string, string> Values, string Integrity) Read(string file)
    {
        var values = new Dictionary<string, string>();
        if (!File.Exists(file))
            return (values, "ok");

        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        connection.Open();
        using var check = connection.CreateCommand();
        check.CommandText = "PRAGMA integrity_check";
        var integrity = $"{check.ExecuteScalar()}";
        using var select = connection.CreateCommand();
        select.CommandText = "SELECT key, value FROM settings";
        using var rows = select.ExecuteReader();
        while (rows.Read())
            values[rows.GetString(0)] = rows.GetString(1);
        return (values, integrity);
    }
}
