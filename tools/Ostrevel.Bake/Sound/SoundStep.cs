using System.Collections.Concurrent;
using System.Text.Json;

namespace Ostrevel.Bake.Sound;

/// <summary>Bakes the recipes in content/sound into clips and the index of their lengths and groups.</summary>
public sealed class SoundStep : IBakeStep
{
    private sealed record Entry(double Seconds, string Group);

    public void Run(BakeContext bake)
    {
        // One job for all: any recipe may use the instruments and patterns of any other.
        var recipes = bake.Sources("sound", "*.sound");
        bake.Job("sound", [.. recipes, .. bake.Code("Sound")], write =>
            BakeClips(new Cookbook(recipes.Select(file => (Path.GetRelativePath(bake.Repository, file), File.ReadAllText(file)))), write));
    }

    private static void BakeClips(Cookbook cookbook, WriteFile write)
    {
        // The music starts first, and each worker takes one clip at a time, so that none is left with all the long ones.
        var longestFirst = cookbook.Scores.OrderByDescending(score => score.Cues.Count);
        var clips = new ConcurrentDictionary<string, Entry>();
        Parallel.ForEach(Partitioner.Create(longestFirst, EnumerablePartitionerOptions.NoBuffering), score =>
        {
            var channels = Mixdown.Render(score);
            write($"sound/{score.Name}.wav", WaveFile.Encode(channels));
            clips[score.Name] = new Entry(Math.Round(Signal.Seconds(channels[0].Length), 4), score.Group);
        });

        var index = new { Groups = cookbook.GroupCaps, Clips = new SortedDictionary<string, Entry>(clips, StringComparer.Ordinal) };
        write("sound/index.json", JsonSerializer.SerializeToUtf8Bytes(index, JsonSerializerOptions.Web));
    }
}
