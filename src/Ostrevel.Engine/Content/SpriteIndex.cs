using System.Text.Json;

namespace Ostrevel.Engine;

/// <summary>
/// Reads a baked "sprites.json". Every start reads it before its first frame, so it walks the document with plain
/// loops: grouping and projecting its elements through LINQ compiled some sixty generic methods over them first.
/// </summary>
public static class SpriteIndex
{
    /// <summary>
    /// The sprites by key; <paramref name="readFile"/> is asked for a texture's PNG only when it is first drawn, and
    /// <paramref name="lendFile"/>, where given, each time a renderer decodes it.
    /// </summary>
    public static Dictionary<string, Sprite> Read(byte[] json, Func<string, byte[]?> readFile, Func<string, LentBytes?>? lendFile = null)
    {
        using var document = JsonDocument.Parse(json);
        var entries = document.RootElement;

        // A texture is decoded at the density of its sharpest sprite, so every entry is seen before any texture is made.
        var densities = new Dictionary<string, float>();
        foreach (var entry in entries.EnumerateArray())
        {
            var file = TextureOf(entry);
            var density = Density(Numbers(entry.GetProperty("rect")), Point(entry.GetProperty("size")));
            densities[file] = densities.TryGetValue(file, out var least) ? Math.Min(least, density) : density;
        }

        var textures = new Dictionary<string, Texture>(densities.Count);
        foreach (var (file, density) in densities)
            textures[file] = new Texture(file, 0, 0, () => readFile(file), density, lendFile is null ? null : () => lendFile(file));

        var sprites = new Dictionary<string, Sprite>(entries.GetArrayLength());
        foreach (var entry in entries.EnumerateArray())
        {
            var key = entry.GetProperty("key").GetString()!;
            var rect = Numbers(entry.GetProperty("rect"));
            Insets? slice = entry.TryGetProperty("slice", out var borders) && Numbers(borders) is [var left, var top, var right, var bottom]
                ? new Insets(left, top, right, bottom)
                : null;
            var outline = entry.TryGetProperty("outline", out var paths) ? Outline(paths) : null;
            sprites[key] = new Sprite(key, textures[TextureOf(entry)], new Rect(rect[0], rect[1], rect[2], rect[3]), Point(entry.GetProperty("size")), slice, outline);
        }

        return sprites;
    }

    private static string TextureOf(JsonElement entry) => entry.GetProperty("texture").GetString()!;

    /// <summary>Pixels for each design pixel, along the side in which a sprite has fewer.</summary>
    private static float Density(float[] rect, Vector2 size) => size.X > 0 && size.Y > 0 ? Math.Min(rect[2] / size.X, rect[3] / size.Y) : 1;

    private static Shape Outline(JsonElement paths)
    {
        var outline = new Vector2[paths.GetArrayLength()][];
        var index = 0;
        foreach (var path in paths.EnumerateArray())
            outline[index++] = Points(path);
        return new Shape(outline);
    }

    private static float[] Numbers(JsonElement array)
    {
        var numbers = new float[array.GetArrayLength()];
        var index = 0;
        foreach (var number in array.EnumerateArray())
            numbers[index++] = number.GetSingle();
        return numbers;
    }

    private static Vector2 Point(JsonElement pair) => new(pair[0].GetSingle(), pair[1].GetSingle());

    private static Vector2[] Points(JsonElement array)
    {
        var points = new Vector2[array.GetArrayLength() / 2];
        for (var index = 0; index < points.Length; index++)
            points[index] = new(array[2 * index].GetSingle(), array[2 * index + 1].GetSingle());
        return points;
    }
}
