using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Ostrevel.Game;

/// <summary>
/// The plain text of the tables that ship with the game, decrypted once for each content library and key, and shared by
/// every world that reads them. The content never changes, and each reading would make the file's bytes, its text and
/// its decrypted text again: large objects that only a full collection frees.
/// </summary>
internal static class ShippedTableTexts
{
    private static readonly ConditionalWeakTable<ContentLibrary, ConcurrentDictionary<(string Resource, string Key), Lazy<string?>>> TextsByLibrary = [];

    /// <summary>Null when the resource is missing, is not Base64, or was encrypted with another key.</summary>
    public static string? Of(ContentLibrary content, string resource, string key) =>
        TextsByLibrary.GetOrCreateValue(content)
            .GetOrAdd((resource, key), static (names, content) => new(() => LocalDataManager.Decrypt(() => content.Read(names.Resource), names.Key)), content)
            .Value;
}
