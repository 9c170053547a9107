using System.Text;
using System.Text.Json.Nodes;

namespace Ostrevel.Tests;

/// <summary>One analytics event, as the social network's stand-in kept it.</summary>
public sealed record LoggedEvent(string Name, float? Sum, JsonObject Parameters)
{
    public string? this[string key] => Parameters[key]?.ToString();
}

/// <summary>The analytics events of the current world.</summary>
public static class EventLog
{
    public static List<LoggedEvent> Read() =>
    [
        .. Encoding.UTF8.GetString(World.Current.Ports.Files.Read(LocalSocialNetwork.EventFile) ?? [])
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => JsonNode.Parse(line)!)
            .Select(line => new LoggedEvent((string)line["name"]!, (float?)line["sum"], line["parameters"]?.AsObject() ?? [])),
    ];

    public static LoggedEvent Last(string name) => Read().Last(logged => logged.Name == name);
}
