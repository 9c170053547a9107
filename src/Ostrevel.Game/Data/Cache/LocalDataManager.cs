using System.Text;

namespace Ostrevel.Game;

/// <summary>The encrypted table files in the player's data folder, with the shipped copies behind them.</summary>
public static class LocalDataManager
{
    public const string FILE_NAME_TABLE_VERSION = "TableVersion.txt";
    public const string FILE_NAME_TABLE_OPTION = "Option.txt";
    public const string FILE_NAME_TABLE_LEVEL_DATA = "LevelData.txt";
    public const string FILE_NAME_TABLE_MAP_DATA = "MapData.txt";
    public const string FILE_NAME_TABLE_EPISODE_DATA = "EpisodeData.txt";
    public const string FILE_NAME_TABLE_EVENT_EPISODE_DATA = "EventEpisodeData.txt";
    public const string FILE_NAME_TABLE_DIALOG_DATA = "DialogData.txt";

    private const int ExtensionLength = 4;

    /// <summary>The server's name of each table, and its file.</summary>
    public static readonly IReadOnlyDictionary<string, string> FileNameByTable = new Dictionary<string, string>
    {
        ["option"] = FILE_NAME_TABLE_OPTION,
        ["game"] = FILE_NAME_TABLE_LEVEL_DATA,
        ["game_map"] = FILE_NAME_TABLE_MAP_DATA,
        ["episode"] = FILE_NAME_TABLE_EPISODE_DATA,
        ["event_episode"] = FILE_NAME_TABLE_EVENT_EPISODE_DATA,
        ["dialog"] = FILE_NAME_TABLE_DIALOG_DATA,
    };

    private static readonly WorldLocal<Dictionary<string, GivingWay.Ahead<Parsed>>> ParsedAhead = new(() => []);

    public const string CacheFolder = "table";

    private static IFileStore Files => World.Current.Ports.Files;

    /// <summary>The plain text of a cache file or else of its shipped copy; empty when there is neither.</summary>
    public static string GetFileContents(string fileName, bool onlyPersistentPath = false) =>
        Read(fileName, onlyPersistentPath, text => text is null or "" ? null : text) ?? "";

    /// <summary>A cache file or else its shipped copy, parsed; null when there is neither.</summary>
    public static T? Read<T>(string fileName, bool onlyPersistentPath = false) where T : class =>
        ParsedAhead.Value.Remove(fileName, out var parsing) && parsing.Take() is var parsed && parsed.Fits<T>(Cached(PathOf(fileName)))
            ? Take<T>(fileName, onlyPersistentPath, parsed)
            : Read(fileName, onlyPersistentPath, Json.TryRead<T>);

    /// <summary>
    /// Starts parsing a cache file and its shipped copy on a thread that gives way, from the bytes that they hold now,
    /// for the next <see cref="Read{T}"/> of it. That read parses the file itself if its bytes have changed in the
    /// meantime, or if the parse is not done yet.
    /// </summary>
    public static void ParseAhead<T>(string fileName) where T : class
    {
        var (cached, content, key) = (Cached(PathOf(fileName)), World.Current.Ports.Content, DataEncryption.key);
        if (cached.IsRead)
            ParsedAhead.Value[fileName] = GivingWay.Start(() => Parsed.Of<T>(cached, () => ShippedTableTexts.Of(content, ResourceOf(fileName), key), key));
    }

    /// <summary>Replaces a cache file whole or not at all, and tells which.</summary>
    public static bool SaveFile(string fileName, string jsonData) =>
        fileName != "" && jsonData != "" && Attempt(() => Files.Write(PathOf(fileName), Encoding.ASCII.GetBytes(DataEncryption.EncryptString(jsonData))));

    public static ResPacketCheckTableVersion? GetTableVersion() => Read<ResPacketCheckTableVersion>(FILE_NAME_TABLE_VERSION, onlyPersistentPath: true);

    public static void SaveTableVersion(ResPacketCheckTableVersion? res)
    {
        if (res?.data?.spec_data_version is not [_, ..])
            return;
        res.originalJson = "";
        SaveFile(FILE_NAME_TABLE_VERSION, Json.Write(res));
    }

