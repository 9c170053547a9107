namespace Ostrevel.Engine;

/// <summary>Distances from the four sides of a box, in design pixels.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float all)
        : this(all, all, all, all)
    {
    }
}

/// <summary>A rectangle of a texture (in its pixels, from the top left) and the size at which it is meant to be drawn.</summary>
public sealed class Sprite(string key, Texture texture, Rect source, Vector2 size, Insets? slice = null, Shape? outline = null)
{
    public string Key { get; } = key;

    public Texture Texture { get; } = texture;

    public Rect Source { get; } = source;

    public Vector2 Size { get; } = size;

    /// <summary>The borders that do not stretch, if it is nine-sliced.</summary>
    public Insets? Slice { get; } = slice;

    /// <summary>The shape of its solid pixels, for sprites that were baked with one.</summary>
    public Shape? Outline { get; } = outline;

    /// <summary>Lets a key stand wherever a sprite is asked for.</summary>
    public static implicit operator Sprite(string key) => Resources.Sprite(key);

    public override string ToString() => Key;
}
