using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using SkiaSharp;

namespace Ostrevel.Bake;

/// <summary>A folder of content/episodes: the scenery's pictures and the rows of its objects.</summary>
public sealed class EpisodeSource(string folder)
{
    /// <summary>The scene's 2048 units fill the 1280 design pixels, so this is twice the design size.</summary>
    private const float SceneScale = 1.25f;

    /// <summary>An object's pictures: unbuilt, then its three variants.</summary>
    public static readonly IReadOnlyList<string> Looks = ["base", "v1", "v2", "v3"];

    public static readonly SKRect Scene = SKRect.Create(2048, 1536);

    /// <summary>How an object's row reads as <see cref="Game.EpisodeObjectData"/>.</summary>
    public static readonly JsonSerializerOptions RowFormat = new(Game.Json.Options) { Converters = { new JsonStringEnumConverter() } };

    /// <summary>The episode's number, from its story.</summary>
    public int Number => Story.Read(Path.Combine(Art.Root, Story.FileName)).episode.episode;

    public string Package { get; } = Path.GetFileName(Path.TrimEndingDirectorySeparator(folder));

    public ArtSet Art { get; } = new(folder, SceneScale);

    public IReadOnlyList<JsonNode> Objects { get; } =
        [.. JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "scenery.json")))!["objects"]!.AsArray().OfType<JsonNode>()];

    /// <summary>The pictures of the place from back to front, given each object's look; object 0 shows debris until it is built.</summary>
    public IEnumerable<SvgSprite> Layers(Func<int, int> lookOf) =>
        Objects.OrderBy(row => (int)row["sortingorder"]!)
            .Select(row => (int)row["index"]! switch
            {
                0 => lookOf(0) == 0 ? Art.Find("debris") : null,
                var index => Art.Find($"{row["art"]}/{Looks[lookOf(index)]}"),
            })
            .Prepend(Art.Find("background"))
            .OfType<SvgSprite>();
}