    public static bool ExistLocalTableFile(string tableName) =>
        FileNameByTable.TryGetValue(tableName, out var fileName) && Files.Exists(PathOf(fileName));

    public static string RemoveFileNameExtension(string fileName) => fileName.Length > ExtensionLength ? fileName[..^ExtensionLength] : "";

    /// <summary>The resource that holds the shipped copy of a cache file.</summary>
    public static string ResourceOf(string fileName) => "Table/" + RemoveFileNameExtension(fileName);

    /// <summary>The JSON of a table as the build baked it, for those who have no world.</summary>
    /// <exception cref="InvalidDataException">The table is missing, or the key is not the one that it was baked with.</exception>
    public static string ReadShippedTable(ContentLibrary content, string tableName, string? keySetting)
    {
        return ShippedTableTexts.Of(content, ResourceOf(FileNameByTable[tableName]), DataEncryption.KeyOf(keySetting)) is ['[', .., ']'] json
            ? json
            : throw new InvalidDataException($"The table \"{tableName}\" is missing, or the game was built with another \"{SettingNames.CipherKey}\".");
    }

    private static T? Take<T>(string fileName, bool onlyPersistentPath, Parsed parsed) where T : class
    {
        if (parsed.Cache.Exists)
        {
            if (parsed.FromCache is T cached)
                return cached;
            Forget(PathOf(fileName));
        }

        return onlyPersistentPath ? null : (T?)parsed.Shipped;
    }

    private static T? Read<T>(string fileName, bool onlyPersistentPath, Func<string?, T?> parse) where T : class
    {
        var path = PathOf(fileName);
        if (Files.Exists(path))
        {
            if (parse(Decrypt(() => Files.Read(path))) is { } cached)
                return cached;

            Forget(path);
        }

        return onlyPersistentPath ? null : parse(ShippedTableTexts.Of(World.Current.Ports.Content, ResourceOf(fileName), DataEncryption.key));
    }

    /// <summary>Only a missing file is fetched again.</summary>
    private static void Forget(string path)
    {
        Log.Warning($"{path} cannot be read and is removed.");
        Attempt(() => Files.Delete(path));
    }

    /// <summary>A cache file as it is now; not read when reading it failed.</summary>
    private static CacheFile Cached(string path)
    {
        try
        {
            return Files.Exists(path) ? new(true, true, Files.Read(path)) : new(true, false, null);
        }
        catch (IOException)
        {
            return default;
        }
    }

    internal static string? Decrypt(Func<byte[]?> read, string? key = null)
    {
        try
        {
            return DataEncryption.DecryptString(Encoding.ASCII.GetString(read() ?? []), key ?? DataEncryption.key);
        }
        catch (Exception failure) when (failure is IOException or FormatException)
        {
            return null;
        }
    }

    private static bool Attempt(Action change)
    {
        try
        {
            change();
            return true;
        }
        catch (IOException failure)
        {
            Log.Warning($"The table cache cannot be changed: {failure.Message}");
            return false;
        }
    }

    private static string PathOf(string fileName) => $"{CacheFolder}/{fileName}";

    private readonly record struct CacheFile(bool IsRead, bool Exists, byte[]? Bytes)
    {
        public bool IsSameAs(CacheFile other) => (IsRead, Exists) == (other.IsRead, other.Exists) && (Bytes ?? []).AsSpan().SequenceEqual(other.Bytes ?? []);
    }

    /// <summary>A cache file and its shipped copy, parsed as a <see cref="Type"/>; the shipped copy only when the cache file gave nothing.</summary>
    private sealed record Parsed(Type Type, CacheFile Cache, object? FromCache, object? Shipped)
    {
        public static Parsed Of<T>(CacheFile cache, Func<string?> shipped, string key) where T : class
        {
            var fromCache = cache.Exists ? Json.TryRead<T>(Decrypt(() => cache.Bytes, key)) : null;
            return new(typeof(T), cache, fromCache, fromCache is null ? Json.TryRead<T>(shipped()) : null);
        }

        public bool Fits<T>(CacheFile now) => Type == typeof(T) && Cache.IsSameAs(now);
    }
}
