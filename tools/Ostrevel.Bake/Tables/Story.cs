using System.Text.Json;
using Ostrevel.Game;

namespace Ostrevel.Bake;

/// <summary>An episode's story.json: its row of the episode table, and its dialog lines in the order in which they are spoken.</summary>
public sealed record Story(PacketDataSpecEpisode episode, PacketDataSpecDialog[] dialogs)
{
    public const string FileName = "story.json";

    public static Story Read(string file)
    {
        try
        {
            return JsonSerializer.Deserialize<Story>(File.ReadAllBytes(file), Json.Options) is { episode: not null, dialogs: not null } story
                ? story
                : throw new JsonException("It needs \"episode\" and \"dialogs\".");
        }
        catch (JsonException fault)
        {
            throw new InvalidDataException($"{file}: {fault.Message}");
        }
    }

    /// <summary>The lines of all stories as one table, each with its id, its episode and its place in its dialog.</summary>
    public static List<PacketDataSpecDialog> NumberedLines(IEnumerable<Story> stories)
    {
        var table = new List<PacketDataSpecDialog>();
        foreach (var (episode, lines) in stories)
        {
            foreach (var (index, line) in lines.GroupBy(line => line.object_idx).SelectMany(dialog => dialog.Index()))
            {
                (line.id, line.episode, line.sequence) = (table.Count + 1, episode.episode, index + 1);
                table.Add(line);
            }
        }

        return table;
    }
}
