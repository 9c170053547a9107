using System.Text;

namespace Ostrevel.Engine;

/// <summary>The current world's content, by key.</summary>
public static class Resources
{
    private static readonly Texture NoTexture = new("missing", 0, 0);

    public static Sprite? FindSprite(string key) => World.Current.Ports.Content.Sprites.GetValueOrDefault(key);

    /// <summary>The sprite of a key that the game's own code names. A missing one is logged as an error and draws nothing.</summary>
    public static Sprite Sprite(string key)
    {
        if (FindSprite(key) is { } sprite)
            return sprite;
        Log.Error($"There is no sprite \"{key}\".");
        return new Sprite(key, NoTexture, default, Vector2.Zero);
    }

    public static byte[]? Bytes(string key) => World.Current.Ports.Content.Read(key);

    public static string? Text(string key) => Bytes(key) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;
}
