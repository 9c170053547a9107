using System.Text.Json;
using System.Text.Json.Serialization;
using SkiaSharp;

namespace Ostrevel.Bake;

/// <summary>A picture on its way into an atlas. <paramref name="Size"/> is in design pixels.</summary>
public sealed record AtlasItem(string Key, SKImage Image, SKSize Size, float[]? Slice = null, bool WithOutline = false)
{
    public AtlasItem(SvgSprite sprite, bool withOutline = false)
        : this(sprite.Key, sprite.Image, sprite.Box.Size, sprite.Slice, withOutline)
    {
    }
}

/// <summary>Where a sprite lies in its texture; a list of these is the "sprites.json" that the engine reads.</summary>
public sealed record AtlasEntry(string Key, string Texture, int[] Rect, float[] Size, float[]? Slice, float[][]? Outline)
{
    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web) { DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull };

    public static byte[] Write(IEnumerable<AtlasEntry> entries) => JsonSerializer.SerializeToUtf8Bytes(entries, Json);

    public static AtlasEntry[] Read(string file) => JsonSerializer.Deserialize<AtlasEntry[]>(File.ReadAllBytes(file), Json)!;
}

/// <summary>Packs pictures into one texture.</summary>
public static class Atlas
{
    private const int MaxWidth = 2048;
    private const int Gap = 4;

    public static List<AtlasEntry> Pack(string texture, IEnumerable<AtlasItem> items, WriteFile write)
    {
        var tallestFirst = items.OrderByDescending(item => item.Image.Height).ToList();
        var gap = tallestFirst.Count == 1 ? 0 : Gap;
        var (places, size) = Images.Shelve(tallestFirst.Select(item => new SKSizeI(item.Image.Width, item.Image.Height)), MaxWidth, gap);
        var placed = tallestFirst.Zip(places, (item, place) => (item, place)).ToList();

        using var page = Images.Paint(size.Width, size.Height, canvas => placed.ForEach(each => DrawWithBleed(canvas, each.item.Image, each.place)));
        write(texture, page.ToPng());
        return placed.ConvertAll(each => Describe(each.item, texture, each.place));
    }

    /// <summary>Repeats the edge pixels once, so that tiles meet without a seam when they are filtered.</summary>
    private static void DrawWithBleed(SKCanvas canvas, SKImage image, SKRectI place)
    {
        using var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SKMatrix.CreateTranslation(place.Left, place.Top));
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(SKRectI.Inflate(place, 1, 1), paint);
    }

    private static AtlasEntry Describe(AtlasItem item, string texture, SKRectI place) => new(
        item.Key,
        texture,
        [place.Left, place.Top, place.Width, place.Height],
        [item.Size.Width, item.Size.Height],
        item.Slice,
        item.WithOutline ? Outline.Trace(item.Image, item.Size) : null);
}
