using System.Text;
using System.Text.Json;

namespace Ostrevel.Game;

/// <summary>The build's version. Only <see cref="AppVersion"/> counts in the resource; the rest is derived from it.</summary>
public sealed record ConfigJson
{
    public string AppContentVersion { get; init; } = "1.0.0";

    public string AppVersion { get; init; } = "1.0.0";

    public int AppVersionCode { get; init; }

    public int AppVersionNumber { get; init; } = 100000;

    /// <summary>
    /// The resource's version, or null when it is absent or not a JSON object. Read with the reader alone: the title
    /// shows the version in its first frame, and the serializer would build its metadata there first.
    /// </summary>
    public static ConfigJson? Read(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text));
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                return null;
            var config = new ConfigJson();
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var isVersion = reader.ValueTextEquals(nameof(AppVersion));
                reader.Read();
                if (isVersion && reader.TokenType == JsonTokenType.String)
                    config = config with { AppVersion = reader.GetString()! };
                else
                    reader.Skip();
            }

            return reader.TokenType == JsonTokenType.EndObject ? config : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
