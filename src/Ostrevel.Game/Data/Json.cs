using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Ostrevel.Game;

/// <summary>
/// The JSON dialect of packets, tables and saved records: public members under their own names. The types that a start
/// needs come with built metadata; every other type is learnt by reflection on its first use.
/// </summary>
public static class Json
{
    /// <summary>Read-only from the start, so that the metadata that it hands out is the one that it keeps.</summary>
    public static readonly JsonSerializerOptions Options = ReadOnly(new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = JsonTypeInfoResolver.Combine(StartJsonContext.Default, new DefaultJsonTypeInfoResolver()),
    });

    /// <summary>
    /// Starts building, on a worker, the metadata of the types that a start reads and writes, so that their first use
    /// on the main thread finds it made.
    /// </summary>
    public static void PrepareAhead() => GivingWay.Run(() =>
    {
        foreach (var type in StartJsonContext.Types)
            Options.GetTypeInfo(type);
    });

    /// <summary>
    /// Writes the members of the value's own class, whatever it is declared as. Naming that class to the serializer
    /// spares it a search of the base classes for a polymorphic one, of which the game declares none.
    /// </summary>
    public static string Write(object? value) => JsonSerializer.Serialize(value, value?.GetType() ?? typeof(object), Options);

    /// <summary>The value, or null when the text is absent or is not a <typeparamref name="T"/>.</summary>
    public static T? TryRead<T>(string? text) where T : class
    {
        try
        {
            return string.IsNullOrEmpty(text) ? null : JsonSerializer.Deserialize<T>(text, Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static JsonSerializerOptions ReadOnly(JsonSerializerOptions options)
    {
        options.MakeReadOnly();
        return options;
    }
}
