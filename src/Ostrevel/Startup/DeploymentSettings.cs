using System.Collections;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;
using Ostrevel.Game;

namespace Ostrevel.Desktop;

/// <summary>
/// Settings from a JSON file, overridden by environment variables that begin with OSTREVEL_. Case and separators
/// in a name do not count, so "app_event_token" in the file is OSTREVEL_APP_EVENT_TOKEN in the environment. A file that
/// cannot be read is left as it is for whoever wrote it, and the game does without what it could not read.
/// </summary>
public static class DeploymentSettings
{
    private const string Prefix = "OSTREVEL_";

    /// <summary>Far more than any settings file needs, and little enough that a huge one cannot swell the game.</summary>
    public const int MaxFileBytes = 1 << 20;

    public const string Offline = "offline", Language = "language", SoftwareOpenGl = "software_opengl";

    private static readonly JsonDocumentOptions Lenient = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    private static readonly IEqualityComparer<string> SameName =
        EqualityComparer<string>.Create((a, b) => Plain(a) == Plain(b), name => Plain(name).GetHashCode());

    /// <summary>The settings that take one kind of value, what that kind is called, and whether a value is of it.</summary>
    private static readonly (string Name, string Kind, Func<string, bool> Reads)[] Kinds =
    [
        (Offline, "true or false", value => Flag(value) is not null),
        (SoftwareOpenGl, "true or false", value => Flag(value) is not null),
        (Language, "a language code such as \"ko\"", value => LanguageCodes.Parse(value) != SystemLanguage.Unknown),
    ];

    /// <param name="complain">Hears of each part of the file, and each variable, that could not be read, and why.</param>
    public static IReadOnlyDictionary<string, string> Load(string file, IDictionary environment, Action<string> complain)
    {
        var settings = new Dictionary<string, string>(SameName);
        if (Path.Exists(file))
            ReadFile(file, settings, complain);

        foreach (DictionaryEntry variable in environment)
        {
            if (variable is { Key: string name, Value: string { Length: > 0 } value } && name.StartsWith(Prefix, StringComparison.Ordinal))
                Use(settings, name[Prefix.Length..], value, $"The variable {name}", complain);
        }

        return settings;
    }

    public static bool IsOn(this IReadOnlyDictionary<string, string> settings, string name) => Flag(settings.GetValueOrDefault(name)) == true;

    /// <summary>The game server's address: the one on the command line, else the setting's, else null for the built-in server.</summary>
    public static Uri? Server(this IReadOnlyDictionary<string, string> settings, string? chosen)
    {
        if ((chosen ?? settings.GetValueOrDefault(SettingNames.Server)) is not { } address)
            return null;
        return AsServer(address) ?? throw new StartupException(NotAServer(address));
    }

    /// <summary>The settings as the game sees them: with the server that was finally chosen.</summary>
    public static IReadOnlyDictionary<string, string> WithServer(this IReadOnlyDictionary<string, string> settings, Uri? server) =>
        new Dictionary<string, string>(settings, SameName) { [SettingNames.Server] = server?.AbsoluteUri ?? "" };

    /// <summary>
    /// All of the file's settings, or none of them when it does not hold one object. A setting that is not one plain value
    /// is left out, and so is a server that could not be used, as a damaged file must not keep the game from starting.
    /// </summary>
    private static void ReadFile(string file, Dictionary<string, string> settings, Action<string> complain)
    {
        try
        {
            using var document = JsonDocument.Parse(ReadBounded(file), Lenient);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("It must hold one object of names and values.");
            var given = document.RootElement.EnumerateObject().Where(setting => setting.Value.ValueKind != JsonValueKind.Null);
            foreach (var (name, json) in given.Select(setting => (setting.Name, setting.Value)))
            {
                var value = json.ValueKind == JsonValueKind.String ? json.GetString()! : json.GetRawText();
                if (json.ValueKind is JsonValueKind.Object or JsonValueKind.Array)
                    complain($"The setting \"{name}\" in {file} is not one value, and is left out.");
                else if (SameName.Equals(name, SettingNames.Server) && AsServer(value) is null)
                    complain($"{NotAServer(value)} The setting in {file} is left out.");
                else
                    Use(settings, name, value, $"The setting \"{name}\" in {file}", complain);
            }
        }
        catch (Exception failure) when (failure is JsonException or IOException or InvalidDataException or UnauthorizedAccessException)
        {
            settings.Clear();
            complain($"The settings in {file} cannot be read, and none of them is used: {failure.Message}");
        }
    }

    /// <summary>Keeps the value, unless it is not of the kind that its setting takes: then it is left out, as if it were not given.</summary>
    private static void Use(Dictionary<string, string> settings, string name, string value, string source, Action<string> complain)
    {
        if (Kinds.FirstOrDefault(kind => SameName.Equals(kind.Name, name)) is { Reads: { } reads } kind && !reads(value))
            complain($"{source} is \"{Shortened(value)}\", which is not {kind.Kind}, and is left out.");
        else
            settings[name] = value;
    }

    /// <summary>
    /// The file's bytes, without a byte order mark; refused whole when they are not UTF-8, or beyond
    /// <see cref="MaxFileBytes"/>, whatever the file says its length is.
    /// </summary>
    private static ReadOnlyMemory<byte> ReadBounded(string file)
    {
        if (Directory.Exists(file))
            throw new IOException("It is a folder.");
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read);
        var bytes = new byte[MaxFileBytes + 1];
        var length = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        if (length > MaxFileBytes)
            throw new IOException($"It is larger than the {MaxFileBytes} bytes that a settings file may be.");
        var text = bytes.AsMemory(0, length);

        // The reader takes the bytes as they are and fails only on the name or value that holds them, with an error of
        // its own: a file saved in another encoding is damaged as a whole, as one that is not JSON is.
        if (!Utf8.IsValid(text.Span))
            throw new InvalidDataException("It is not UTF-8 text.");
        return text.Span.StartsWith(Encoding.UTF8.Preamble) ? text[Encoding.UTF8.Preamble.Length..] : text;
    }

    private static bool? Flag(string? value) => value?.ToLowerInvariant() switch
    {
        "1" or "true" or "yes" or "on" => true,
        "0" or "false" or "no" or "off" => false,
        _ => null,
    };

    private static string Shortened(string value) => value.Length <= 40 ? value : $"{value[..40]}…";

    private static Uri? AsServer(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var server) && ServerAddress.IsSafe(address) ? server : null;

    private static string NotAServer(string address) => $"The server \"{address}\" is not an https address, or an http address on this machine.";

    private static string Plain(string? name) => string.Concat((name ?? "").Where(char.IsLetterOrDigit)).ToLowerInvariant();
}
