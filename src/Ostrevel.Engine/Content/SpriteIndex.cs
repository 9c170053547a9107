using System.Text.Json;

namespace Ostrevel.Engine;

/// <summary>Reads a baked "sprites.json".</summary>
public static class SpriteIndex
{
    /// <summary>
    /// The sprites by key; <paramref name="readFile"/> is asked for a texture's PNG only when it is first drawn, and
    /// <paramref name="lendFile"/>, where given, each time a renderer decodes it.
    /// </summary>
    public static Dictionary<string, Sprite> Read(byte[] json, Func<string, byte[]?> readFile, Func<string, LentBytes?>? lendFile = null)
    {
        using var document = JsonDocument.Parse(json);
        var entries = document.RootElement.EnumerateArray().ToList();
        var textures = entries
            .GroupBy(entry => entry.GetProperty("texture").GetString()!)
            .ToDictionary(file => file.Key, file => new Texture(file.Key, 0, 0, () => readFile(file.Key), file.Min(Density), lendFile is null ? null : () => lendFile(file.Key)));
        var sprites = new Dictionary<string, Sprite>();
        foreach (var entry in entries)
        {
            var key = entry.GetProperty("key").GetString()!;
            var texture = textures[entry.GetProperty("texture").GetString()!];
            var rect = Numbers(entry.GetProperty("rect"));
            Insets? slice = entry.TryGetProperty("slice", out var borders) && Numbers(borders) is [var left, var top, var right, var bottom]
                ? new Insets(left, top, right, bottom)
                : null;
            var outline = entry.TryGetProperty("outline", out var paths) ? new Shape([.. paths.EnumerateArray().Select(Points)]) : null;
            sprites[key] = new Sprite(key, texture, new Rect(rect[0], rect[1], rect[2], rect[3]), Points(entry.GetProperty("size"))[0], slice, outline);
        }

        return sprites;
    }

    /// <summary>Pixels for each design pixel, along the side in which a sprite has fewer.</summary>
    private static float Density(JsonElement entry)
    {
        var (rect, size) = (Numbers(entry.GetProperty("rect")), Points(entry.GetProperty("size"))[0]);
        return size.X > 0 && size.Y > 0 ? Math.Min(rect[2] / size.X, rect[3] / size.Y) : 1;
    }

    private static float[] Numbers(JsonElement array) => [.. array.EnumerateArray().Select(number => number.GetSingle())];

    private static Vector2[] Points(JsonElement array) => [.. Numbers(array).Chunk(2).Select(pair => new Vector2(pair))];
}
